using System.Buffers.Binary;
using Zephrin.Maps;

namespace Zephrin.Bake;

sealed class ElevationStep : IBakeStep
{
    const string Source = "./usr/share/ferret-vis/data/etopo5.cdf";

    public string Name => "elevation";

    public string Summary => "The Earth's relief, from ETOPO5";

    public void Run(Workshop workshop)
    {
        // The grid is the file's last variable: big-endian floats, rows south to north with both poles included.
        var file = File.ReadAllBytes(Path.Combine(workshop.DebianPackage("ferret-datasets", Source), Source));
        var grid = file.Length - ElevationModel.Columns * (ElevationModel.Rows + 1) * sizeof(float);
        ElevationModel.Write(workshop.Asset(Earth.ElevationFile), (column, row) =>
            BinaryPrimitives.ReadSingleBigEndian(file.AsSpan(grid + (row * ElevationModel.Columns + column) * sizeof(float))));
    }
}
