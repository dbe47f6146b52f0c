/*
 * Looks up heights in blocks of 120 by 120 posts, ten degrees square, which are unpacked through a
 * CellFile. Write turns metres into coarse codes and stores how far each differs from Predict's
 * guess. ReadBlock repeats the guesses from the codes it has already restored, so both must visit
 * the posts in the same order.
 */
namespace Zephrin.Maps;

/// <summary>The Earth's relief at posts five arc minutes (about 9 km) apart. The sea floor is kept only roughly.</summary>
public sealed class ElevationModel(string path)
{
    public const int PostsPerDegree = 12;
    public const int Columns = 360 * PostsPerDegree;
    public const int Rows = 180 * PostsPerDegree;

    const int BlockPosts = 120;
    const int BlocksAcross = Columns / BlockPosts;
    const int LandStepM = 4;
    const int DepthRootStep = 3;

    readonly CellFile<short[]> blocks = new(path, ReadBlock, []);

    /// <summary>Metres at a post, counted east from Greenwich (wrapping) and north from the South Pole.</summary>
    public float this[int column, int row]
    {
        get
        {
            column = (column % Columns + Columns) % Columns;
            row = Math.Clamp(row, 0, Rows - 1);
            // Blocks, and posts within them, run east and then north: column 130, row 250 is post
            // 1210 of block 73.
            var block = blocks[row / BlockPosts * BlocksAcross + column / BlockPosts];
            return block[row % BlockPosts * BlockPosts + column % BlockPosts];
        }
    }

    /// <summary>Lets go of what has been unpacked.</summary>
    public void Forget() => blocks.Forget();

    /// <summary>
    /// CellFormat.Write packs blocks in parallel, so metresAtPost must bear calls from several
    /// threads at once.
    /// </summary>
    public static void Write(string path, Func<int, int, float> metresAtPost) =>
        CellFormat.Write(path, BlocksAcross * (Rows / BlockPosts), (block, writer) =>
        {
            var codes = new int[BlockPosts * BlockPosts];
            for (var i = 0; i < codes.Length; i++)
            {
                var column = block % BlocksAcross * BlockPosts + i % BlockPosts;
                codes[i] = Encode(metresAtPost(column, block / BlocksAcross * BlockPosts + i / BlockPosts));
                writer.WriteSigned(codes[i] - Predict(codes, i));
            }
        });

    static short[] ReadBlock(BinaryReader reader)
    {
        var codes = new int[BlockPosts * BlockPosts];
        for (var i = 0; i < codes.Length; i++)
            codes[i] = Predict(codes, i) + reader.ReadSigned();
        return Array.ConvertAll(codes, Decode);
    }

    /// <summary>
    /// Guesses the code of the post to the west or, at the start of a row, of the one to the south.
    /// </summary>
    static int Predict(int[] codes, int i) => i % BlockPosts > 0 ? codes[i - 1] : i > 0 ? codes[i - BlockPosts] : 0;

    /// <summary>
    /// Depth goes by its square root, so its steps widen further down: 1000 m becomes 250 and comes
    /// back exact, while -1000 m becomes -11 and comes back as -1089.
    /// </summary>
    static int Encode(float metres) => (int)MathF.Round(metres >= 0 ? metres / LandStepM : -MathF.Sqrt(-metres) / DepthRootStep);

    static short Decode(int code) => (short)(code >= 0 ? code * LandStepM : -code * code * DepthRootStep * DepthRootStep);
}
