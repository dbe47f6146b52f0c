// One puff of a cloud. Its placement holds: centre and radius; offset in its cloud and the cloud's height; the cloud's
// half width, opacity, a seed and a packed tint.
#include "atmosphere.glsl"

uniform vec3 uCloudLight;

out vec4 vBulk;       // the way out of the cloud as a whole, and the height over its base as a share of the cloud's
out vec4 vKey;        // the light in the puff's own axes, and how nearly it is seen against the light
out vec3 vSunlit;
out vec3 vShaded;
out vec3 vHaze;

void displace(inout Vertex v)
{
    vec3 centre = aPlacementX.xyz;
    float radius = aPlacementX.w, height = aPlacementY.w, seed = aPlacementZ.z;
    vec3 away = normalize(centre);
    // Squared to the world's vertical, so that clouds do not roll with the camera.
    vec3 level = normalize(cross(vec3(0.0, 1.0, 0.0), away + vec3(1e-4, 0.0, 0.0)));
    vec3 upright = cross(away, level);
    float turn = hash12(vec2(seed, 3.0)) * 6.2832;
    vec3 right = level * cos(turn) + upright * sin(turn);
    vec3 up = cross(away, right);
    vec3 corner = (right * v.local.x + up * v.local.z) * radius;
    corner += level * dot(corner, level) * 0.25;
    v.position = centre + corner;
    v.uv = (v.local.xz * 0.5 + 0.5 + floor(vec2(hash12(vec2(seed, 1.0)), hash12(vec2(seed, 2.0))) * 2.0)) * 0.5;

    vec3 inCloud = aPlacementY.xyz + corner;
    vec3 onSkin = inCloud - away * radius * 0.5;
    vBulk = vec4(onSkin.x / aPlacementZ.x, onSkin.y / height * 1.7 - 0.2 + 1.2 * smoothstep(0.0, -0.35, away.y) * max(uKeyDirection.y, 0.15) * 0.5, onSkin.z / aPlacementZ.x, inCloud.y / height);
    vKey = vec4(dot(uKeyDirection, right), dot(uKeyDirection, up), -dot(uKeyDirection, away), 0.0);
    vec3 sideways = vBulk.xyz - away * dot(vBulk.xyz, away);
    vKey.w = 0.05 / (1.07 - dot(normalize(v.position), uKeyDirection)) * smoothstep(0.1, 1.2, length(sideways));

    float distance = length(v.position);
    vec3 clear = clarity(v.position, distance);
    clear = mix(clear, vec3(clear.g), 0.5);
    vec3 tint = floor(mod(aPlacementZ.w / vec3(1.0, 256.0, 65536.0), 256.0)) / 255.0;
    vec3 soft = mix(uGroundLight * 0.3 + uSkyLight * 0.55, uSkyLight * 1.05, clamp(vBulk.y, 0.0, 1.0)) * (1.0 - 0.55 * uNight);
    vSunlit = uCloudLight * tint * clear;
    vShaded = (soft + uCloudLight * 0.035) * tint * clear;
    vHaze = skyLight(v.position / distance) * (1.0 - clear);
    v.color = vec4(1.0, 1.0, 1.0, aPlacementZ.y);
}
