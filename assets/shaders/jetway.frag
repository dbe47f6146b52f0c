// The picture's alpha marks glass, which is glossy by day and shows the lit walkway by night.
void surface(inout Surface s)
{
    float glass = clamp((1.0 - texture(uMap, s.uv).a) * 2.0, 0.0, 1.0);
    s.alpha = 1.0;
    s.roughness = mix(s.roughness, 0.12, glass);
    s.metallic = glass * 0.6;
    s.emission += (vec3(0.5, 0.42, 0.3) * glass + s.albedo * vec3(0.16, 0.13, 0.09)) * uNight;
}
