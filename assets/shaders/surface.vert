// The depth that opaque things lay down first must be met exactly when they are shaded.
invariant gl_Position;

#include "view.glsl"
#include "depth.glsl"
#include "atmosphere.glsl"

layout(location = 0) in vec3 aPosition;
layout(location = 1) in vec3 aNormal;
layout(location = 2) in vec2 aUv;
layout(location = 3) in vec4 aColor;
layout(location = 4) in vec4 aExtra;
layout(location = 5) in vec4 aPlacementX;
layout(location = 6) in vec4 aPlacementY;
layout(location = 7) in vec4 aPlacementZ;
layout(location = 8) in vec4 aTint;

out vec3 vPosition;
out vec3 vNormal;
out vec2 vUv;
out vec4 vColor;
#ifdef CUSTOM_SURFACE
out vec4 vExtra;
out vec3 vLocal;
#endif
#if defined(FOG) && defined(VERTEX_FOG)
out vec3 vExtinction;
out vec3 vHaze;
#endif

// What a material's own displace() may change.
struct Vertex
{
    vec3 position; // world axes, relative to the eye
    vec3 normal;
    vec2 uv;
    vec4 color;
    vec4 extra;
    vec3 local;    // as the mesh has it
};

#pragma custom

void main()
{
    vec4 local = vec4(aPosition, 1.0);
    vec3 x = aPlacementX.xyz, y = aPlacementY.xyz, z = aPlacementZ.xyz;
    // The cofactors keep normals square to a surface that is scaled unevenly.
    vec3 normal = vec3(dot(cross(y, z), aNormal), dot(cross(z, x), aNormal), dot(cross(x, y), aNormal));
    normal *= sign(dot(cross(y, z), x)) * inversesqrt(max(dot(normal, normal), 1e-30));
    vec3 position = vec3(dot(aPlacementX, local), dot(aPlacementY, local), dot(aPlacementZ, local));

    Vertex v = Vertex(position, normal, aUv, aColor * aTint, aExtra, aPosition);
#ifdef CUSTOM_VERTEX
    displace(v);
#endif
    vPosition = v.position;
    vNormal = v.normal;
    vUv = v.uv;
    vColor = v.color;
#ifdef CUSTOM_SURFACE
    vExtra = v.extra;
    vLocal = v.local;
#endif
#if defined(FOG) && defined(VERTEX_FOG)
    // Both change slowly across a triangle, even a large one; the distance, which does not, is left to each pixel.
    vec3 away = v.position * inversesqrt(max(dot(v.position, v.position), 1e-8));
    vExtinction = extinction(v.position);
    vHaze = skyLight(vec3(away.x, min(away.y, 0.03), away.z));
#endif
    placeVertex(uViewProjection * vec4(v.position, 1.0));
}
