// A point of light: never smaller than a few pixels, and dimmer with distance once it is that small.
#include "atmosphere.glsl"

uniform float uLift; // how far it may be drawn toward the eye, so that the ground does not cut it in half

void displace(inout Vertex v)
{
    float distance = max(length(v.position), 0.01);
    vec3 away = v.position / distance;
    float size = v.extra.a;
    float facing = dot(aNormal, aNormal) > 0.5 ? smoothstep(-0.08, 0.08, -dot(v.normal, away)) : 1.0;
    vec3 color = mix(v.extra.rgb, v.color.rgb, facing);

    float smallest = uPixelAngle * max(uScreenHeight / 720.0, 1.0) * 3.0;
    float natural = size * 1.1 / distance;
    float angle = min(natural + smallest * (0.75 + 0.25 * size), 0.12);
    float strength = v.color.a * clamp(pow(natural / smallest * 3.0, 0.3), 0.3, 1.0) * pow(clarity(v.position, distance).g, 0.4);

    float lift = min(angle / max(abs(away.y), 0.001), uLift * mix(0.08, 0.35, min(distance / 2000.0, 1.0)));
    distance = max(distance * (1.0 - lift) - 0.5 * size, distance * 0.5);
    bool isDark = strength * max(color.r, max(color.g, color.b)) < 0.01;
    v.position = (away + (uRight * v.uv.x + uUp * v.uv.y) * (isDark ? 0.0 : angle)) * distance;
    v.color = vec4(color, strength);
}
