// The plain sky of a scene that has no atmosphere.
#include "view.glsl"
#include "atmosphere.glsl"

in vec2 vScreen;
out vec4 fragment;

uniform vec2 uLens;

void main()
{
    vec3 direction = normalize(uForward + uRight * vScreen.x * uLens.x + uUp * vScreen.y * uLens.y);
    fragment = vec4(toScreen(skyLight(direction)) + (hash12(gl_FragCoord.xy) - 0.5) / 255.0, 1.0);
}
