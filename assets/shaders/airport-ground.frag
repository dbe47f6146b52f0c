// Floodlight is baked into the vertices: alpha 1 is unlit ground, alpha 0 is the foot of a mast. By moonlight the ground
// keeps as little of its colour and contrast as the land round the airport does, so that the field between its floodlit
// aprons is as dark as the country it stands in, and not a pale slab cut out of it.
void surface(inout Surface s)
{
    s.emission += s.albedo * vec3(1.0, 0.82, 0.58) * (1.0 - s.color.a) * 0.75 * uNight;
    s.albedo = mix(s.albedo, vec3(0.073), uNight * 0.55);
}
