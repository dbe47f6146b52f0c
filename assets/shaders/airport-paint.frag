uniform float uFloodlight;

void surface(inout Surface s)
{
    float wear = valueNoise(s.world.xz * 0.45) * valueNoise(s.world.xz * 3.1);
    s.alpha *= 1.0 - 0.3 * wear;
    s.emission += s.albedo * vec3(1.0, 0.82, 0.58) * uFloodlight * uNight;
}
