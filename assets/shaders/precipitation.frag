#define OWN_LIGHT

void surface(inout Surface s)
{
    s.albedo *= uSkyLight * 1.3 + uKeyLight * 0.3 + 0.05;
    s.alpha *= clamp(1.6 - 1.6 * dot(s.uv, s.uv), 0.0, 1.0);
}
