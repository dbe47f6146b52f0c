// Buildings and trees. The extra holds a card's corner (zero for a building) and the prop's height.
// Props sink into the ground over a long stretch of distance, so that their tile can come and go unseen and the painted
// roofs beyond take over from them without an edge.
void displace(inout Vertex v)
{
    vec3 away = normalize(v.position);
    vec3 right = normalize(vec3(away.z, 0.0, -away.x) + vec3(1e-5, 0.0, 0.0));
    float sunk = smoothstep(800.0, 2000.0, length(v.position));
    v.position += right * v.extra.x + cross(away, right) * v.extra.y;
    v.position.y -= sunk * (v.extra.z + 0.5);
}
