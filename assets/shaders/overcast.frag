// A sheet of cloud: grey and mottled from below, a sunlit quilt from above.
#define OWN_LIGHT
uniform sampler2D uNoise;
uniform vec3 uCloudLight;
uniform vec4 uSheet; // the eye's place over the world, the sheet's height over the eye, how closed it is

void surface(inout Surface s)
{
    vec2 at = uSheet.xy + vPosition.xz;
    vec4 broad = texture(uNoise, at / 23000.0);
    vec4 fine = texture(uNoise, at / 4100.0 + broad.a * 0.12);
    float thickness = broad.r * 0.55 + fine.r * 0.45;
    vec2 slope = (broad.gb - 0.5) * 1.1 + (fine.gb - 0.5) * 1.5;

    float facing = 0.6 * uKeyDirection.y - 0.6 * dot(slope, uKeyDirection.xz) + (thickness - 0.5) * 1.3;
    vec3 top = uCloudLight * (0.06 + 0.5 * smoothstep(-0.55, 1.1, facing)) + uSkyLight * (0.85 - 0.4 * uNight);
    vec3 gloom = mix(uSkyLight * 0.8 + uCloudLight * 0.12, skyLight(vec3(0.0, 0.2, 1.0)), sqrt(uOvercast));
    s.albedo = uSheet.z > 0.0 ? gloom * max(1.75 - 1.8 * thickness + 0.25 * dot(slope, s.toEye.xz), 0.3) : top;

    float gap = 0.72 - 0.75 * uSheet.w;
    s.alpha = smoothstep(gap - 0.04, gap + 0.14, thickness) * smoothstep(20.0, 400.0, s.distance);
    s.alpha *= smoothstep(0.0, 60.0, abs(uSheet.z));
}
