/*
 * Invents heights where none are streamed: noise hills scaled by the coarse relief, then known
 * summits on top. For each land point, InventHeights takes Hills, lowers it toward the coast,
 * blends it into the airports' levels and lets each Massif raise it. The shores, towns, crests and
 * airport distances must be ready first. Raise also rewrites Crests, so Hills must read a point's
 * crest before any summit changes it.
 */
using System.Runtime.CompilerServices;

namespace Zephrin.Maps;

sealed partial class LandSurvey
{
    const float RidgeWavelength = 9000;
    const float SpurWavelength = 3400;
    const float GentlestHillsM = 14;
    const float TallestRidgesM = 1250;
    const float BeachM = 2.5f;

    [MethodImpl(PerSample.Optimised)]
    void InventHeights()
    {
        // The turn comes first, because both the test and the massif project the longitude: on a
        // grid that starts at 179.5°, a summit at -179.8° must become 180.2°. The spur noise is
        // left empty if no summit reaches the grid, and is then never read.
        var summits = Earth.Summits.Select(InSameTurn).Where(Reaches).Select(summit => new Massif(summit)).ToList();
        var spurs = summits.Count > 0 ? LandNoise.Ridges(Grid, SpurWavelength, seed: 20) : [];
        for (var i = 0; i < Heights.Length; i++)
        {
            // Sea points keep the height 0 that the array starts with.
            if (Shores.FromSea[i] <= 0)
                continue;

            var height = MeetAirports(Hills(i) * CoastalRise(i, ShoreSurvey.SeaReach), i, shortestM: 1500, longestM: 7000);
            foreach (var summit in summits)
                height = Raise(height, summit, spurs[i], i);
            Heights[i] = height;
        }
    }

    [MethodImpl(PerSample.Optimised)]
    float Hills(int i)
    {
        var (heightM, ruggednessM, depthM) = Relief.At(Grid.Latitudes[i / Grid.Side], Grid.Longitudes[i % Grid.Side]);

        // Islands that the elevation model misses stand in deep water, and are seldom flat.
        var islandM = MathF.Min(depthM, 120) * 1.4f;

        // Posts so far apart understate hill country more than they do great ranges.
        var hillsM = ruggednessM * 0.6f + MathF.Sqrt(ruggednessM) * 9 * Scalar.SmoothStep(40, 260, ruggednessM);
        // A ruggedness of 400 gives 240 + 180 = 420 m of hills, so an amplitude of 434 m away from
        // islands. A full town plain quarters that, and at a lake's shore it falls to nothing.
        var amplitude = GentlestHillsM + MathF.Min(hillsM + islandM, TallestRidgesM);
        amplitude /= 1 + 3 * Towns.Plain[i] * Towns.Plain[i];
        amplitude *= Scalar.SmoothStep(0, ShoreSurvey.LakeReach, Shores.FromLake[i]);

        // The softened height stays above zero: with an amplitude of 40 the softness is 11, and
        // -60 m becomes (-60 + 61) / 2 = 0.5 m, or 3 m with the beach.
        return BeachM + AboveSea(heightM + islandM + Crests[i] * amplitude, softnessM: amplitude * 0.25f + 1);
    }

    /// <summary>Valleys that would go under the sea flatten out instead.</summary>
    static float AboveSea(float heightM, float softnessM) =>
        (heightM + MathF.Sqrt(heightM * heightM + softnessM * softnessM)) / 2;

    /// <summary>
    /// Steep at the shore and level at the reach: half-way there the rise is already 0.75.
    /// </summary>
    float CoastalRise(int i, float reach)
    {
        var toGo = 1 - Scalar.Clamp01(Shores.FromSea[i] / reach);
        return 1 - toGo * toGo;
    }

    /// <summary>The grid's longitudes may have run past ±180.</summary>
    Summit InSameTurn(Summit summit) => summit with
    {
        Place = new(summit.Place.x, Grid.Longitudes[0] + Mercator.WrapLongitude(summit.Place.y - Grid.Longitudes[0])),
    };

    /// <summary>
    /// Summits are sized in true metres, so their length is stretched to Mercator metres, double at
    /// 60°. The two steps let in summits that touch only points just outside the tile.
    /// </summary>
    bool Reaches(Summit summit) =>
        Grid.Tile.SidesFrom(Mercator.Project(summit.Place)) * Grid.Tile.Size - 2 * Grid.Step
        < summit.HalfLengthM / Mercator.ScaleAt(summit.Place.x);

    /// <summary>
    /// Only ever raises: a summit below the land is ignored, and a gully whose share is negative
    /// stops at the height passed in. A later summit builds on what earlier ones raised.
    /// </summary>
    [MethodImpl(PerSample.Optimised)]
    float Raise(float heightM, Massif massif, float spurs, int i)
    {
        const float seaCliffReach = 1100;
        var inward = massif.Inwardness(Grid.PointAt(i));
        if (inward <= 0 || massif.HeightM <= heightM)
            return heightM;

        // Spurs and gullies are deepest half-way up, which leaves the summit at its true height.
        var share = inward * (0.3f + 0.7f * inward) + spurs * 1.1f * MathF.Min(inward * 1.4f, 0.45f) * MathF.Sqrt(1 - inward);
        // The massif's own spurs replace the hill crests completely from a quarter of the way in.
        Crests[i] = float.Lerp(Crests[i], spurs + inward * 0.3f, Scalar.Clamp01(inward * 4));
        return heightM + (massif.HeightM - heightM) * MathF.Max(share, 0) * CoastalRise(i, seaCliffReach);
    }

    sealed class Massif(Summit summit)
    {
        readonly PlanePoint top = Mercator.Project(summit.Place);
        readonly Vector2 along = new(Scalar.SinDeg(summit.BearingDeg), Scalar.CosDeg(summit.BearingDeg));
        /// <summary>
        /// In Mercator metres, like the offsets they divide.
        /// </summary>
        readonly Vector2 radii = new Vector2(summit.HalfLengthM, summit.HalfWidthM) / (float)Mercator.ScaleAt(summit.Place.x);

        public float HeightM => summit.HeightM;

        /// <summary>1 at the summit and 0 at the foot.</summary>
        public float Inwardness(PlanePoint point)
        {
            var offset = new Vector2((float)(point.East - top.East), (float)(point.North - top.North));
            var scaled = new Vector2(Vector2.Dot(offset, along), Vector2.Cross(offset, along)) / radii;

            // Long ridges keep their height along the crest.
            scaled.X *= float.Lerp(MathF.Abs(scaled.X), 1, radii.Y / radii.X);
            // Negative beyond the foot. With a width a fifth of the length, a point half-way along
            // the crest scales to 0.5 * 0.6 = 0.3 and gives 0.7; a round massif gives 0.5 there.
            return 1 - scaled.Length();
        }
    }
}
