#include "depth.glsl"

layout(location = 0) in vec3 aPosition;
uniform mat4 uToClip;
uniform vec3 uSpread; // width and height of the outline in clip space, and the depth to draw at

void main()
{
    vec4 clip = uToClip * vec4(aPosition, 1.0);
    float angle = float(gl_InstanceID) * 0.5235988;
    placeVertex(vec4(clip.xy + vec2(cos(angle), sin(angle)) * uSpread.xy * clip.w, uSpread.z * clip.w, clip.w));
}
