// Lit from within, in its own colours.
void surface(inout Surface s)
{
    s.emission = s.albedo * 0.7 * uNight;
}
