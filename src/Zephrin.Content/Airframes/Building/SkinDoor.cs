namespace Zephrin.Content;

/// <summary>A door that lies on the fuselage's skin, over a dark patch that stands for the opening.</summary>
static class SkinDoor
{
    const float OpeningLiftM = 0.008f, DoorLiftM = 0.018f;

    /// <summary>The opening stops this short of the door's edges, or it would show as specks along them.</summary>
    const float RebateM = 0.06f;

    /// <param name="rows">Points on the skin, all on one side.</param>
    public static void Add(AirframeShape shape, Vector3[][] rows, Part opening, Part door, int side)
    {
        var middle = rows[rows.Length / 2][1];
        var outward = shape.Fuselage.NormalAt(middle);
        opening.Matte.Paint(AirframeColors.Bay).Sheet(Inset(Lifted(OpeningLiftM)), outward);

        var panel = Lifted(DoorLiftM);
        door.Livery.Uv = shape.Atlas.OnFuselage(-middle.Z, side);
        door.Livery.Sheet(panel, outward);
        door.Enamel.Paint(AirframeColors.WingGrey).Sheet(panel, -outward);

        Vector3[][] Lifted(float lift) =>
            Array.ConvertAll(rows, row => Array.ConvertAll(row, point => point + shape.Fuselage.NormalAt(point) * lift));
    }

    static Vector3[][] Inset(Vector3[][] rows)
    {
        foreach (var row in rows)
            (row[0], row[^1]) = (Toward(row[0], row[1]), Toward(row[^1], row[^2]));
        rows[0] = [.. rows[0].Zip(rows[1], Toward)];
        rows[^1] = [.. rows[^1].Zip(rows[^2], Toward)];
        return rows;

        static Vector3 Toward(Vector3 edge, Vector3 inner) => edge + (inner - edge).LimitedTo(RebateM);
    }
}
