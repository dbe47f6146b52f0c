namespace Zephrin.Content;

/// <summary>A wing with a straight leading edge and a kinked trailing edge. The root is at the fuselage's side.</summary>
public sealed record WingPlan
{
    public required float RootStation { get; init; }
    public required float RootY { get; init; }
    public required float KinkX { get; init; }
    public required (float Root, float Kink, float Tip) ChordM { get; init; }

    /// <summary>Of the leading edge.</summary>
    public required float SweepDeg { get; init; }

    public required float DihedralDeg { get; init; }

    /// <summary>How far the tip curves above the dihedral line; below it for a gull wing.</summary>
    public float BowM { get; init; }

    public required WingTip Tip { get; init; }

    /// <summary>How much of each half span the tip device takes.</summary>
    public float TipReachM { get; init; }

    public float TipHeightM { get; init; }
    public int FlapTracks { get; init; } = 3;
}
