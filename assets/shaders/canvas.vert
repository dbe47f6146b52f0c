#include "depth.glsl"

layout(location = 0) in vec4 aPositionUv;
layout(location = 1) in vec2 aLocal;
layout(location = 2) in vec4 aOutline;
layout(location = 3) in vec4 aStyle;
layout(location = 4) in vec4 aColor;
layout(location = 5) in vec4 aBorderColor;

uniform mat4 uToClip;

out vec4 vPositionUv;
out vec2 vLocal;
out vec4 vColor;
flat out vec4 vOutline;
flat out vec4 vStyle;
flat out vec4 vBorderColor;

void main()
{
    vPositionUv = aPositionUv;
    vLocal = aLocal;
    vColor = aColor;
    vOutline = aOutline;
    vStyle = aStyle;
    vBorderColor = aBorderColor;
    placeVertex(uToClip * vec4(aPositionUv.xy, 0.0, 1.0));
}
