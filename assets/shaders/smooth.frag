// Copies the scene, blurring along any edge found in its brightness. A larger scene is scaled down on the way.
in vec2 vScreen;
out vec4 fragment;

uniform sampler2D uScene;

float brightness(vec4 color) { return dot(color.rgb, vec3(0.3, 0.59, 0.11)); }

void main()
{
    vec2 uv = vScreen * 0.5 + 0.5;
    vec2 texel = 1.0 / vec2(textureSize(uScene, 0));
    vec2 skew = vec2(texel.x, -texel.y);
    float northEast = brightness(textureLod(uScene, uv + 0.5 * texel, 0.0));
    float southWest = brightness(textureLod(uScene, uv - 0.5 * texel, 0.0));
    float southEast = brightness(textureLod(uScene, uv + 0.5 * skew, 0.0));
    float northWest = brightness(textureLod(uScene, uv - 0.5 * skew, 0.0));

    // At right angles to the gradient; the nearer an edge is to level or upright, the longer its steps.
    vec2 along = vec2(southEast + southWest - northEast - northWest, northEast + southEast - northWest - southWest);
    float contrast = max(abs(along.x), abs(along.y));
    along /= min(abs(along.x), abs(along.y)) * 2.0 + contrast * 0.8 + 0.06;
    vec2 reach = along * texel * smoothstep(0.03, 0.12, contrast);
    fragment = (textureLod(uScene, uv + reach, 0.0) + textureLod(uScene, uv - reach, 0.0) + textureLod(uScene, uv, 0.0)) / 3.0;
}
