namespace Zephrin.Content;

/// <summary>Aircraft that are only looked at.</summary>
public static class Showroom
{
    public static int LiveryCount => Airlines.All.Count;

    /// <summary>A full-size model in a chosen livery and pose, standing on y = 0 with its middle at the origin.</summary>
    public static Node Display(AircraftID id, int livery, AirframePose? pose = null)
    {
        var assets = AirframeAssets.Of(id);
        var paint = assets.Livery.Copy();
        paint.Texture = LiveryPainter.Paint(assets.Shape, Airlines.All[livery]).Prepared();
        paint.EmissionMap = assets.NightTexture;
        var body = AirframeRig.Assemble(assets.Articulated(ModelDetail.Full), paint, pose ?? new());
        body.LocalPosition = Centred(assets.Shape.Airframe);
        return new Node(id.ToString()) { body };
    }

    /// <summary>
    /// The menu's "AIRCRAFTS": a preview of each type at full size, standing on y = 0 with its middle at the origin.
    /// </summary>
    public static Node MenuPreviews() =>
        new("AIRCRAFTS") { Fleet.All.Select(type => new Node($"{type.Id}_Menu") { new AirframePreview(type.Id) }) };

    internal static Vector3 Centred(Airframe airframe) => new(0, -airframe.GroundY, airframe.LengthM / 2);
}
