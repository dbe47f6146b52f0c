uniform float _Wetness;
uniform float _WetMetallic;
uniform float _WetSmoothness;
uniform vec2 _NormalTiling;
uniform sampler2D _WetMap;
uniform sampler2D _NormalTex;

void surface(inout Surface s)
{
    float wet = _Wetness * smoothstep(0.4, 0.55, texture(_WetMap, s.uv).r);
    vec2 ripple = texture(_NormalTex, s.uv * _NormalTiling).rg - 0.5;
    s.albedo *= 1.0 - 0.4 * wet;
    s.roughness = mix(s.roughness, 1.0 - _WetSmoothness, wet);
    s.metallic = mix(s.metallic, _WetMetallic, wet);
    s.normal = normalize(s.normal + vec3(ripple.x, 0.0, ripple.y) * 0.1 * wet);
    s.emission += s.albedo * vec3(1.0, 0.82, 0.58) * (1.0 - s.color.a) * 0.75 * uNight; // as in airport-floodlit.frag
}
