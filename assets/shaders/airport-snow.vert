// Snow hides the crops and patches that the ground's vertices are tinted with, all but a trace.
void displace(inout Vertex v)
{
    v.color.rgb = vec3(0.86 + 0.14 * v.color.g);
}
