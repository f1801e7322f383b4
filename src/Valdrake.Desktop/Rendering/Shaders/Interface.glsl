// Lays the interface, drawn on the processor with its rows running downwards, over the picture.
#ifdef VERTEX
void main() {
    vec2 corner = vec2(gl_VertexID & 1, gl_VertexID >> 1) * 4.0 - 1.0;
    gl_Position = vec4(corner, 0.0, 1.0);
}

#else
uniform sampler2D picture;
out vec4 result;

void main() {
    ivec2 size = textureSize(picture, 0);
    result = texelFetch(picture, ivec2(gl_FragCoord.x, size.y - 1 - int(gl_FragCoord.y)), 0);
}
#endif
