using static Zephrin.Content.Kit;

namespace Zephrin.Content;

/// <summary>
/// Names each airport that is built, for a pilot looking for it: the airport from afar, and then, nearer, the end of
/// each runway that the aircraft could land on from the way it is heading, over the threshold it would land at.
/// </summary>
sealed class WorldLabels : Component
{
    const float HandOverM = 8000, NearestM = 1500, AboveGroundM = 120;

    /// <summary>A runway end is labelled while the aircraft heads no more than this across its landing direction.</summary>
    const float LandingDirectionDeg = 90;

    /// <summary>Runway ends whose landing directions differ by less than this are taken for parallel.</summary>
    const float ParallelDeg = 10;

    /// <summary>Below this, under the aircraft's nose, a label would stand on the instrument panel.</summary>
    const float GlareshieldDeg = 10;

    const float LabelHalfWidth = 0.07f, LabelHalfHeight = 0.04f;

    /// <summary>The size in pixels of the pill a label is written on.</summary>
    static readonly Vector2 PillSize = new(164, FlightOverlays.CalloutHeight);

    protected override void OnEnabled() => GameEvents.OnModularAirportCreated += LabelAirport;

    protected override void OnDisabled() => GameEvents.OnModularAirportCreated -= LabelAirport;

    static void LabelAirport()
    {
        var airport = BlenderAirportGenerator.instantiatedAirport;
        if (airport is not { rootObject: { } root, randomRunwaySpawnTransform: { } spawn, RunwayStartPoints: { } ends })
            return;

        Place(root, root, new() { labelCategory = LabelManager.LabelCategory.Airport },
            new Fading(spawn, HandOverM, float.MaxValue));
        foreach (var end in ends)
        {
            var number = end.GetInChildren<RunwayThreshold>()?.runwayNumber;
            Place(root, end, new() { labelCategory = LabelManager.LabelCategory.Runway, runwayNumber = number },
                new Fading(end, NearestM, HandOverM) { landingEnd = true });
        }
    }

    static void Place(Node root, Node target, LabelManager manager, Fading fading)
    {
        var text = FlightOverlays.Callout("Text", PillSize.X);
        var canvas = Page("Canvas", FlightLayout.LabelsOrder, text).Dormant();
        var label = new Node($"{manager.labelCategory} Label") { manager, fading, canvas };
        Stage.Add(label, root).Position = target.Position + Vector3.Up * AboveGroundM;
    }

    /// <summary>Shows its label with the HUD, in the air, within a band of distances from the runway.</summary>
    sealed class Fading(Node runway, float fromM, float toM) : Component
    {
        /// <summary>
        /// The label names the runway end under it, which is shown only while the aircraft heads the way one lands
        /// there: the end at the far side of a runway, or one for landing the other way, would lead a pilot astray.
        /// </summary>
        public bool landingEnd { get; init; }

        /// <summary>The runway labels on stage, so that one written over another can give way to it.</summary>
        static readonly List<Fading> RunwayLabels = [];

        /// <summary>Whether it would be shown but for the others, as of its last look.</summary>
        bool couldShow;

        static bool HudIsShown => GlobalSettings.UserPrefs.HUD_ON && Stage.Find("CanvasHUD")?.Get<Canvas>() is { Enabled: true };

        protected override void OnEnabled()
        {
            if (landingEnd)
                RunwayLabels.Add(this);
        }

        protected override void OnDisabled() => RunwayLabels.Remove(this);

        protected override void OnStart() => Every(0.2f, () =>
        {
            couldShow = CouldShow();
            Node.Children[0].Require<Canvas>().Enabled = couldShow && !(landingEnd && IsWrittenOver());
        });

        /// <summary>
        /// Two labels written across each other are of runway ends side by side, or of one runway seen past another that
        /// crosses it. The end for landing nearer the way the aircraft heads is named, so that on final the runway ahead
        /// keeps its label; of parallel runways, which land the same way, the one nearer the middle of the view, where the
        /// pilot is looking.
        /// </summary>
        bool IsWrittenOver()
        {
            if (Camera.Main is not { } camera || AircraftManager.activeAircraft_GmObj is not { } aircraft)
                return false;

            var here = camera.WorldToScreen(Node.Position).XY;
            var (offCentre, across, index) =
                (MathF.Abs(here.X - Screen.Width / 2), AcrossDeg(aircraft), RunwayLabels.IndexOf(this));
            for (var i = 0; i < RunwayLabels.Count; i++)
            {
                var other = RunwayLabels[i];
                if (other == this || !other.couldShow)
                    continue;

                var there = camera.WorldToScreen(other.Node.Position).XY;
                if (MathF.Abs(there.X - here.X) >= PillSize.X || MathF.Abs(there.Y - here.Y) >= PillSize.Y)
                    continue;

                var (othersOffCentre, othersAcross) = (MathF.Abs(there.X - Screen.Width / 2), other.AcrossDeg(aircraft));
                var yields = MathF.Abs(othersAcross - across) > ParallelDeg
                    ? othersAcross < across
                    : othersOffCentre < offCentre || (othersOffCentre == offCentre && i < index);
                if (yields)
                    return true;
            }

            return false;
        }

        /// <summary>How far the aircraft heads across the way one lands at this end, in degrees.</summary>
        float AcrossDeg(Node aircraft)
        {
            var (heading, landing) = (aircraft.Forward with { Y = 0 }, runway.Forward with { Y = 0 });
            return heading == Vector3.Zero || landing == Vector3.Zero
                ? 180
                : Scalar.RadToDeg * MathF.Acos(Math.Clamp(Vector3.Dot(heading.Normalized, landing.Normalized), -1, 1));
        }

        bool CouldShow()
        {
            if (!GlobalSettings.INIT_COMPLETED || Aerodynamics.isPlaneTouchingGround || !HudIsShown
                || Camera.Main is not { } camera)
                return false;

            var aircraft = AircraftManager.activeAircraft_GmObj;
            if (landingEnd && !IsHeadingToLand(aircraft))
                return false;

            var distance = Vector3.Distance(aircraft.Position, runway.Position);
            var isInView = camera.WorldToViewport(Node.Position) is { X: > 0.08f and < 0.92f, Y: > 0.12f and < 0.86f };
            var inCockpit = CameraManager.currentCameraMode == CameraManager.CameraMode.Cockpit;
            var isBehindPanel = inCockpit && aircraft.ToLocal(Node.Position).Normalized.Y < -Scalar.SinDeg(GlareshieldDeg);
            return distance >= fromM && distance < toM && isInView && !isBehindPanel
                && (inCockpit || !IsOverAircraft(camera, aircraft, Node.Position));
        }

        bool IsHeadingToLand(Node aircraft) => AcrossDeg(aircraft) < LandingDirectionDeg;

        /// <summary>Seen from outside, a label in front of the aircraft would be written across it.</summary>
        static bool IsOverAircraft(Camera camera, Node aircraft, Vector3 point)
        {
            var hull = Box.Empty;
            foreach (var part in aircraft.GetAllInChildren<MeshRenderer>())
                if (part.Node.Layer == Layers.AircraftModelExterior)
                    hull = hull.Including(part.Bounds);
            if (hull.IsEmpty)
                return false;

            var (low, high) = (new Vector2(float.MaxValue), new Vector2(float.MinValue));
            for (var corner = 0; corner < 8; corner++)
            {
                var seen = camera.WorldToViewport(new(
                    (corner & 1) == 0 ? hull.Min.X : hull.Max.X,
                    (corner & 2) == 0 ? hull.Min.Y : hull.Max.Y,
                    (corner & 4) == 0 ? hull.Min.Z : hull.Max.Z));
                if (seen.Z <= 0)
                    return false;
                (low, high) = (Vector2.Min(low, seen.XY), Vector2.Max(high, seen.XY));
            }

            // The label's own half width and height, as shares of the view.
            var (label, reach) = (camera.WorldToViewport(point).XY, new Vector2(LabelHalfWidth, LabelHalfHeight));
            return label.X > low.X - reach.X && label.X < high.X + reach.X
                && label.Y > low.Y - reach.Y && label.Y < high.Y + reach.Y;
        }
    }
}
