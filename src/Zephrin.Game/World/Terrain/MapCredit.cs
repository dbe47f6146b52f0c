namespace Zephrin;

/// <summary>Names whose map data is on screen: the built-in world's sources until a streamed tile arrives.</summary>
public sealed class MapCredit : Component
{
    public required TerrainStreamer Terrain { get; init; }

    public required Label Line { get; init; }

    protected override void OnStart() =>
        Every(1, () => Line.Text = Terrain.HasStreamed ? Settings.Current.TileCredit : Earth.Credit);
}
