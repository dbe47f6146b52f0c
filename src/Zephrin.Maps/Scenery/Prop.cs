namespace Zephrin.Maps;

/// <summary>A building or a tree that is painted flat in a ground pattern, and can be stood up on its picture.</summary>
/// <param name="Place">Metres east and north within the pattern.</param>
/// <param name="SizeM">Width, height and depth.</param>
/// <param name="Colour">A building's roof, or a tree's leaves.</param>
/// <param name="Walls">A building's walls, where they are not plaster tinted like its roof; never stored.</param>
public readonly record struct Prop(bool IsTree, Vector2 Place, Vector3 SizeM, float TurnDeg, Color Colour, Color? Walls = null)
{
    const float StepsPerMetre = 2;

    public static Prop[] ReadAll(string path)
    {
        using var file = new CellFile<Prop[]>(path, ReadList, []);
        return file.Unpack(0);
    }

    public static void WriteAll(string path, List<Prop> props) => CellFormat.Write(path, 1, (_, writer) =>
    {
        writer.Write(props.Count);
        props.ForEach(prop => prop.Write(writer));
    });

    static Prop[] ReadList(BinaryReader reader) => [.. Enumerable.Range(0, reader.ReadInt32()).Select(_ => Read(reader))];

    static Prop Read(BinaryReader reader) => new(
        reader.ReadBoolean(),
        new Vector2(reader.ReadUInt16(), reader.ReadUInt16()) / StepsPerMetre,
        new Vector3(reader.ReadByte(), reader.ReadByte(), reader.ReadByte()) / StepsPerMetre,
        reader.ReadByte(),
        Color.Bytes(reader.ReadByte(), reader.ReadByte(), reader.ReadByte()));

    void Write(BinaryWriter writer)
    {
        var size = SizeM * StepsPerMetre;
        writer.Write(IsTree);
        writer.Write((ushort)(Place.X * StepsPerMetre));
        writer.Write((ushort)(Place.Y * StepsPerMetre));
        writer.Write([(byte)size.X, (byte)size.Y, (byte)size.Z, (byte)MathF.Round(Scalar.Repeat(TurnDeg, 180))]);
        writer.Write(BitConverter.GetBytes(Colour.ToRgba32()), 0, 3);
    }
}
