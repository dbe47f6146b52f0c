// What every shader knows of the view. Positions are in world axes, relative to the eye. Mirrors ViewUniforms.cs.
layout(std140) uniform View
{
    mat4 uViewProjection;
    mat4 uNearShadow;
    mat4 uFarShadow;
    vec3 uEye;            float uTime;
    vec3 uRight;          float uPixelAngle;    // radians a pixel
    vec3 uUp;             float uScreenHeight;
    vec3 uForward;        float uFarClip;
    vec3 uSunDirection;   float uNight;
    vec3 uKeyDirection;   float uAltitude;      // the key light is the sun, or the moon at night
    vec3 uKeyLight;       float uHazeDensity;   // extinction a metre at the eye
    vec3 uSkyLight;       float uHazeFalloff;   // 1 / scale height
    vec3 uGroundLight;    float uAirDensity;
    vec3 uSunwardLight;   float uOvercast;
    vec4 uShadowRange;    // end of the near map, end of all shadows, texel size of each map in metres
    vec2 uSunBearing;     vec2 uShadowTexel;
};

vec3 linear(vec3 srgb) { return srgb * (srgb * (srgb * 0.305306011 + 0.682171111) + 0.012522878); }

float hash12(vec2 p)
{
    vec3 q = fract(p.xyx * 0.1031);
    q += dot(q, q.yzx + 33.33);
    return fract((q.x + q.y) * q.z);
}

float valueNoise(vec2 p)
{
    vec2 cell = floor(p);
    vec2 f = p - cell;
    f = f * f * (3.0 - 2.0 * f);
    return mix(mix(hash12(cell), hash12(cell + vec2(1, 0)), f.x), mix(hash12(cell + vec2(0, 1)), hash12(cell + 1.0), f.x), f.y);
}
