// Hot exhaust: a faint shimmer that streams aft and fades toward the plume's rim and both its ends.
void surface(inout Surface s)
{
    float ripple = valueNoise(vec2(s.local.x * 5.0 + s.local.y * 4.0, s.local.z * 1.5 + uTime * 24.0));
    float facing = abs(dot(s.normal, s.toEye));
    s.albedo = vec3(0.05 + 0.3 * ripple);
    s.roughness = 1.0;
    s.alpha = 0.3 * facing * facing * ripple * smoothstep(0.0, 0.1, s.uv.y) * (1.0 - s.uv.y);
}
