// Drops fill a cell that repeats through the world; each is drawn in the copy nearest the eye.
uniform vec3 uCell;
uniform vec3 uTravelled;
uniform vec3 uMotion;
uniform vec2 uDrop; // width, flutter

const float SHUTTER_SECONDS = 0.012;
const float FULL_STRENGTH_STREAK = 0.2; // metres

void displace(inout Vertex v)
{
    vec3 inCell = fract(v.local - uTravelled) - 0.5;
    vec3 centre = inCell * uCell;
    centre.xz += uDrop.y * sin(uTime * vec2(1.1, 0.8) + v.local.zx * 211.0);
    float distance = length(centre);
    vec3 away = centre / distance;

    vec3 streak = uMotion * SHUTTER_SECONDS;
    streak -= away * dot(streak, away);
    vec3 along = normalize(streak + uUp * 1e-5);
    float radius = max(uDrop.x * 0.5, distance * uPixelAngle * 0.9);
    v.position = centre + cross(along, away) * (radius * v.uv.x) + (streak + along * radius) * v.uv.y;

    // A drop has only so much light to spread over its streak.
    float thinned = sqrt(uDrop.x * 0.5 / radius * FULL_STRENGTH_STREAK / max(length(streak), FULL_STRENGTH_STREAK));
    v.color.a *= thinned * smoothstep(0.5, 0.35, length(inCell)) * smoothstep(0.8, 2.5, distance);
}
