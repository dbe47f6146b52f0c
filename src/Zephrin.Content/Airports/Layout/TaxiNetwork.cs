/*
 * Finds where straights meet and rounds those corners with arcs. The constructor tries each pair
 * once and Join records the junction, its turns and how far the line ends are cut back. SpanOf
 * combines those cuts with the turns, so its answer holds only once the constructor is done.
 * TaxiGraphBuilder reads the turns, junctions and spans.
 */
namespace Zephrin.Content;

/// <summary>Straight taxiways with their junctions rounded: the lines that are painted, paved and taxied along.</summary>
sealed class TaxiNetwork
{
    const float TurnRadiusM = 46;
    const float ExitTangentM = 90;
    const float ShortestArmM = 24;
    const float SharpestTurnDeg = 55;
    const float StraightOnDeg = 172;

    /// <summary>
    /// How far each end gives way to its turns. Null means that no turn has claimed the end, so the
    /// line keeps its full length there.
    /// </summary>
    readonly Dictionary<Taxiway, (float? StartM, float? EndM)> insets = [];

    public TaxiNetwork(IReadOnlyList<Taxiway> straights)
    {
        Straights = straights;
        foreach (var (index, first) in straights.Index())
        {
            foreach (var second in straights.Skip(index + 1))
            {
                var bothRunways = first.Kind == TaxiwayKind.Runway && second.Kind == TaxiwayKind.Runway;
                if (!bothRunways && first.Meets(second) is { } firstM)
                    Join(first, firstM, second, second.NearestTo(first.At(firstM)));
            }
        }
    }

    /// <summary>Taxiways and runway centre lines.</summary>
    public IReadOnlyList<Taxiway> Straights { get; }

    public List<Turn> Turns { get; } = [];

    /// <summary>Where the straight lines meet, as turns of no length.</summary>
    public List<Turn> Junctions { get; } = [];

    public IEnumerable<Taxiway> Taxiways => Straights.Where(way => way.Kind != TaxiwayKind.Runway);

    /// <summary>Every yellow line.</summary>
    public IEnumerable<Vector2[]> Lines => Taxiways
        .Select(way => (Vector2[])[way.At(SpanOf(way).StartM), way.At(SpanOf(way).EndM)])
        .Concat(Turns.Select(turn => turn.Points));

    /// <summary>What is left of a straight once its ends have given way to turns.</summary>
    public (float StartM, float EndM) SpanOf(Taxiway way)
    {
        // Runways are not cut back. For other lines the joins can widen the span again, so that it
        // reaches the outermost turn: an end cut by 46 m with another turn touching at 30 m starts
        // at 30.
        var (startM, endM) = way.Kind == TaxiwayKind.Runway ? default : insets.GetValueOrDefault(way);
        var joins = Turns.Where(turn => turn.From == way).Select(turn => turn.FromM)
            .Concat(Turns.Where(turn => turn.To == way).Select(turn => turn.ToM))
            .ToList();
        return (joins.Append(startM ?? 0).Min(), joins.Append(way.LengthM - (endM ?? 0)).Max());
    }

    void Join(Taxiway first, float firstM, Taxiway second, float secondM)
    {
        Junctions.Add(new Turn(first, firstM, second, secondM, []));
        // A crossing has four corners, one for each pair of arms. Where a line ends at the meeting
        // place, the arm beyond it has no room and its corners drop out.
        foreach (var (firstSign, secondSign) in ((int, int)[])[(1, 1), (1, -1), (-1, 1), (-1, -1)])
        {
            var (firstArm, secondArm) = (first.Direction * firstSign, second.Direction * secondSign);
            var roomM = MathF.Min(RoomOn(first, firstM, firstSign), RoomOn(second, secondM, secondSign));
            // The angle lies between the arms, so 180 degrees means straight on and a small angle
            // means doubling back.
            var angleDeg = float.RadiansToDegrees(MathF.Acos(Math.Clamp(Vector2.Dot(firstArm, secondArm), -1, 1)));
            if (roomM < ShortestArmM || angleDeg < SharpestTurnDeg)
                continue;

            // Going straight on needs no arc, but the zero is still passed to Inset so that the
            // line is kept right up to the meeting place.
            var tangentM = angleDeg > StraightOnDeg ? 0 : MathF.Min(TangentFor(angleDeg), roomM);
            Inset(first, firstM, tangentM);
            Inset(second, secondM, tangentM);
            if (tangentM == 0)
                continue;

            // Both segment counts are multiples of three, which suits the graph builder's habit of
            // taking every third point.
            var points = Plan.Fillet(first.At(firstM), firstArm, secondArm, tangentM, angleDeg > 130 ? 6 : 9);
            Turns.Add(new Turn(first, firstM + firstSign * tangentM, second, secondM + secondSign * tangentM, points));
        }
    }

    /// <summary>
    /// Distance from the corner to where the arc begins. A right angle gives 46 m and 60 degrees
    /// about 80 m; beyond 130 degrees it is a fixed 90 m.
    /// </summary>
    static float TangentFor(float angleDeg) =>
        angleDeg > 130 ? ExitTangentM : MathF.Max(TurnRadiusM, TurnRadiusM / MathF.Tan(float.DegreesToRadians(angleDeg / 2)));

    /// <summary>A turn may use less than half of a line, since another may begin at its other end.</summary>
    static float RoomOn(Taxiway way, float distanceM, int sign) =>
        MathF.Min(sign > 0 ? way.LengthM - distanceM : distanceM, way.LengthM * 0.48f);

    /// <summary>
    /// Acts only when the meeting place is at an end of the line. The smallest cut wins, since the
    /// line must still reach the turn that begins nearest its end.
    /// </summary>
    void Inset(Taxiway way, float distanceM, float tangentM)
    {
        var (startM, endM) = insets.GetValueOrDefault(way);
        if (distanceM < Taxiway.ToleranceM)
            startM = MathF.Min(startM ?? tangentM, tangentM);
        else if (distanceM > way.LengthM - Taxiway.ToleranceM)
            endM = MathF.Min(endM ?? tangentM, tangentM);
        insets[way] = (startM, endM);
    }
}
