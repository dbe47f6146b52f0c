/*
 * Builds airfield signs in two ways: Location is a template whose labels are set later through
 * Lettering, while the Add methods write fixed signs into builders that the caller owns. Boards
 * and letters go to separate builders because they take different materials. Board and Write share
 * the same constants, which keep the letters centred on the board and just in front of it. A
 * sign's readable face is toward -z.
 */
using System.Collections.Concurrent;

namespace Zephrin.Content;

/// <summary>Lit signs. Each is read by someone who faces along its z.</summary>
static class SignTemplate
{
    const float LetterM = 0.72f;
    const float BoardM = 1.15f;
    const float CentreM = 0.8f;
    const float ThicknessM = 0.3f;
    const float LocationWidthM = 2;

    /// <summary>
    /// One mesh for each text, shared by the signs that show it. Calls that race on a new text may
    /// both build a mesh, but they get the same stored one back.
    /// </summary>
    static readonly ConcurrentDictionary<string, Mesh> Labels = [];
    static readonly Mesh LocationBoard = Board(new MeshBuilder(), 0, LocationWidthM, AirportMaterials.Black).ToMesh("Sign board");

    /// <summary>Yellow on black, on both faces. The generator merges all that is named "taxiwsignmesh_".</summary>
    public static Template Location { get; } = new("TaxiwaySign_", () =>
    {
        var sign = new Node("Sign")
        {
            new Node("taxiwsignmesh_board") { new MeshRenderer(LocationBoard, AirportMaterials.Sign) },
        };
        // The panel and letters are drawn on the -z face alone, so a second label is turned round
        // for the back. The board needs no second panel, since its box is black already.
        foreach (var turnDeg in (float[])[0, 180])
        {
            var face = new Node("taxiwsignmesh_label")
            {
                new MeshRenderer(null, AirportMaterials.SignLetters),
                new Lettering(Label),
            };
            sign.Add(face).LocalEuler = new Vector3(0, turnDeg, 0);
        }
        sign.SetLayerOfTree(Layers.AirportObjects);
        return sign;
    });

    /// <summary>The taxiway's name in yellow on black, beside the runway's in white on red.</summary>
    public static void AddRunwaySign(MeshBuilder boards, MeshBuilder letters, Matrix4x4 place, string taxiway, string runway)
    {
        // The 0.6 m leaves 0.3 m at either end of the text. The offsets below then centre the
        // pair: with a width of 4.2, the black board spans -3.1 to -1.1 and the red one -1.1 to
        // 3.1.
        var widthM = BlockLetters.WidthOf(runway) * LetterM + 0.6f;
        // Both builders need the same frame, or the letters would part from their boards. The
        // frames are dropped on return.
        using var boardFrame = boards.Push(place);
        using var letterFrame = letters.Push(place);
        Board(boards, -widthM / 2, LocationWidthM, AirportMaterials.Black);
        Board(boards, LocationWidthM / 2, widthM, AirportMaterials.Red);
        Write(letters, taxiway, -widthM / 2, AirportMaterials.Yellow);
        Write(letters, runway, LocationWidthM / 2, AirportMaterials.White);
    }

    /// <summary>Black on yellow.</summary>
    public static void AddDirectionSign(MeshBuilder boards, MeshBuilder letters, Matrix4x4 place, string text)
    {
        using var boardFrame = boards.Push(place);
        using var letterFrame = letters.Push(place);
        Board(boards, 0, BlockLetters.WidthOf(text) * LetterM + 0.6f, AirportMaterials.Yellow);
        Write(letters, text, 0, AirportMaterials.Black);
    }

    /// <summary>High on the terminal's wall.</summary>
    public static void AddStandSign(MeshBuilder boards, MeshBuilder letters, Matrix4x4 place, string number)
    {
        var centre = Vector3.Up * 11;
        using var boardFrame = boards.Push(place);
        using var letterFrame = letters.Push(place);
        boards.Paint(AirportMaterials.Yellow).Box(centre, new Vector3(4.2f, 2.8f, 0.8f));
        // The board's face is at -0.4, so the number floats 2 cm in front of it.
        BlockLetters.Write(
            letters.Paint(AirportMaterials.Black), number, centre + Vector3.Back * 0.42f, Vector3.Right * 2, Vector3.Up * 2);
    }

    static Mesh Label(string text) =>
        Labels.GetOrAdd(text, _ => Write(new MeshBuilder(), text, 0, AirportMaterials.Yellow).ToMesh(text));

    static MeshBuilder Board(MeshBuilder builder, float centreX, float widthM, Color face)
    {
        // The panel's top, at 1.375 m. The box runs from 6 cm below the ground to 6 cm above this.
        const float TopM = CentreM + BoardM / 2;
        builder.Paint(AirportMaterials.Black)
            .Box(new Vector3(centreX, TopM / 2, 0), new Vector3(widthM, TopM + 0.12f, ThicknessM - 0.06f));
        // The face lies at z = -0.15, 3 cm ahead of the box, and is 0.1 m narrower, which leaves a
        // black edge of 5 cm at each side.
        return builder.Paint(face)
            .Panel(new(centreX, CentreM, -ThicknessM / 2), Vector3.Right * (widthM - 0.1f), Vector3.Up * BoardM);
    }

    static MeshBuilder Write(MeshBuilder builder, string text, float centreX, Color ink)
    {
        // One more centimetre forward, so that letters and face do not coincide.
        var centre = new Vector3(centreX, CentreM, -ThicknessM / 2 - 0.01f);
        BlockLetters.Write(builder.Paint(ink), text, centre, Vector3.Right * LetterM, Vector3.Up * LetterM);
        return builder;
    }
}
