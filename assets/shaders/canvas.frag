// Shapes and letters are both distance fields, smoothed over one pixel at any scale. The output is premultiplied.
// The software renderer runs every branch, so runs of quads are drawn by a variant that has only what they use.
#include "depth.glsl"

in vec4 vPositionUv;
in vec2 vLocal;
in vec4 vColor;
flat in vec4 vOutline; // half size, corner radius, border width
flat in vec4 vStyle;   // kind, blur, middle of the sector, half its width
flat in vec4 vBorderColor;

uniform sampler2D uGlyphs;
uniform sampler2D uImage;
uniform vec2 uField; // the atlas's size and the span of its distances, in texels
uniform vec4 uClip;  // min, max
uniform float uClipRadius;

out vec4 result;

const float TEXTURED = 1.0, LETTER = 2.0, LETTER_HALO = 3.0;

float roundedBox(vec2 p, vec2 halfSize, float radius)
{
    vec2 q = abs(p) - halfSize + radius;
    return min(max(q.x, q.y), 0.0) + length(max(q, 0.0)) - radius;
}

float unitsPerPixel(vec2 p)
{
    vec2 across = dFdx(p), up = dFdy(p);
    return max(sqrt(0.5 * (dot(across, across) + dot(up, up))), 1e-9);
}

float cover(float outside, float pixel) { return clamp(0.5 - outside / pixel, 0.0, 1.0); }

vec4 premultiplied(vec4 color) { return vec4(color.rgb * color.a, color.a); }

float sector(float pixel)
{
    vec2 middle = vec2(sin(vStyle.z), cos(vStyle.z));
    vec2 p = vec2(abs(vLocal.x * middle.y - vLocal.y * middle.x), dot(vLocal, middle));
    vec2 edge = vec2(sin(vStyle.w), cos(vStyle.w));
    float outside = length(p - edge * max(dot(p, edge), 0.0)) * sign(p.x * edge.y - p.y * edge.x);
    return vStyle.w > 0.0 ? cover(outside, pixel) : 1.0;
}

vec4 shape(vec4 color)
{
    float pixel = unitsPerPixel(vLocal);
    float outside = roundedBox(vLocal, vOutline.xy, vOutline.z);
    vec4 border = premultiplied(vBorderColor) * (vOutline.w > 0.0 ? 1.0 - cover(outside + vOutline.w, pixel) : 0.0);
    float edge = cover(outside, max(pixel, 2.0 * vStyle.y));
    edge = vStyle.y > 0.0 ? edge * edge * (3.0 - 2.0 * edge) : edge;
    return (border + color * (1.0 - border.a)) * edge;
}

float outsideLetter(vec2 uv) { return (0.5 - textureLod(uGlyphs, uv, 0.0).r) * uField.y; }

float letter()
{
    vec2 uv = vPositionUv.zw;
    float pixel = min(unitsPerPixel(uv) * uField.x, uField.y);

    // Two samples a pixel keep strokes even when they are thinner than it.
    vec2 apart = 0.22 * dFdx(uv) + 0.16 * dFdy(uv);
    float a = outsideLetter(uv + apart), b = outsideLetter(uv - apart);
    float ink = 0.5 * (cover(a, 0.7 * pixel) + cover(b, 0.7 * pixel));

    // Blending in display values thins light text on a dark ground; this gives the weight back.
    ink = mix(ink, sqrt(ink), 0.5 * vColor.g);
    return vStyle.x == LETTER_HALO ? 1.0 - smoothstep(0.1, 0.48, 0.5 * (a + b) / uField.y) : ink;
}

void main()
{
    vec4 color = premultiplied(clamp(vColor, 0.0, 1.0));
#ifdef PLAIN
    result = shape(color);
#else
    vec4 texel = vStyle.x == TEXTURED ? premultiplied(texture(uImage, vPositionUv.zw)) : vec4(1.0);
    vec4 asShape = shape(color * texel) * sector(unitsPerPixel(vLocal));
    vec4 asLetter = color * letter();
    result = vStyle.x >= LETTER ? asLetter : asShape;
#endif

    vec2 halfClip = 0.5 * (uClip.zw - uClip.xy);
    float outsideClip = roundedBox(vPositionUv.xy - uClip.xy - halfClip, halfClip, min(uClipRadius, min(halfClip.x, halfClip.y)));
    result *= cover(outsideClip, unitsPerPixel(vPositionUv.xy));
    writeDepth();
}
