#include "view.glsl"
#include "atmosphere.glsl"

in vec2 vScreen;
out vec4 fragment;

uniform vec2 uLens;
uniform vec3 uSunlight;
uniform vec3 uMoonDirection;
uniform mat4 uLocalToStars;
uniform vec4 uStreakLight; // and how much of the sky the streaks cover
uniform vec3 uEyeOverDatum;
uniform sampler2D uNoise;

const float SUN_RADIUS = 0.0075;
const float MOON_RADIUS = 0.011;
const float STREAK_ALTITUDE = 9500.0;

vec3 sun(vec3 direction)
{
    float off = distance(direction, uSunDirection) / SUN_RADIUS;
    float edge = uPixelAngle / SUN_RADIUS + 0.05;
    float disc = 1.0 - smoothstep(1.0 - edge, 1.0 + edge, off);
    // A high sun burns white; a low one, its blue scattered away on the long path, stays a deep orange and can be looked at.
    float blueness = uSunlight.b / max(uSunlight.r, 1e-4);
    float core = mix(5.0, 60.0, smoothstep(0.25, 0.75, blueness));
    return uSunlight * (disc * core + 3.0 / (1.0 + 0.22 * off * off) + 0.16 / (1.0 + 0.008 * off * off));
}

// One star in each cell of a grid on the faces of a cube; most are too faint to see.
vec3 stars(vec3 direction)
{
    const float CELLS = 46.0;
    vec3 fixedDirection = (uLocalToStars * vec4(direction, 0.0)).xyz;
    vec3 size = abs(fixedDirection);
    vec3 face = size.x > max(size.y, size.z) ? fixedDirection.yzx : size.y > size.z ? fixedDirection.zxy : fixedDirection;
    vec2 at = face.xy / face.z * CELLS;
    vec2 cell = floor(at) + 200.0 + floor(face.z + 1.0) * 131.0;
    vec2 offset = (fract(at) - 0.2 - 0.6 * vec2(hash12(cell), hash12(cell + 17.3))) / CELLS * face.z * face.z;
    float rank = hash12(cell + 41.7);
    float bright = 0.022 * rank * rank * rank + 0.1 * pow(rank, 30.0) + 0.8 * pow(rank, 300.0);
    float spread = max(uPixelAngle * 0.62, 0.0003);
    vec3 hue = mix(vec3(1.0, 0.86, 0.72), vec3(0.75, 0.85, 1.0), hash12(cell + 5.1));
    float band = dot(fixedDirection, vec3(-0.868, -0.198, 0.456));
    float milkyWay = exp(-band * band * 30.0) * valueNoise(fixedDirection.xz * 7.0 + fixedDirection.y * 3.0);
    return hue * bright * exp(-dot(offset, offset) / (spread * spread)) + vec3(0.0035, 0.004, 0.0055) * milkyWay;
}

vec3 moon(vec3 direction)
{
    vec3 across = (direction - uMoonDirection) / MOON_RADIUS;
    float off = length(across);
    vec3 normal = across - uMoonDirection * sqrt(max(1.0 - off * off, 0.0));
    float lit = smoothstep(-0.05, 0.15, dot(normal, uSunDirection)) + 0.01;
    float seas = 0.5 + 0.5 * smoothstep(0.3, 0.65, valueNoise(across.xy * 2.3 + across.zz * 1.9 + 7.0));
    float fullness = 0.55 - 0.45 * dot(uMoonDirection, uSunDirection);
    float disc = 1.0 - smoothstep(1.0 - uPixelAngle / MOON_RADIUS, 1.0, off);
    return vec3(1.0, 0.97, 0.9) * (disc * lit * seas * 1.1) + vec3(0.6, 0.75, 1.0) * fullness * 0.06 / (1.0 + 0.06 * off * off);
}

// Cirrus: noise drawn out along the wind, on a plane high overhead.
float streaks(vec3 direction)
{
    float above = max(STREAK_ALTITUDE - uEyeOverDatum.y, 2500.0);
    vec2 at = uEyeOverDatum.xz + direction.xz * above / (max(direction.y, 0.0) + 0.06);
    vec4 patches = texture(uNoise, at / 140000.0);
    float fibres = texture(uNoise, (mat2(0.8, 0.6, -0.6, 0.8) * at) / vec2(42000.0, 15000.0) + patches.r * 0.7).a;
    return smoothstep(0.42, 1.1, fibres) * smoothstep(0.42, 0.75, patches.a) * smoothstep(0.0, 0.2, direction.y) * uStreakLight.a;
}

void main()
{
    vec3 direction = normalize(uForward + uRight * vScreen.x * uLens.x + uUp * vScreen.y * uLens.y);
    vec3 light = skyLight(direction);
    float overHorizon = direction.y + sqrt(uAltitude * 3.1e-7);
    float clear = exp(-uHazeDensity / uHazeFalloff * 0.35 / max(overHorizon + 0.03, 0.01)) * (1.0 - uOvercast);
    clear *= smoothstep(-0.004, 0.004, overHorizon);
#ifdef NIGHT
    // Low down, the haze and the glow of the towns below drown all but the brighter stars.
    float drowned = mix(0.4, 1.0, smoothstep(1000.0, 8000.0, uAltitude));
    float dark = smoothstep(0.06, 0.012, light.b) * smoothstep(0.0, 0.2, overHorizon) * drowned;
    light += (stars(direction) * dark + moon(direction) * smoothstep(0.5, 0.9, uNight)) * clear;
#else
    light += sun(direction) * clear;
#endif
#ifdef STREAKS
    light = mix(light, uStreakLight.rgb, streaks(direction) * clear * 0.55);
#endif
    fragment = vec4(toScreen(light) + (hash12(gl_FragCoord.xy) - 0.5) / 255.0, 1.0);
}
