namespace Zephrin.Content;

/// <summary>A door that lies on the fuselage's skin, over a dark patch that stands for the opening.</summary>
static class SkinDoor
{
    const float OpeningLiftM = 0.008f, DoorLiftM = 0.018f;

    /// <param name="rows">Points on the skin, all on one side.</param>
    public static void Add(AirframeShape shape, Vector3[][] rows, Part opening, Part door, int side)
    {
        var middle = rows[rows.Length / 2][1];
        var outward = shape.Fuselage.NormalAt(middle);
        opening.Matte.Paint(AirframeColors.Bay).Sheet(Lifted(OpeningLiftM), outward);

        var panel = Lifted(DoorLiftM);
        door.Livery.Uv = shape.Atlas.Fuselage(-middle.Z, side).Map;
        door.Livery.Sheet(panel, outward);
        door.Enamel.Paint(AirframeColors.WingGrey).Sheet(panel, -outward);

        Vector3[][] Lifted(float lift) =>
            Array.ConvertAll(rows, row => Array.ConvertAll(row, point => point + shape.Fuselage.NormalAt(point) * lift));
    }
}
