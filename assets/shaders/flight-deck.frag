// The inside of a flight deck: daylight that has bounced off its pale walls, and the flood lamps at night. It adds only
// light, and leaves the finish alone, so that the rough linings are drawn matte.
void surface(inout Surface s)
{
    float daylight = dot(uSkyLight + uGroundLight + 0.12 * uKeyLight, vec3(0.25, 0.6, 0.15));
    float facing = 0.58 + 0.19 * s.normal.y + 0.45 * max(dot(s.normal, s.toEye), 0.0);
#ifdef MAP
    const float lamps = 0.13; // They are aimed at the panels.
#else
    const float lamps = 0.035;
#endif
    vec3 flood = vec3(1.0, 0.72, 0.46) * (lamps * uNight);
    s.emission += s.albedo * facing * (vec3(1.0, 0.97, 0.92) * (0.95 * daylight) + flood);
}
