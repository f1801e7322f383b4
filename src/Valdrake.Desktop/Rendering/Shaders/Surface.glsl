// Meshes. Sun, sky and reflections are worked out for each vertex; a pixel only picks sun or shade.
// Every value handed from corners to pixels costs a software renderer for each triangle and each pixel, so none is
// handed on that a pixel could work out from the others.
VARYING vec4 shade; // a: opacity
VARYING float depth;
#ifdef SHADOWS
VARYING vec3 sun; // what the sun adds where it isn't in shadow; elsewhere it is in the shade already
#endif
#ifdef SHADOWS
VARYING vec3 shadowPlace;
#endif
#ifdef TEXTURED
VARYING vec2 uv;
#endif
#ifdef GRAIN
VARYING vec3 grain; // place on the noise, strength
#endif
#if defined(LIGHTS) || defined(WATER)
VARYING vec3 place;
#endif
#ifdef LIGHTS
VARYING vec3 albedo;
#endif

#ifdef VERTEX
layout(location = 0) in vec3 position;
layout(location = 1) in vec3 normal;
layout(location = 2) in vec4 color;
layout(location = 3) in vec4 finish; // mirror, highlight, glow, paint
layout(location = 4) in vec2 texturePlace;

uniform mat4 model;
uniform vec4 material[3]; // colour; paint colour, grain; texture offset, shine, 1 / the far clip

void main() {
    vec3 world = (model * vec4(position, 1.0)).xyz;
    gl_Position = viewProjection * vec4(world, 1.0);
    depth = gl_Position.w;
    shade = color * material[0];

#ifdef LIT
    vec3 base = toLinear(shade.rgb * mix(vec3(1.0), material[1].rgb, finish.w));
    // Dark colours are lifted, as the eye lifts them, so that a road in shade still reads.
    float lightness = max(base.r, max(base.g, base.b)) * 8.0;
    base *= 1.0 + 1.1 / (1.0 + lightness * lightness);

    vec3 n = normalize(mat3(model) * normal);
    vec3 sight = normalize(world - eye.xyz);
    vec3 mirrored = reflect(sight, n);
    vec3 shine = finish.xyz * material[2].z;

    float grazing = 1.0 - abs(dot(sight, n));
    grazing *= grazing;
    float mirror = shine.x * (0.34 + 0.66 * grazing * grazing);
    float highlight = max(dot(mirrored, sunDirection.xyz), 0.0);
    highlight *= highlight;
    highlight *= highlight;
    highlight *= highlight;

    float facing = dot(n, sunDirection.xyz);
    vec3 ambient = mix(groundLight.rgb, skyLight.rgb, n.y * 0.5 + 0.5) * (1.0 + 0.13 * n.z);
    ambient += sunLight.rgb * 0.13 * max(-dot(n.xz, sunDirection.xz), 0.0); // off the sunlit walls opposite
    vec3 diffuse = base * (1.0 - mirror) * (1.0 - shine.z);
    shade.rgb = diffuse * ambient + surroundings(mirrored) * mirror + base * shine.z * 2.2;
    // A low sun would leave the ground grey, so light that only grazes a surface counts for more than it should.
    float sunlit = max(facing, 0.0);
    sunlit *= 1.9 - sunlit;
    vec3 sunlight = sunLight.rgb * (diffuse * sunlit + highlight * highlight * shine.y * step(0.0, facing));
#ifdef SHADOWS
    sun = sunlight;
#else
    shade.rgb += sunlight;
#endif
#ifdef SHADOWS
    shadowPlace = (shadowMatrix * vec4(world + n * eye.w * 1.6, 1.0)).xyz;
#endif
#ifdef GRAIN
    grain = vec3(mat2(0.8, 0.6, -0.6, 0.8) * world.xz / 19.0, material[1].w * max(n.y, 0.0));
#endif
#ifdef LIGHTS
    albedo = diffuse * 0.6 + 0.07;
    place = world + n * 0.01;
#endif
#endif

#ifdef TEXTURED
    uv = texturePlace + material[2].xy;
#endif
#ifdef WATER
    place = world;
    uv = world.xz / 46.0 + material[2].xy;
#endif
}

#else
uniform sampler2D picture;
uniform sampler2DShadow shadowMap;
uniform vec4 material[3]; // as in the vertex shader
out vec4 result;

#ifdef SHADOWS
float sunShare() {
#ifdef SOFT_SHADOWS
    vec3 aside = vec3(0.4, 0.4, 0.0) * sunLight.w;
    float lit = 0.5 * (texture(shadowMap, shadowPlace + aside) + texture(shadowMap, shadowPlace - aside));
#else
    float lit = texture(shadowMap, shadowPlace);
#endif
    vec2 fromMiddle = abs(shadowPlace.xy - 0.5);
    return max(lit, clamp(max(fromMiddle.x, fromMiddle.y) * 14.0 - 6.0, 0.0, 1.0));
}
#endif

#ifdef WATER
vec3 water() {
    vec2 drift = hazePerPixel.w * vec2(0.006, 0.004);
    vec2 slope = texture(picture, uv + drift).gb + texture(picture, uv.yx * 2.7 - drift * 3.0).bg - 1.0;
    vec3 n = normalize(vec3(slope.x, 2.6 + depth * 0.012, slope.y));
    vec3 sight = normalize(place - eye.xyz);
    vec3 mirrored = reflect(sight, n);
    mirrored.y = abs(mirrored.y) + 0.08;
    float grazing = 1.0 - abs(dot(sight, n));
    grazing *= grazing;
    float glitter = smoothstep(0.965, 1.004, dot(mirrored, sunDirection.xyz));
    vec3 depths = toLinear(shade.rgb) * (skyLight.rgb + sunLight.rgb * dot(n, sunDirection.xyz));
    return mix(depths, surroundings(mirrored), 0.06 + 0.6 * grazing * grazing) + sunLight.rgb * glitter * glitter;
}
#endif

void main() {
    vec4 texel = vec4(1.0);
#if defined(TEXTURED) && !defined(WATER)
    texel = texture(picture, uv);
    texel.rgb /= max(texel.a, 0.004);
#endif
    float opacity = shade.a * texel.a;
#ifdef CUTOUT
    if (opacity < 0.5)
        discard;
#endif

#if defined(WATER)
    vec3 color = toScreen(water());
#elif defined(LIT)
#ifdef SHADOWS
    vec3 light = shade.rgb + sun * sunShare();
#else
    vec3 light = shade.rgb;
#endif
#ifdef LIGHTS
    for (int i = 0; i < 2; i++) {
        vec3 away = place - lightPlaces[i].xyz;
        float near = max(1.0 - dot(away, away) * lightPlaces[i].w, 0.0);
        light += albedo * lightColors[i].rgb * near * near * near;
    }
#endif
#ifdef GRAIN
    light *= 1.0 + (texture(picture, grain.xy).r - 0.5) * grain.z;
#endif
    vec3 color = toScreen(light * toLinear(texel.rgb));
#else
    vec3 color = shade.rgb * texel.rgb;
#endif

    float hazy = clamp(depth * material[2].w * 6.0 - 5.0, hazeAt(depth), 1.0);
    vec3 air = mix(horizonColor(), zenith.rgb, 0.9 * hazy * (1.0 - hazy));
#if defined(ADDITIVE)
    result = vec4(color * opacity * (1.0 - hazy), 0.0);
#elif defined(ALPHA)
    result = vec4(mix(color, air, hazy), 1.0) * opacity;
#else
    result = vec4(mix(color, air, hazy), 1.0);
#endif
#ifdef DARK_CORNERS
    result.rgb *= cornerLight();
#endif
}
#endif
