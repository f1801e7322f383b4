// Particles, flares and lines. Colours are premultiplied, so an alpha of 0 adds light.
VARYING vec4 tint;
VARYING vec2 uv;

#ifdef VERTEX
layout(location = 0) in vec3 position;
layout(location = 1) in vec2 texturePlace;
layout(location = 2) in vec4 color;

void main() {
    gl_Position = viewProjection * vec4(position, 1.0);
    tint = color * (1.0 - hazeAt(gl_Position.w));
    uv = texturePlace;
}

#else
uniform sampler2D picture;
out vec4 result;

void main() {
#ifdef TEXTURED
    result = tint * texture(picture, uv);
#else
    vec2 fromMiddle = uv * 2.0 - 1.0;
    float disc = max(1.0 - dot(fromMiddle, fromMiddle), 0.0);
    result = tint * disc * disc;
#endif
#ifdef DARK_CORNERS
    result.rgb *= cornerLight();
#endif
}
#endif
