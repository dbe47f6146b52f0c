// Lights are in display units: white paint square to a light of strength 1 shows as 1.
uniform sampler2DShadow uShadowMap;
uniform samplerCube uProbe;
uniform float uKeyStrength;
uniform int uLampCount;
uniform vec4 uLamps[24]; // three each: position, 1 / range²; colour, cone offset; axis times cone scale

float sunlit(vec3 normal, float distance)
{
#ifdef SHADOWS
    bool isNear = distance < uShadowRange.x;
    vec4 position = vec4(vPosition + normal * 1.6 * (isNear ? uShadowRange.z : uShadowRange.w), 1.0);
    vec3 at = isNear ? (uNearShadow * position).xyz : (uFarShadow * position).xyz;
#ifdef SOFT_SHADOWS
    vec3 a = vec3(uShadowTexel * vec2(0.85, 0.35), 0.0);
    vec3 b = vec3(uShadowTexel * vec2(-0.35, 0.85), 0.0);
    float lit = 0.25 * (texture(uShadowMap, at + a) + texture(uShadowMap, at - a)
        + texture(uShadowMap, at + b) + texture(uShadowMap, at - b));
#else
    float lit = texture(uShadowMap, at);
#endif
    return mix(lit, 1.0, smoothstep(uShadowRange.y * 0.8, uShadowRange.y, distance));
#else
    return 1.0;
#endif
}

vec3 ambientLight(vec3 normal)
{
    return mix(uGroundLight, uSkyLight, 0.5 + 0.5 * normal.y) + uSunwardLight * dot(normal.xz, uSunBearing);
}

// The GGX lobe, with its visibility and Fresnel terms folded into one approximation.
float highlight(Surface s, vec3 toLight)
{
    vec3 halfway = toLight + s.toEye;
    halfway *= inversesqrt(max(dot(halfway, halfway), 1e-8));
    float a = max(s.roughness * s.roughness, 0.004);
    float facing = max(dot(s.normal, halfway), 0.0);
    float grazing = dot(toLight, halfway);
    float d = facing * facing * (a * a - 1.0) + 1.000001;
    return min(a * a / (d * d * max(0.1, grazing * grazing) * (4.0 * a + 2.0)), 400.0);
}

vec3 surroundings(Surface s, vec3 ambient)
{
#ifdef MATTE
    return ambient;
#else
    vec3 ray = reflect(-s.toEye, s.normal);
#ifdef PROBE
    vec3 mirrored = linear(textureLod(uProbe, ray, s.roughness * 7.0).rgb) * 1.15;
#else
    float blur = 0.02 + s.roughness * s.roughness * 1.5;
    vec3 mirrored = skyLight(vec3(ray.x, max(ray.y, 0.0) + 0.25 * blur, ray.z));
    mirrored = mix(mirrored, uGroundLight, smoothstep(0.0, -2.0 * blur - 0.05, ray.y));
#endif
    return mix(mirrored, ambient, s.roughness * s.roughness);
#endif
}

// Returns the diffuse light, and gives the reflected light apart so that glass can keep it.
vec3 shade(Surface s, out vec3 gloss)
{
    vec3 reflectance = mix(vec3(0.04), s.albedo, s.metallic);
    vec3 ambient = ambientLight(s.normal);
    vec3 key = uKeyLight * (uKeyStrength * max(dot(s.normal, uKeyDirection), 0.0) * sunlit(s.normal, s.distance));
    vec3 diffuse = key + ambient * s.occlusion;
    vec3 specular = key * highlight(s, uKeyDirection);

#ifdef LAMPS
    for (int i = 0; i < uLampCount * 3; i += 3)
    {
        vec3 toLamp = uLamps[i].xyz - vPosition;
        float squared = max(dot(toLamp, toLamp), 1e-6);
        toLamp *= inversesqrt(squared);
        float reach = squared * uLamps[i].w;
        float window = max(1.0 - reach, 0.0);
        float cone = clamp(uLamps[i + 1].w - dot(toLamp, uLamps[i + 2].xyz), 0.0, 1.0);
        // Wrapped a little, or a landing light that grazes the runway would light nothing.
        float facing = max(dot(s.normal, toLamp) + 0.15, 0.0) / 1.15;
        vec3 lamp = uLamps[i + 1].rgb * (window * window / (1.0 + 6.0 * reach) * cone * cone * facing);
        diffuse += lamp;
#ifndef MATTE
        specular += lamp * highlight(s, toLamp);
#endif
    }
#endif

    float slant = 1.0 - clamp(dot(s.normal, s.toEye), 0.0, 1.0);
    float smoothness = 1.0 - s.roughness;
    float rim = (0.035 + 0.9 * slant * slant * slant * slant) * smoothness * smoothness * smoothness;
    gloss = specular * reflectance + surroundings(s, ambient) * mix(reflectance, vec3(1.0), rim) * s.occlusion;
    return diffuse * s.albedo * ((1.0 - s.metallic) * (1.0 - rim));
}
