// The sky's light by direction, the haze in between, and the mapping of light to the screen.
uniform sampler2D uSkyMap;

const vec3 AIR_EXTINCTION = vec3(5.8e-6, 11.5e-6, 24.0e-6);
const float AIR_FALLOFF = 1.0 / 8000.0;

// The map is symmetrical about the sun's bearing, with most of its rows near the horizon. Mirrors SkyMap.cs.
vec3 skyLight(vec3 direction)
{
    float towardSun = dot(direction.xz, uSunBearing) * inversesqrt(max(dot(direction.xz, direction.xz), 1e-8));
    float u = sqrt(max(0.5 - 0.5 * towardSun, 0.0));
    float v = 0.5 + 0.5 * direction.y * inversesqrt(abs(direction.y) + 1e-6);
    return textureLod(uSkyMap, vec2(u, v), 0.0).rgb;
}

// The mean density of an exponential layer along a path that climbs through this many scale heights.
float meanDensity(float climb)
{
    climb = max(climb, -40.0);
    return abs(climb) < 0.01 ? 1.0 : (1.0 - exp(-climb)) / climb;
}

// The mean extinction a metre along the way from the eye to a point. It changes only with the point's height.
vec3 extinction(vec3 position)
{
    float haze = uHazeDensity * meanDensity(position.y * uHazeFalloff);
    float air = uAirDensity * meanDensity(position.y * AIR_FALLOFF);
    return haze + air * AIR_EXTINCTION;
}

// The share of a point's light that reaches the eye. It falls to nothing at the far clip, so the world has no edge.
vec3 clarityThrough(vec3 extinction, float distance)
{
    float edge = uAirDensity > 0.0 ? smoothstep(uFarClip, uFarClip * 0.55, distance) : 1.0;
    return exp(-distance * extinction) * edge;
}

vec3 clarity(vec3 position, float distance) { return clarityThrough(extinction(position), distance); }

// Close to the sRGB curve, without a power.
vec3 encodeSrgb(vec3 light)
{
    vec3 root = sqrt(max(light, 0.0));
    return root * (1.0 + 0.17 * (1.0 - root)) - 0.018 * (1.0 - root) * min(root * 30.0, 1.0);
}

// Linear through the mid tones, with a long shoulder on which bright colours fade to white.
vec3 compress(vec3 light)
{
    float peak = max(max(light.r, light.g), max(light.b, 1e-5));
    float over = max(peak - 0.55, 0.0);
    float mapped = min(peak, 0.55) + 0.45 * over / (over + 0.45);
    return mix(vec3(mapped), light * (mapped / peak), 1.0 / (1.0 + 0.22 * (peak - mapped)));
}

vec3 toScreen(vec3 light) { return encodeSrgb(compress(light)); }
