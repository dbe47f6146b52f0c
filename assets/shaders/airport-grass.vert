uniform float _UVRotation;

void displace(inout Vertex v)
{
    float turn = radians(_UVRotation);
    v.uv = mat2(cos(turn), sin(turn), -sin(turn), cos(turn)) * v.uv;
}
