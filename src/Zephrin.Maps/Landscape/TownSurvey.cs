using System.Runtime.CompilerServices;

namespace Zephrin.Maps;

/// <summary>What the towns do to each point of a grid.</summary>
sealed class TownSurvey
{
    const float OutskirtsFactor = 1.7f;
    const float SmallestPlainM = 3500;
    const float FarmedReachM = 9000;
    const float FullPlainPopulation = 40_000;

    /// <summary>
    /// Where the summer leaves the land olive-brown, as round the Mediterranean, a town is of blocks of flats each on its
    /// own plot, with holiday homes, workshops and showrooms along its roads, and spreads this much farther than
    /// a town of brick terraces of its size.
    /// </summary>
    const float DrySprawl = 0.5f;

    readonly SampleGrid grid;

    public TownSurvey(SampleGrid grid)
    {
        this.grid = grid;
        BuiltUp = new float[grid.Count];
        Plain = new float[grid.Count];
        Settled = new float[grid.Count];
        foreach (var town in Earth.Settlements.TownsAround(grid.Bounds))
        {
            var centre = grid.Locate(Mercator.Project(town.Place));
            var stepsPerMetre = 1 / (grid.Step * (float)Mercator.ScaleAt(town.Place.x));
            var radiusM = town.RadiusM * OutskirtsFactor * (1 + DrySprawl * SummerDrynessAt(town.Place));
            var plainWeight = Math.Clamp(town.Population / FullPlainPopulation, 0.25f, 1);
            Spread(BuiltUp, centre, radiusM * stepsPerMetre, 1);
            Spread(Plain, centre, MathF.Max(radiusM * 1.2f, SmallestPlainM) * stepsPerMetre, plainWeight);
            Spread(Settled, centre, (radiusM + FarmedReachM) * stepsPerMetre, 1);
        }
    }

    /// <summary>1 at the centre of a town, 0 in the country, and more than 1 where towns have grown together.</summary>
    public float[] BuiltUp { get; }

    /// <summary>A wider field of the same kind. Towns stand on level ground, so invented hills keep away from it.</summary>
    public float[] Plain { get; }

    /// <summary>Wider still: where people live, the level land has been cleared for fields.</summary>
    public float[] Settled { get; }

    /// <summary>How olive-brown the open country round a place is in summer, as <c>terrain.frag</c> judges it.</summary>
    static float SummerDrynessAt(GeoVector2d place)
    {
        var ground = Biome.Of(Earth.Climate.ColourAt(place.x, place.y), place.x).Ground;
        return Scalar.SmoothStep(-0.015f, 0.04f, ground.X - ground.Y) * (1 - Scalar.SmoothStep(0.55f, 0.75f, ground.X));
    }

    [MethodImpl(PerSample.Optimised)]
    void Spread(float[] field, Vector2 centre, float radius, float weight)
    {
        // A town smaller than the grid is spread thinner, so that it neither vanishes nor grows.
        const float smallestRadius = 1.2f;
        if (radius < smallestRadius)
            (weight, radius) = (weight * radius / smallestRadius, smallestRadius);

        var (firstColumn, endColumn) = grid.Span(centre.X - radius, centre.X + radius);
        var (firstRow, endRow) = grid.Span(centre.Y - radius, centre.Y + radius);
        var lanes = Vector<float>.Count;
        for (var next = firstColumn; next < endColumn; next += lanes)
        {
            // The last batch steps back to stay within the row, and must not add twice where it overlaps.
            var column = Math.Min(next, grid.Side - lanes);
            var columns = Vector<float>.Indices + new Vector<float>(column);
            var isNew = Vector.GreaterThanOrEqual(columns, new Vector<float>(next));
            var weights = Vector.ConditionalSelect(isNew, new Vector<float>(weight), Vector<float>.Zero);
            var x = (columns - new Vector<float>(centre.X)) / radius;
            for (var row = firstRow; row < endRow; row++)
            {
                var y = (row - centre.Y) / radius;
                var inside = Vector.MaxNative(new Vector<float>(1 - y * y) - x * x, Vector<float>.Zero);
                var index = row * grid.Side + column;
                (new Vector<float>(field, index) + weights * inside * inside).CopyTo(field, index);
            }
        }
    }
}
