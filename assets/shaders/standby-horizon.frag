// A standby attitude indicator. The bank is _Angle, and the pitch the vertical tiling less one, both in units of 45 degrees.
uniform float _Angle;

void surface(inout Surface s)
{
    const float degreesAcross = 50.0;
    float bank = radians(_Angle * 45.0);
    vec2 fromMiddle = s.uv - 0.5;
    vec2 level = mat2(cos(bank), -sin(bank), sin(bank), cos(bank)) * fromMiddle;
    float pitch = level.y * degreesAcross + (uMapping.y - 1.0) * 45.0;
    float soft = fwidth(pitch);

    vec3 color = mix(vec3(0.5, 0.28, 0.1), vec3(0.08, 0.5, 0.88), smoothstep(-soft, soft, pitch));
    float rung = 1.0 - smoothstep(0.0, soft, abs(mod(pitch + 5.0, 10.0) - 5.0));
    color = mix(color, vec3(1.0), rung * step(abs(level.x), abs(pitch) < 5.0 ? 1.0 : 0.1));
    s.albedo = linear(color);
}
