// Depth as the sun sees it.
#ifdef VERTEX
layout(location = 0) in vec3 position;
uniform mat4 model; // straight to the sun's clip space

void main() { gl_Position = model * vec4(position, 1.0); }
#else
void main() {}
#endif
