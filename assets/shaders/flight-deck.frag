// The inside of a flight deck: daylight that has bounced off its pale walls, and the flood lamps at night.
void surface(inout Surface s)
{
    float daylight = dot(uSkyLight + uGroundLight + 0.12 * uKeyLight, vec3(0.25, 0.6, 0.15));
    float facing = 0.62 + 0.24 * s.normal.y + 0.3 * max(dot(s.normal, s.toEye), 0.0);
    vec3 flood = vec3(1.0, 0.8, 0.58) * (0.05 * uNight);
    s.emission += s.albedo * facing * (vec3(1.0, 0.97, 0.92) * (0.6 * daylight) + flood);
}
