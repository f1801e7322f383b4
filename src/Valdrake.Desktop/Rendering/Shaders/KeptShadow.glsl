// Copies the depth map of what stands still into the one that a frame draws, where what moves is added.
#ifdef VERTEX
void main() { gl_Position = vec4(vec2(gl_VertexID & 1, gl_VertexID >> 1) * 4.0 - 1.0, 0.0, 1.0); }

#else
uniform sampler2D picture;

void main() { gl_FragDepth = texelFetch(picture, ivec2(gl_FragCoord.xy), 0).r; }
#endif
