namespace Zephrin.Engine;

/// <summary>A cloudless sky in every direction of a <see cref="SkyMap"/>, traced through the <see cref="Air"/>.</summary>
sealed class ClearSky
{
    const int Steps = 14;
    const float DustForwardness = 0.74f;
    const float SunMuTolerance = 0.0004f;
    const float HeightTolerance = 0.015f;

    readonly Vector3[] texels = new Vector3[SkyMap.Columns * SkyMap.Rows];
    float height = -1;
    float sunMu;

    /// <summary>The light on level ground from the sky alone.</summary>
    public Vector3 Irradiance { get; private set; }

    /// <summary>How much more of it comes from the sun's side than from the other.</summary>
    public Vector3 Sunward { get; private set; }

    /// <summary>The mean of the light along the horizon.</summary>
    public Vector3 Horizon { get; private set; }

    /// <summary>The lowest row that is above the Earth's edge.</summary>
    public int HorizonRow { get; private set; }

    /// <summary>Below the horizon it holds the colour that the air tends to with distance.</summary>
    public ReadOnlySpan<Vector3> Row(int row) => texels.AsSpan(row * SkyMap.Columns, SkyMap.Columns);

    /// <summary>Traces the sky again if the eye or the sun has moved enough to show; true if it did.</summary>
    public bool Update(float heightKm, float newSunMu)
    {
        if (MathF.Abs(heightKm - height) < HeightTolerance * (heightKm + 1) && MathF.Abs(newSunMu - sunMu) < SunMuTolerance)
            return false;
        (height, sunMu) = (heightKm, newSunMu);
        for (var row = SkyMap.Rows - 1; row >= 0; row--)
        {
            HorizonRow = SkyMap.HeightOfRow(row) > Air.HorizonMu(height) ? row : HorizonRow;
            TraceRow(texels.AsSpan(row * SkyMap.Columns, SkyMap.Columns), SkyMap.HeightOfRow(row));
        }

        Integrate();
        return true;
    }

    static float MoleculePhase(float cosine) => 3 / (16 * MathF.PI) * (1 + cosine * cosine);

    static float DustPhase(float cosine)
    {
        var spread = 1 + DustForwardness * (DustForwardness - 2 * cosine);
        return (1 - DustForwardness * DustForwardness) / (4 * MathF.PI * spread * MathF.Sqrt(spread));
    }

    // Every column of a row passes through the same air, and differs only in how the sun lights it.
    void TraceRow(Span<Vector3> row, float mu)
    {
        row.Clear();
        var path = MathF.Max(Air.PathLength(height, mu), 0.1f);
        var level = MathF.Sqrt((1 - mu * mu) * MathF.Max(0, 1 - sunMu * sunMu));
        var through = Vector3.One;
        for (var step = 0; step < Steps; step++)
        {
            var (distance, length) = Air.Step(path, step, Steps);
            var there = Air.HeightAlong(height, mu, distance);
            var (molecules, dust, extinction) = Air.At(there);
            var kept = Vector3.Exp(-extinction * length);
            var weight = through * (Vector3.One - kept) / extinction * MathF.PI;
            through *= kept;
            for (var column = 0; column < row.Length; column++)
            {
                var cosine = mu * sunMu + level * SkyMap.SunwardOfColumn(column);
                var sunThere = Air.SunMuAlong(height, sunMu, cosine, distance, there);
                var direct = Air.Sunlight(there, sunThere)
                    * (molecules * MoleculePhase(cosine) + new Vector3(dust * DustPhase(cosine)));
                row[column] += weight * (direct + Air.Glow(there, sunThere) * (molecules + new Vector3(dust)));
            }
        }

        if (mu > Air.HorizonMu(height))
            return;
        foreach (ref var light in row)
            light /= Vector3.One - through;
    }

    void Integrate()
    {
        (Irradiance, Sunward, Horizon) = (Vector3.Zero, Vector3.Zero, Vector3.Zero);
        for (var column = 0; column < SkyMap.Columns; column++)
        {
            var share = (MathF.Asin((column + 1f) / SkyMap.Columns) - MathF.Asin((float)column / SkyMap.Columns)) * 2 / MathF.PI;
            Horizon += Row(HorizonRow)[column] * share;
            for (var row = SkyMap.Rows / 2; row < SkyMap.Rows; row++)
            {
                var mu = SkyMap.HeightOfRow(row);
                var light = Row(row)[column] * (share * MathF.Sqrt(mu) * 8 / SkyMap.Rows);
                Irradiance += light * mu;
                Sunward += light * (MathF.Sqrt(1 - mu * mu) * SkyMap.SunwardOfColumn(column) / 2);
            }
        }
    }
}
