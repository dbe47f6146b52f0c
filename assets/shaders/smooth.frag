// Copies the scene, blurring along any edge found in its brightness. A larger scene is scaled down on the way.
in vec2 vScreen;
out vec4 fragment;

uniform sampler2D uScene;

float brightness(vec4 color) { return dot(color.rgb, vec3(0.3, 0.59, 0.11)); }

void main()
{
    vec2 uv = vScreen * 0.5 + 0.5;
    vec2 texel = 1.0 / vec2(textureSize(uScene, 0));

    // Three points a texel apart around the middle give the slope of the brightness.
    float northEast = brightness(textureLod(uScene, uv + 0.5 * texel, 0.0));
    float northWest = brightness(textureLod(uScene, uv + vec2(-0.5, 0.5) * texel, 0.0));
    float south = brightness(textureLod(uScene, uv - vec2(0.0, 0.5) * texel, 0.0));
    vec2 slope = vec2(northEast - northWest, 0.5 * (northEast + northWest) - south);

    // At right angles to the slope; the nearer an edge is to level or upright, the longer its steps.
    vec2 along = 2.0 * vec2(-slope.y, slope.x);
    float contrast = max(abs(along.x), abs(along.y));
    along /= min(abs(along.x), abs(along.y)) * 2.0 + contrast * 0.8 + 0.06;

    // Two points, spread as three would be with one in the middle.
    vec2 reach = along * texel * (0.8165 * smoothstep(0.03, 0.12, contrast));
    fragment = 0.5 * (textureLod(uScene, uv + reach, 0.0) + textureLod(uScene, uv - reach, 0.0));
}
