// Put before every shader. It mirrors ViewUniforms.cs.
layout(std140) uniform View {
    mat4 viewProjection;
    mat4 shadowMatrix;
    vec4 eye;          // w: the size of a shadow texel in metres
    vec4 sunDirection; // w: the sun's brightness in the sky
    vec4 sunLight;     // w: how far a shadow's edge is spread, on the map
    vec4 skyLight;     // w: 1 / the view's width in pixels
    vec4 groundLight;  // w: 1 / its height
    vec4 zenith;       // w: how much its corners darken
    vec4 hazeLeft;     // w: how thick the haze is, per metre
    vec4 hazePerPixel; // w: seconds
    vec4 lightPlaces[2]; // w: 1 / range squared
    vec4 lightColors[2];
};

// Colours are squared on the way in and rooted on the way out: gamma 2, which costs a software renderer little.
vec3 toLinear(vec3 color) { return color * color; }

vec3 toScreen(vec3 light) { return sqrt(light * inversesqrt(1.0 + 0.6 * light * light)); }

// What a mirror shows in a direction: sky, a bright horizon, and the dark street under it.
vec3 surroundings(vec3 direction) {
    vec3 horizon = toLinear(hazeLeft.rgb) * 1.15;
    vec3 above = mix(horizon, toLinear(zenith.rgb) * 1.2, min(sqrt(max(direction.y, 0.0)) * 1.1, 1.0));
    return mix(groundLight.rgb * 0.35, above, smoothstep(-0.3, 0.06, direction.y));
}

float hazeAt(float depth) { return 0.9 - 0.9 / (1.0 + depth * hazeLeft.w); }

#ifdef FRAGMENT
vec3 horizonColor() { return hazeLeft.rgb + hazePerPixel.rgb * gl_FragCoord.x; }

// What a colour on the screen is multiplied by, so that the corners darken. As it scales what is added and what
// is blended alike, each pass can apply it to its own colours, when there is no finishing pass to do it for all.
float cornerLight() {
    vec2 fromMiddle = gl_FragCoord.xy * vec2(skyLight.w, groundLight.w) - 0.5;
    float corner = dot(fromMiddle, fromMiddle);
    return 1.0 - zenith.w * corner * corner;
}
#endif
