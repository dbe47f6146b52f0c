// Ambient occlusion from depth alone, at half size. The 4 by 4 pattern of rotations is averaged when it is applied.
in vec2 vScreen;
out vec4 fragment;

uniform sampler2D uDepth;
uniform vec4 uLens; // tangents of half the view across and up, half the near clip, unused

const int SAMPLES = 8;
const float REACH = 0.045; // as a share of the distance

vec3 pointAt(ivec2 pixel, ivec2 size)
{
    pixel = clamp(pixel, ivec2(0), size - 1);
    float depth = texelFetch(uDepth, pixel, 0).r;
    float z = uLens.z / max(depth > 0.5 ? depth - 0.5 : depth, 1e-9);
    return vec3(((vec2(pixel) + 0.5) / vec2(size) * 2.0 - 1.0) * uLens.xy, 1.0) * z;
}

vec3 gentler(vec3 a, vec3 b) { return abs(a.z) < abs(b.z) ? a : b; }

void main()
{
    ivec2 size = textureSize(uDepth, 0);
    ivec2 cell = ivec2(gl_FragCoord.xy);
    ivec2 pixel = cell * 2;
    vec3 centre = pointAt(pixel, size);
    vec3 across = gentler(pointAt(pixel + ivec2(1, 0), size) - centre, centre - pointAt(pixel - ivec2(1, 0), size));
    vec3 up = gentler(pointAt(pixel + ivec2(0, 1), size) - centre, centre - pointAt(pixel - ivec2(0, 1), size));
    vec3 normal = cross(up, across);
    normal *= inversesqrt(max(dot(normal, normal), 1e-30));

    float radius = min(centre.z * REACH * 2.0 * uLens.y, 3.0);
    float pixels = radius / (centre.z * uLens.y) * 0.5 * float(size.y);
    float turn = float((cell.x & 3) * 4 + (cell.y & 3)) / 16.0;
    float hidden = 0.0;
    for (int i = 0; i < SAMPLES; i++)
    {
        float angle = float(i) * 2.399963 + turn * 6.283185;
        float reach = pixels * (float(i) + fract(turn * 7.0) + 0.3) / float(SAMPLES);
        vec3 offset = pointAt(pixel + ivec2(vec2(cos(angle), sin(angle)) * reach), size) - centre;
        float span = length(offset) + 1e-5;
        hidden += max(dot(offset, normal) / span - 0.12, 0.0) * smoothstep(2.5 * radius, radius, span);
    }
    fragment = vec4(1.0 - min(hidden * 1.3 / float(SAMPLES), 0.6) * smoothstep(900.0, 400.0, centre.z));
}
