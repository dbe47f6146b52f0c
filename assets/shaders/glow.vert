// A point of light: never smaller than a few pixels, and dimmer with distance once it is that small.
#include "atmosphere.glsl"

uniform float uLift; // how far it may be drawn toward the eye, so that the ground does not cut it in half
uniform float uCrowding; // 1 for lamps in rows, 0 for a single one
uniform float uSharp; // 1 for an airfield's lamps, which stay points

void displace(inout Vertex v)
{
    float distance = max(length(v.position), 0.01);
    vec3 away = v.position / distance;
    float size = v.extra.a;
    float facing = dot(aNormal, aNormal) > 0.5 ? smoothstep(-0.08, 0.08, -dot(v.normal, away)) : 1.0;
    vec3 color = mix(v.extra.rgb, v.color.rgb, facing);

    // A sharp lamp far off is a point a little over a pixel across however bright it is, and by day no larger than its
    // fitting; how near a lamp is is judged against the same pixel whatever its size.
    float pixel = uPixelAngle * max(uScreenHeight / 720.0, 1.0);
    // A soft one, a town's lamp, shrinks toward that size too as it draws away, so that far towns stay points that
    // thin out instead of running together into a glowing slab.
    float far = smoothstep(2500.0, 15000.0, distance);
    // At night sharp lamps are kept small, those in rows to a pixel or so, so that a runway's rows stay fine lines of
    // points and a glide-path indicator a short dash, and neither swells into a glowing bar.
    float smallest = pixel * mix(mix(2.6, 1.7, far), mix(1.1, mix(1.05, 0.8, uCrowding), uNight), uSharp);
    float natural = size * 1.1 / distance;
    float angle = min(natural + smallest * mix(0.6 + 0.4 * size, 1.0, uSharp), 0.12);
    float nearness = min(natural / pixel, 1.0);

    // A coloured filter passes less light, so from afar a runway stands out from its taxiways.
    float filtered = 1.0 - min(color.r, color.g);
    float inRow = pow(min(nearness * 2.2, 1.0), 0.8 + 0.4 * filtered) * mix(0.55, 1.0, uNight);
    float strength = v.color.a * mix(max(pow(nearness, 0.3), 0.3), inRow, uCrowding) * pow(clarity(v.position, distance).g, 0.4);
    angle *= mix(1.0, 0.7 + 0.3 * nearness, uCrowding);
    // Seen along the ground from afar, the lamps of rows and bars, some 10 m apart, crowd into one pixel, and their sum
    // would burn into a streak wider than any of them: each sharp lamp in a row is dimmed to the share of a pixel that it
    // has to itself.
    float apart = 10.0 * abs(away.y) / (distance * pixel);
    strength *= mix(1.0, clamp(apart, 0.1, 1.0), uSharp * uCrowding);

    float lift = min(angle / max(abs(away.y), 0.001), uLift * mix(0.08, 0.35, min(distance / 2000.0, 1.0)));
    distance = max(distance * (1.0 - lift) - 0.5 * size, distance * 0.5);
    bool isDark = strength * max(color.r, max(color.g, color.b)) < 0.01;
    v.position = (away + (uRight * v.uv.x + uUp * v.uv.y) * (isDark ? 0.0 : angle)) * distance;
    v.color = vec4(color, strength);
}
