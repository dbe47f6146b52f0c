// A painted line never gets thinner than a pixel: it widens and fades instead, so it does not shimmer.
// A line's vertices carry the way out to their side as their normal, and the half width in uv.x.
void displace(inout Vertex v)
{
    if (v.uv.x > 0.0)
    {
        float distance = max(length(v.position), 0.01);
        float pixel = distance * uPixelAngle / max(length(cross(v.normal, v.position / distance)), 0.02);
        float halfWidth = clamp(0.55 * pixel, v.uv.x, 2.5);
        v.position += v.normal * (halfWidth - v.uv.x);
        v.color.a *= pow(v.uv.x / max(halfWidth, 0.55 * pixel), 0.7);
    }
    v.normal = vec3(0.0, 1.0, 0.0);
}
