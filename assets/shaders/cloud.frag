#define OWN_LIGHT
uniform sampler2D uPuffs;

in vec4 vBulk;
in vec4 vKey;
in vec3 vSunlit;
in vec3 vShaded;
in vec3 vHaze;

void surface(inout Surface s)
{
    vec4 puff = texture(uPuffs, s.uv);
    vec2 slope = puff.rg * 2.0 - 1.0;
    float lobe = dot(vec3(slope, 1.0 - 0.7 * dot(slope, slope)), vKey.xyz);
    float bulk = dot(vBulk.xyz, uKeyDirection) * inversesqrt(dot(vBulk.xyz, vBulk.xyz) + 0.15);
    float lit = smoothstep(-0.55, 1.0, 0.72 * bulk + 0.42 * lobe);
    // Light pours through the thin rim of a cloud that stands before the sun.
    float lining = vKey.w * (1.25 - puff.a) * 1.6;
    s.albedo = vHaze + vShaded * (0.7 + 0.4 * puff.b) + vSunlit * (0.72 * lit * (0.6 + 0.5 * puff.b) + lining);
    s.alpha = puff.a * s.color.a * smoothstep(-0.1, 0.12, vBulk.w + 0.1 * (puff.b - 0.8));
}
