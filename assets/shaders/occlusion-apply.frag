in vec2 vScreen;
out vec4 fragment;

uniform sampler2D uOcclusion;

void main()
{
    vec2 uv = vScreen * 0.5 + 0.5;
    vec2 texel = 1.0 / vec2(textureSize(uOcclusion, 0));
    vec2 skew = vec2(texel.x, -texel.y);
    float open = texture(uOcclusion, uv + texel).r + texture(uOcclusion, uv - texel).r
        + texture(uOcclusion, uv + skew).r + texture(uOcclusion, uv - skew).r;
    fragment = vec4(vec3(0.25 * open), 1.0);
}
