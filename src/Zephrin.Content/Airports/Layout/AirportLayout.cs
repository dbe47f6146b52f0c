/*
 * Works out an airport's plan in the constructor, in an order that matters: runways and sites
 * first, then the taxi network laid from them, then the holding points where its taxiways meet
 * runways. Pavement and Estate are derived from the finished plan when first asked for.
 */
using Zephrin.Maps;

namespace Zephrin.Content;

/// <summary>
/// The plan of an airport, worked out from its description. The model and the taxi graph are both drawn from it.
/// </summary>
sealed class AirportLayout
{
    /// <summary>
    /// Distances from the runway's centre line, square to it. The close one is tried when the far
    /// one falls off the taxiway or too near a junction.
    /// </summary>
    const float HoldingOutM = 88;
    const float CloseHoldingOutM = 54;

    public AirportLayout(Airfield airfield)
    {
        Airfield = airfield;
        Runways = [.. airfield.Runways.Select(runway => new RunwayLayout(airfield, runway))];
        Sites = [.. airfield.Sites.Select(site => new SiteLayout(airfield, site))];
        Network = new TaxiNetwork([.. TaxiwayPlanner.Lay(Runways, Sites), .. Runways.Select(runway => runway.Axis)]);
        HoldingPoints = [.. Runways.SelectMany(runway => Network.Taxiways.SelectMany(way => HoldingPointsOf(way, runway)))];
    }

    public Airfield Airfield { get; }
    public IReadOnlyList<RunwayLayout> Runways { get; }
    public IReadOnlyList<SiteLayout> Sites { get; }
    public TaxiNetwork Network { get; }
    public IReadOnlyList<HoldingPoint> HoldingPoints { get; }

    public IEnumerable<Stand> Stands => Sites.SelectMany(site => site.Stands);

    /// <summary>Worked out on first use: it costs far more than the rest of the plan.</summary>
    public Pavement Pavement => field ??= new Pavement(Network, Runways, Sites);

    /// <summary>
    /// Estate reads the runways, sites and network of this layout, so it must not be made before
    /// the constructor has set them.
    /// </summary>
    public Estate Estate => field ??= new Estate(this);

    IEnumerable<HoldingPoint> HoldingPointsOf(Taxiway way, RunwayLayout runway)
    {
        if (way.Meets(runway.Axis) is not { } crossingM)
            yield break;

        // Turns a distance square to the runway into one along the taxiway: at 30 degrees the sine
        // is 0.5, so 88 m out is 176 m along.
        var sine = MathF.Abs(Plan.Cross(way.Direction, runway.Axis.Direction));
        foreach (var sign in (int[])[-1, 1])
        {
            // The cast to a nullable makes FirstOrDefault give null when neither distance fits; a
            // plain Vector2 would give the origin.
            var position = ((float[])[HoldingOutM, CloseHoldingOutM])
                .Select(outM => crossingM + sign * outM / sine)
                .Where(distanceM => distanceM > 0 && distanceM < way.LengthM)
                .Select(distanceM => (Vector2?)way.At(distanceM))
                .FirstOrDefault(point => IsClearOfJunctions(way, point!.Value));
            // Beyond the crossing the aircraft faces back along the taxiway, before it forwards,
            // hence the reversed sign.
            if (position is { } point)
                yield return Describe(point, way.Direction * -sign, way, runway);
        }
    }

    bool IsClearOfJunctions(Taxiway way, Vector2 point) =>
        Network.Straights.All(other => other == way || other.DistanceTo(point) > 42);

    static HoldingPoint Describe(Vector2 point, Vector2 heading, Taxiway way, RunwayLayout runway)
    {
        const float EndZoneM = 100;
        var (first, second) = (runway.Data.From.Ident, runway.Data.To.Ident);
        // On a 3000 m runway 09/27, a point 50 m along is labelled "09", one at 2950 m "27", and
        // one at 1500 m carries both names.
        var alongM = runway.Frame.Measure(point).X;
        if (alongM < EndZoneM || alongM > runway.LengthM - EndZoneM)
            return new HoldingPoint(point, heading, way, alongM < EndZoneM ? first : second, AtRunwayEnd: true);

        // Each designation stands on the side where that runway begins.
        var firstOnLeft = Vector2.Dot(heading.Starboard, runway.Axis.Direction) > 0;
        return new HoldingPoint(point, heading, way, firstOnLeft ? $"{first}-{second}" : $"{second}-{first}", AtRunwayEnd: false);
    }
}
