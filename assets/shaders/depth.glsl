// Depth is reversed (1 near, 0 far) in a floating-point buffer, which keeps it exact at any distance.
// Without clip control the driver would round that precision away, so the fragment shader writes the depth itself.
#ifdef VERTEX_STAGE
#ifdef HAS_CLIP_CONTROL
void placeVertex(vec4 clip) { gl_Position = clip; }
#else
out vec2 vClipDepth;
void placeVertex(vec4 clip)
{
    vClipDepth = clip.zw;
    gl_Position = vec4(clip.xy, 2.0 * clip.z - clip.w, clip.w);
}
#endif
#else
#ifdef HAS_CLIP_CONTROL
void writeDepth() {}
#else
in vec2 vClipDepth;
uniform vec2 uDepthBias; // as glPolygonOffset: slopes, and steps of the last bit
void writeDepth()
{
    float depth = vClipDepth.x / vClipDepth.y;
    gl_FragDepth = depth * (1.0 + uDepthBias.y * 1.2e-7) + fwidth(depth) * uDepthBias.x;
}
#endif
#endif
