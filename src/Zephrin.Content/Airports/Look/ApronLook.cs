namespace Zephrin.Content;

/// <summary>What an apron is drawn with, for ground laid under an aircraft away from any airport.</summary>
public static class ApronLook
{
    /// <summary>The metres that one unit of texture coordinate spans on the concrete.</summary>
    public const float ConcreteTileM = AirportMaterials.GroundTileM;

    public const float GrassTileM = AirportMaterials.GrassTileM;

    public static Color Yellow => AirportMaterials.Yellow;
    public static Color Red => AirportMaterials.Red;
    public static Color Black => AirportMaterials.Black;

    public static Material Concrete => AirportMaterials.Taxiways[0];
    public static Material Grass => AirportMaterials.Grass;

    /// <summary>Takes its colours from the vertices.</summary>
    public static Material Paint => AirportMaterials.ApronPaint;

    public static Material Asphalt => AirportMaterials.Taxiways[1];
    public static Material Runway => AirportMaterials.Runways[1];

    /// <summary>Walls and roofs, which take their colours from the vertices.</summary>
    public static Material Structure => AirportMaterials.Structure;

    /// <summary>Trees, which take their colours from the vertices.</summary>
    public static Material Foliage => AirportMaterials.Foliage;
}
