/*
 * Builds one mesh for each of three kinds of equipment and repeats it over the stands that get
 * that kind. A hash of the stand's index and the kind's decides whether a stand has it and how far
 * to the right it is parked, so the same list of stands always gives the same picture. The mesh
 * methods lay their vehicles along z from the origin, and Parts turns that axis to the stand's
 * starboard.
 */
namespace Zephrin.Content;

/// <summary>Baggage trains, containers and vans, parked in the marked box at the head of each stand.</summary>
static class GroundEquipment
{
    const float VisibleM = 700;
    const float Light = 0.65f;

    public static IEnumerable<Node> Parts(List<Stand> stands)
    {
        (string Name, Mesh Mesh, float AheadM)[] kinds =
            [("Baggage trains", BaggageTrain(), 15.5f), ("Containers", Containers(), 24), ("Vans", Van(), 20)];
        foreach (var (kind, (name, mesh, aheadM)) in kinds.Index())
        {
            // A hash under 0.7 gives each kind to about 70% of the stands. The distance ahead
            // keeps the kinds in separate rows. At the scale of 0.85 the longest, the baggage
            // train, reaches at most 25 + 13.1 * 0.85 = 36.1 m to the right, inside the marked
            // box, which ends at 39 m.
            var places = stands.Index()
                .Where(stand => Noise.Hash01(stand.Index, kind) < 0.7f)
                .Select(stand => ModelPart.Place(
                    stand.Item.At(17 + 8 * Noise.Hash01(kind, stand.Index, 1), aheadM), stand.Item.Heading.Starboard, 0.85f));
            yield return ModelPart.Repeated(name, mesh, AirportMaterials.Structure, places, VisibleM)
                .With(new AdditonalTags { MediumOrHighQuality = true });
        }
    }

    static Mesh BaggageTrain()
    {
        var builder = new MeshBuilder();
        Block(builder, 0xE3E3DE, new(0, 0.75f, 0), new(1.4f, 0.7f, 2.8f));
        Block(builder, 0x2B343C, new(0, 1.5f, 0.4f), new(1.25f, 0.8f, 1.2f));
        Block(builder, 0xE3E3DE, new(0, 1.95f, 0.4f), new(1.4f, 0.1f, 1.4f));
        Wheels(builder, 0, 0.9f, 1.5f);
        // Trailers come every 3.8 m, which leaves 0.9 m between bodies 2.9 m long.
        foreach (var z in (float[])[4, 7.8f, 11.6f])
        {
            Block(builder, 0x2C5A92, new(0, 1.15f, z), new(1.5f, 1.3f, 2.9f));
            Block(builder, 0xC4C8CB, new(0, 1.85f, z), new(1.6f, 0.1f, 3));
            Wheels(builder, z, 1, 1.5f);
        }
        return builder.ToMesh("Baggage train");
    }

    static Mesh Containers()
    {
        var builder = new MeshBuilder();
        Vector2[] section = [new(-0.8f, 0.5f), new(-1.2f, 1), new(-1.2f, 2.1f), new(0.8f, 2.1f), new(0.8f, 0.5f)];
        // The dollies are 2.6 m apart with the place at 7.8 m left out, so that the row has a gap.
        // Each container starts at 0.5 m, the top of its dolly.
        foreach (var z in (float[])[0, 2.6f, 5.2f, 10.4f])
        {
            builder.Paint(Color.Hex(0xBFC4C9).Floodlit(Light))
                .Extrude(section.Place(new Vector3(0, 0, z - 0.75f), Vector3.Right, Vector3.Up), Vector3.Forward * 1.5f);
            Block(builder, 0x3E4246, new(0, 0.3f, z), new(1.9f, 0.4f, 2.1f));
        }
        return builder.ToMesh("Containers");
    }

    static Mesh Van()
    {
        var builder = new MeshBuilder();
        Vector2[] side = [new(-2.5f, 0.4f), new(-2.5f, 2.2f), new(1.1f, 2.2f), new(1.9f, 1.3f), new(2.5f, 1.1f), new(2.5f, 0.4f)];
        builder.Paint(Color.Hex(0xE9C531).Floodlit(Light))
            .Extrude(side.Place(new Vector3(-0.95f, 0, 0), Vector3.Forward, Vector3.Up), Vector3.Right * 1.9f);
        // The glass is one solid through the whole van. It stands 0.02 m out of each side and
        // about 0.04 m out of the sloping front, so it shows as side windows and windscreen at
        // once.
        Vector2[] glass = [new(0.2f, 1.4f), new(0.2f, 2.05f), new(1.27f, 2.05f), new(1.85f, 1.4f)];
        builder.Paint(Color.Hex(0x222A31))
            .Extrude(glass.Place(new Vector3(-0.97f, 0, 0), Vector3.Forward, Vector3.Up), Vector3.Right * 1.94f);
        Wheels(builder, 0, 1.6f, 1.96f);
        return builder.ToMesh("Van");
    }

    static void Block(MeshBuilder builder, uint rgb, Vector3 centre, Vector3 size) =>
        builder.Paint(Color.Hex(rgb).Floodlit(Light)).Box(centre, size);

    /// <summary>
    /// One cylinder across the full track stands for both wheels of an axle. Its radius is 0.02 m
    /// more than its height above the ground, so the wheels sink in slightly and do not seem to
    /// float.
    /// </summary>
    static void Wheels(MeshBuilder builder, float middleZ, float halfBaseM, float trackM)
    {
        foreach (var z in (float[])[middleZ - halfBaseM, middleZ + halfBaseM])
            builder.Paint(AirportMaterials.Black)
                .Cylinder(new(-trackM / 2, 0.3f, z), new(trackM / 2, 0.3f, z), 0.32f, segments: 6);
    }
}
