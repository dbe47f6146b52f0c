/*
 * Loads the terrain around an airport and streams in the tiles that suit each camera position.
 * Build centres the maps on the airfield, Prepare ties streaming and the sky to the camera and the
 * place, and Settle steps frames until the tiles have arrived. They must run in that order, as the
 * later two use what Build stored.
 */
using Zephrin.Content;
using Zephrin.Maps;

namespace Zephrin.Studio;

/// <summary>The land around an airport, in the detail that a flight would have at the camera's height.</summary>
sealed class TerrainSubject : ISubject
{
    const float FeetPerMetre = 3.28f;

    TerrainTileHandler handler = null!;
    Airfield airfield = null!;

    public string Usage => "terrain ICAO";

    public bool NeedsFloor => false;

    public IReadOnlyList<Shot> Shots { get; } =
        [new EyeShot(new(0, 300, -4000), 0, -6), new EyeShot(new(0, 10_700, -30_000), 0, -22)];

    public Node Build(string[] arguments)
    {
        airfield = Airfield.Read(AssetFiles.Path($"airports/{arguments.FirstOrDefault() ?? "LGAV"}.json"));
        var terrain = Stage.Add(WorldContent.Terrain());
        foreach (var map in terrain.GetAllInChildren<TileMap>(includeInactive: true))
            map.Centre = new GeoVector2d(airfield.Latitude, airfield.Longitude);
        handler = terrain.Require<TerrainTileHandler>();
        handler.Initialize();
        return terrain;
    }

    public void Prepare(Node subject, Camera camera)
    {
        subject.Require<TerrainStreamer>().Focus = () => camera.Node;
        camera.FarClip = 150_000;
        // The offset is whole hours from longitude, 15 degrees to the hour: 23.9 east gives 1.59,
        // rounded to 2.
        var sky = Sky.Current!;
        (sky.Latitude, sky.Longitude, sky.UtcOffset) =
            (airfield.Latitude, airfield.Longitude, (int)Math.Round(airfield.Longitude / 15));
    }

    public void Settle(Camera camera)
    {
        // Camera height counts from sea level, so the field's elevation comes off before the
        // change to feet.
        Aerodynamics.AltitudeFeet_FromGround = (camera.Node.Position.Y - airfield.ElevationM) * FeetPerMetre;
        GlobalSettings.INIT_COMPLETED = true;
        handler.CheckAltitude();
        do
        {
            FrameLoop.Step();
        }
        while (!handler.Node.Require<TerrainStreamer>().IsSettled);
    }
}
