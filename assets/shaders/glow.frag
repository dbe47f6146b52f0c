void surface(inout Surface s)
{
    float squared = dot(s.uv, s.uv);
    float halo = max(1.0 - squared, 0.0);
    float core = exp(-squared * 14.0);
    // The core burns toward white, as a bright lamp does to the eye.
    s.albedo += core * 0.22 * max(s.albedo.r, max(s.albedo.g, s.albedo.b));
    s.alpha *= min(1.5 * core + 0.32 * halo * halo * halo, 1.0);
}
