#include "view.glsl"
#include "depth.glsl"
#include "atmosphere.glsl"

in vec3 vPosition;
in vec3 vNormal;
in vec2 vUv;
in vec4 vColor;
#ifdef CUSTOM_SURFACE
in vec4 vExtra;
in vec3 vLocal;
#else
const vec4 vExtra = vec4(0.0);
const vec3 vLocal = vec3(0.0);
#endif
#if defined(FOG) && defined(VERTEX_FOG)
in vec3 vExtinction;
in vec3 vHaze;
#endif
out vec4 fragment;

uniform vec4 uColor;
uniform vec4 uFinish;    // occlusion, roughness, metallic, cutoff
uniform vec4 uMapping;   // tiling, offset
uniform vec3 uEmission;
uniform vec2 uDetailTiling;
uniform sampler2D uMap;
uniform sampler2D uFinishMap;
uniform sampler2D uDetailMap;
uniform sampler2D uEmissionMap;

// An unlit material whose code works out the light itself defines OWN_LIGHT, to have it tone-mapped.
// What a material's own surface() is given, already filled from the material. Colours are linear.
struct Surface
{
    vec3 albedo;
    float alpha;
    vec3 normal;
    float roughness;
    float metallic;
    float occlusion;
    vec3 emission;

    // To be read only.
    vec2 uv;       // before tiling and offset
    vec4 color;    // the vertex colour as stored
    vec4 extra;
    vec3 local;
    vec3 world;
    vec3 toEye;
    float distance;
};

#include "lighting.glsl"
#pragma custom

Surface fromMaterial()
{
    vec2 uv = vUv * uMapping.xy + uMapping.zw;
    vec4 paint = vColor;
    vec3 finish = uFinish.xyz;
    vec3 emission = uEmission;
#ifdef MAP
    paint *= texture(uMap, uv);
#endif
#ifdef DETAIL_MAP
    paint.rgb *= 2.0 * texture(uDetailMap, vUv * uDetailTiling).rgb;
#endif
#ifdef FINISH_MAP
    finish *= texture(uFinishMap, uv).rgb;
#endif
#ifdef EMISSION_MAP
    vec4 glow = texture(uEmissionMap, uv);
    emission *= linear(glow.rgb) * glow.a;
#endif
    float distance = max(length(vPosition), 1e-4);
    vec3 normal = vNormal * ((gl_FrontFacing ? 1.0 : -1.0) * inversesqrt(max(dot(vNormal, vNormal), 1e-12)));
    return Surface(linear(paint.rgb) * uColor.rgb, paint.a * uColor.a, normal, finish.y, finish.z, finish.x, emission,
        vUv, vColor, vExtra, vLocal, vPosition + uEye, -vPosition / distance, distance);
}

void main()
{
    writeDepth();
    Surface s = fromMaterial();
#ifdef CUSTOM_SURFACE
    surface(s);
#endif
#ifdef CUTOUT
    if (s.alpha < uFinish.w)
        discard;
#endif
#ifndef DEPTH_ONLY
    vec3 gloss = vec3(0.0);
#ifdef UNLIT
    vec3 light = s.albedo + s.emission;
#else
    vec3 light = shade(s, gloss) + s.emission;
#endif
#ifndef GLASS
    light += gloss;
#endif

#if defined(FOG) && defined(VERTEX_FOG)
    vec3 clear = clarityThrough(vExtinction, s.distance);
    vec3 haze = vHaze;
#elif defined(FOG)
    vec3 clear = clarity(vPosition, s.distance);
    vec3 haze = skyLight(vec3(-s.toEye.x, min(-s.toEye.y, 0.03), -s.toEye.z));
#endif
#if defined(FOG) && defined(ADDITIVE)
    light *= clear;
#elif defined(FOG)
    light = mix(haze, light, clear);
    gloss *= clear;
#endif

#if defined(UNLIT) && !defined(OWN_LIGHT)
    vec3 color = encodeSrgb(min(light, 1.0));
#else
    vec3 color = toScreen(light);
#endif

#if defined(GLASS)
    vec3 reflection = toScreen(gloss);
    reflection *= max(reflection.r, max(reflection.g, reflection.b));
    fragment = vec4(color * s.alpha * (1.0 - reflection) + reflection, mix(s.alpha, 1.0, reflection.g));
#elif defined(BLENDED)
    fragment = vec4(color, 1.0) * clamp(s.alpha, 0.0, 1.0);
#else
    fragment = vec4(color, 1.0);
#endif
#endif
}
