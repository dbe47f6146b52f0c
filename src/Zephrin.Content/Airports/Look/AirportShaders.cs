/*
 * Builds the surface shaders once, for the airport materials to share. Ground and Grass use the
 * same fragment file, so an edit to it changes both pavement and grass.
 */
namespace Zephrin.Content;

static class AirportShaders
{
    public static SurfaceShader Paint { get; } = SurfaceShader.FromFiles("airport-paint.frag", "airport-paint.vert");
    public static SurfaceShader Floodlit { get; } = SurfaceShader.FromFiles("airport-floodlit.frag");
    public static SurfaceShader Sign { get; } = SurfaceShader.FromFiles("airport-sign.frag");
    public static SurfaceShader Grass { get; } = SurfaceShader.FromFiles("airport-ground.frag", "airport-grass.vert");

    /// <summary>Floodlit like <see cref="Floodlit"/>, and as dull by moonlight as the land round the airport.</summary>
    public static SurfaceShader Ground { get; } = SurfaceShader.FromFiles("airport-ground.frag");
    /// <summary>
    /// Passes null for the fragment file and supplies only a vertex stage of its own.
    /// </summary>
    public static SurfaceShader Snow { get; } = SurfaceShader.FromFiles(null, "airport-snow.vert");
    public static SurfaceShader Wet { get; } = SurfaceShader.FromFiles("airport-wet.frag");
}
