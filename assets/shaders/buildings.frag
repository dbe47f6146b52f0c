// Rows of windows, some of them lit at night. On a wall the uv is in metres and extra.w is 1 plus a random number.
const vec2 WINDOW_PITCH_M = vec2(3.2, 3.1);

void surface(inout Surface s)
{
    vec2 grid = s.uv / WINDOW_PITCH_M;
    vec2 blur = max(fwidth(grid), 0.01);
    vec2 inside = clamp((vec2(0.3, 0.24) - abs(fract(grid) - 0.55)) / blur + 0.5, 0.0, 1.0);
    float remote = min(max(blur.x, blur.y) * 1.5, 1.0);
    float glass = mix(inside.x * inside.y, 0.28, remote) * step(0.5, s.extra.w);
    float room = hash12(floor(grid) + floor(s.extra.w * 97.0 + 0.5));

    // Rooms differ in brightness, buildings in how many of theirs are lit, and some, offices shut for the night, are
    // nearly dark. Windows smaller than a pixel show their average.
    float share = fract(s.extra.w * 3.0);
    float awake = step(0.3, fract(s.extra.w * 13.0));
    float threshold = mix(0.93, 0.45, share * awake);
    float lit = mix(max(room - threshold, 0.0) / (1.0 - threshold), 0.5 * (1.0 - threshold), remote * 0.8)
        * (0.3 + 0.7 * fract(s.extra.w * 7.0)) * 1.4;

    s.albedo *= 0.86 + 0.14 * valueNoise(s.local.xz * 0.23);
    s.albedo = mix(s.albedo, vec3(0.05, 0.06, 0.07), glass * 0.75);
    s.emission = vec3(1.0, 0.68, 0.34) * (uNight * (glass * lit * 0.9 + s.uv.y * s.albedo.g * 0.003));
}
