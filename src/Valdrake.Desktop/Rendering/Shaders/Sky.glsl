// Fills what no mesh covered: the sky, or a studio's backdrop.
VARYING vec3 ray;

#ifdef VERTEX
uniform mat4 model; // from the screen to directions in the world

void main() {
    vec2 corner = vec2(gl_VertexID & 1, gl_VertexID >> 1) * 4.0 - 1.0;
    gl_Position = vec4(corner, 1.0, 1.0);
#ifdef STUDIO
    ray = vec3(corner, 0.0);
#else
    ray = mat3(model) * vec3(corner, 1.0);
#endif
}

#else
uniform sampler2D picture; // r: cloud, a: its sunny side
uniform vec4 material[3];  // the backdrop's colour
out vec4 result;

void main() {
#ifdef STUDIO
    vec2 fromSpot = (ray.xy - vec2(0.0, 0.1)) * vec2(1.2, 1.0);
    float spot = 1.0 / (1.0 + 2.2 * dot(fromSpot, fromSpot));
    float grain = fract(dot(gl_FragCoord.xy, vec2(0.7549, 0.5698))) / 255.0;
    result = vec4(material[0].rgb * (0.45 + 1.1 * spot) + 0.13 * spot * spot + grain, 1.0);
#else
    vec3 direction = normalize(ray);
    float height = max(direction.y, 0.0);
    float low = 1.0 - height;
    low *= low;
    vec3 color = mix(zenith.rgb, horizonColor(), low * low * 0.6 + low * 0.4);

    float nearSun = max(dot(direction, sunDirection.xyz), 0.0);
    float halo = 0.012 / (1.012 - nearSun) * nearSun * sunDirection.w;

    vec4 cloud = texture(picture, direction.xz / (height + 0.22) * 0.21 + hazePerPixel.w * 0.0006);
    float cover = smoothstep(0.545, 0.61, cloud.r) * min(height * 7.0, 1.0);
    vec3 cloudColor = mix(vec3(0.8, 0.78, 0.88), vec3(1.04, 0.95, 0.84), cloud.a);
    color = mix(color, cloudColor, cover * 0.92);

    float disc = smoothstep(0.9990, 0.9994, nearSun) * sunDirection.w;
    color = mix(color, vec3(1.0, 0.95, 0.78), min(halo * 1.3, 1.0)) + disc;
    result = vec4(color, 1.0);
#endif
#ifdef DARK_CORNERS
    result.rgb *= cornerLight();
#endif
}
#endif
