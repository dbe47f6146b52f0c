namespace Zephrin.Content;

/// <summary>A fuselage's exact surface, from which its skin and everything that lies on the skin are cut.</summary>
sealed class FuselageShape
{
    // The share of its way to the tail end that each line has made, along the tail cone.
    static readonly Spline KeelRise = new((0, 0), (0.04f, 0.002f), (0.16f, 0.04f), (0.36f, 0.2f), (0.7f, 0.61f), (1, 1));
    static readonly Spline CrownDroop = new((0, 0), (0.3f, 0), (0.6f, 0.2f), (1, 1));
    static readonly Spline SideTaper = new((0, 0), (0.12f, 0.004f), (0.4f, 0.13f), (0.7f, 0.47f), (1, 1));

    readonly Airframe airframe;
    readonly Hull hull;
    readonly Spline top, bottom, halfWidth;
    readonly Spline? lobeTop, lobeRadius;

    public FuselageShape(Airframe airframe)
    {
        this.airframe = airframe;
        hull = airframe.Hull;
        // Against the root of the station a blunt tip is a straight line, which a spline follows well.
        top = new([.. hull.Nose.Select(row => (MathF.Sqrt(row.Station), row.Top))]);
        bottom = new([.. hull.Nose.Select(row => (MathF.Sqrt(row.Station), row.Bottom))]);
        halfWidth = new([.. hull.Nose.Select(row => (MathF.Sqrt(row.Station), row.HalfWidth))]);
        if (hull.UpperLobe.Length > 0)
        {
            lobeTop = new([.. hull.UpperLobe.Select(row => (row.Station, row.Top))]);
            lobeRadius = new([.. hull.UpperLobe.Select(row => (row.Station, row.Radius))]);
        }
    }

    public float Length => airframe.FuselageLengthM;

    public float HighestY => hull.UpperLobe.Select(row => row.Top).Append(hull.HeightM / 2).Max();

    public FuselageSection At(float station)
    {
        var root = MathF.Sqrt(MathF.Max(0, station));
        var tail = Ramp.Linear(Length - hull.TailConeM, Length, station);
        var end = hull.TailEnd;
        var noseWaist = float.Lerp(hull.Nose[0].Top, hull.WaistY, Ramp.Smooth(0, hull.Nose[^1].Station * 1.1f, station));
        var section = new FuselageSection(
            station,
            float.Lerp(top[root], end.Y + end.HalfHeight, CrownDroop[tail]),
            float.Lerp(bottom[root], end.Y - end.HalfHeight, KeelRise[tail]),
            float.Lerp(halfWidth[root], end.HalfWidth, SideTaper[tail]),
            float.Lerp(noseWaist, end.Y, KeelRise[tail]))
        {
            Fairing = FairingAt(station),
            // The nose and the tail cone round off into circles.
            Squareness = hull.Squareness == 2
                ? 2
                : float.Lerp(2, hull.Squareness, Ramp.Smooth(hull.Nose[^1].Station * 0.3f, hull.Nose[^1].Station, station) * (1 - tail)),
        };
        var hasLobe = lobeTop is not null && station > hull.UpperLobe[0].Station && station < hull.UpperLobe[^1].Station;
        return hasLobe ? section.WithLobe(lobeTop![station], lobeRadius![station]) : section;
    }

    public Vector3 Normal(float station, float angle)
    {
        const float Step = 0.02f;
        if (station <= 0)
            return Vector3.UnitZ;
        var reach = MathF.Min(station / 2, 0.08f);
        var here = At(station);
        var forward = At(station - reach).Point(angle) - At(station + reach).Point(angle);
        return Vector3.Normalize(Vector3.Cross(forward, here.Point(angle + Step) - here.Point(angle - Step)));
    }

    public Vector3 NormalAt(Vector3 point) => Normal(-point.Z, At(-point.Z).AngleOf(point.X, point.Y));

    /// <summary>Where a ray from a point inside leaves the skin.</summary>
    public Vector3 Pierce(Vector3 inside, Vector3 direction)
    {
        var (near, far) = (0f, 9f);
        for (var i = 0; i < 15; i++)
        {
            var middle = (near + far) / 2;
            var point = inside + direction * middle;
            (near, far) = point.Z < 0 && At(-point.Z).Holds(point.X, point.Y) ? (middle, far) : (near, middle);
        }
        return inside + direction * far;
    }

    /// <summary>The skin at a height on the left (-1) or right (1) side.</summary>
    public Vector3 Flank(float station, float y, int side) => Pierce(new(0, y, -station), new(side, 0, 0));

    public Vector3 Belly(float station, float x) => Pierce(new(x, At(station).Waist, -station), -Vector3.UnitY);

    /// <summary>The skin at a (bearing, height) of the flight-deck glass.</summary>
    public Vector3 Glass(Vector2 corner) =>
        Pierce(new(0, corner.Y, -hull.GlassStation), new(float.SinPi(corner.X / 180), 0, float.CosPi(corner.X / 180)));

    /// <summary>The fewest stations between which straight lines stay within a tolerance of the surface.</summary>
    public List<float> Stations(float from, float to, float toleranceM)
    {
        var stations = new List<float> { from };
        Divide(At(from), At(to));
        return stations;

        void Divide(FuselageSection start, FuselageSection end)
        {
            var middle = At((start.Station + end.Station) / 2);
            var quarter = At((start.Station * 3 + end.Station) / 4);
            var error = MathF.Max(Departure(start, middle, end, 0.5f), Departure(start, quarter, end, 0.25f));
            if (error > toleranceM && end.Station - start.Station > toleranceM * 6)
            {
                Divide(start, middle);
                Divide(middle, end);
            }
            else
            {
                stations.Add(end.Station);
            }
        }
    }

    static float Departure(FuselageSection start, FuselageSection between, FuselageSection end, float t) =>
        Steps.Map(4, turn => turn * MathF.PI)
            .Max(angle => Vector3.Distance(between.Point(angle), Vector3.Lerp(start.Point(angle), end.Point(angle), t)));

    float FairingAt(float station)
    {
        var along = (station - airframe.Wing.RootStation) / airframe.Wing.ChordM.Root;
        return Ramp.Smooth(-0.32f, 0.1f, along) * Ramp.Smooth(1.55f, 1.0f, along);
    }
}
