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
    // The tops are crisp and catch the sun; the base is smooth and lies in the shadow of all the rest.
    float top = smoothstep(-0.25, 0.9, vBulk.y + 0.25 * (puff.b - 0.8));
    float relief = mix(0.14, 0.32, top);
    float lit = smoothstep(-0.6, 1.25, 0.7 * bulk + 1.25 * relief * lobe) * mix(0.22, 1.0, top);
    float open = 1.0 + relief * (puff.b - 0.8);
    // Light pours through the thin rim of a cloud that stands before the sun.
    float lining = vKey.w * (1.7 - puff.a) * 1.3;
    s.albedo = vHaze + (vShaded + vSunlit * (0.66 * lit + lining)) * open;
    s.alpha = puff.a * s.color.a * smoothstep(-0.06, 0.16, vBulk.w + 0.1 * (puff.b - 0.8));
}
