// The last pass: smooths edges, darkens the corners, and applies the camera's effects.
VARYING vec2 uv;

#ifdef VERTEX
void main() {
    uv = vec2(gl_VertexID & 1, gl_VertexID >> 1) * 2.0;
    gl_Position = vec4(uv * 2.0 - 1.0, 0.0, 1.0);
}

#else
uniform sampler2D picture;
uniform vec4 material[3]; // tint; pixel size, grayscale, how much the corners darken
out vec4 result;

float brightness(vec3 color) { return dot(color, vec3(0.3, 0.55, 0.15)); }

vec4 at(vec2 pixels) { return textureLod(picture, uv + pixels * material[1].xy, 0.0); }

// The brightness of one pixel of the picture, counted from this one. Unfiltered reads cost less than filtered ones.
float brightnessAt(int x, int y) {
    ivec2 place = clamp(ivec2(gl_FragCoord.xy) + ivec2(x, y), ivec2(0), textureSize(picture, 0) - 1);
    return brightness(texelFetch(picture, place, 0).rgb);
}

void main() {
#ifdef SMOOTH
    // Finds which way an edge runs from the brightness of three points round the pixel (the squares of four pixels
    // below it on either side, and the pair above), and blurs along it.
    float here = brightnessAt(0, 0);
    float below = brightnessAt(0, -1);
    float left = (brightnessAt(-1, -1) + below + brightnessAt(-1, 0) + here) * 0.25;
    float right = (below + brightnessAt(1, -1) + here + brightnessAt(1, 0)) * 0.25;
    float above = (here + brightnessAt(0, 1)) * 0.5;
    vec2 along = vec2(2.0 * above - left - right, 2.0 * (left - right));
    along = clamp(along / (min(abs(along.x), abs(along.y)) + 0.03), -4.0, 4.0) * 0.3;
    vec4 pixel = (at(along) + at(-along)) * 0.5;
#else
    vec4 pixel = at(vec2(0.0));
#endif

    vec3 color = pixel.rgb;
    vec2 fromMiddle = uv - 0.5;
    float corner = dot(fromMiddle, fromMiddle);
    color = mix(color, vec3(brightness(color)), material[1].z * (1.0 - pixel.a));
    color = mix(color, material[0].rgb, material[0].a);
    result = vec4(color * (1.0 - material[1].w * corner * corner), 1.0);
}
#endif
