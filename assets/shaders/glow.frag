uniform float uSharp; // 1 for an airfield's lamps, which stay points

void surface(inout Surface s)
{
    float squared = dot(s.uv, s.uv);
    float halo = max(1.0 - squared, 0.0);
    // A sharp lamp's core fills more of its smaller square, as brightly as a larger one's middle, and only at night does
    // the air around it glow.
    float core = exp(-squared * mix(14.0, 2.5, uSharp));
    float glow = mix(0.32, 0.2 * uNight, uSharp), burn = mix(1.5, 2.6, uSharp);
    // The core burns toward white, as a bright lamp does to the eye.
    s.albedo += core * 0.22 * max(s.albedo.r, max(s.albedo.g, s.albedo.b));
    s.alpha *= min(burn * core + glow * halo * halo * halo, 1.0);
}
