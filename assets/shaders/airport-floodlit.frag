// Floodlight is baked into the vertices: alpha 1 is unlit ground, alpha 0 is the foot of a mast.
void surface(inout Surface s)
{
    s.emission += s.albedo * vec3(1.0, 0.82, 0.58) * (1.0 - s.color.a) * 0.75 * uNight;
}
