/*
 * Collects up to four lamp renderers in child order when it starts, so that each pairs by index
 * with a threshold, and recolours them from a timer that runs every 2.5 seconds until the
 * component is disabled.
 */
namespace Zephrin;

/// <summary>The four lights that show the glide angle: two red and two white on a three-degree path.</summary>
public sealed class PAPI : Component
{
    /// <summary>The angle above which each unit shows white.</summary>
    static readonly float[] WhiteAboveDeg = [3.6f, 3.2f, 2.8f, 2.4f];

    public List<MeshRenderer> units { get; } = [];
    public required Material white { get; init; }
    public required Material red { get; init; }

    protected override void OnStart()
    {
        var lamps = Node.Children.Take(WhiteAboveDeg.Length).Select(unit => unit.Children.FirstOrDefault()?.Get<MeshRenderer>());
        units.AddRange(lamps.OfType<MeshRenderer>());
        Every(2.5f, ShowGlideAngle, firstDelay: 4);
    }

    protected override void OnDisabled() => CancelTimers();

    void ShowGlideAngle()
    {
        var heightFeet = Aerodynamics.AltitudeFeet_FromGround;
        if (!GlobalSettings.INIT_COMPLETED || !Aerodynamics.instance.IsAlive() || heightFeet <= 0)
            return;

        var distanceFeet = MyUnitConversions.ToFeet(Vector3.Distance(Aerodynamics.instance.Node.Position, Node.Position));
        // Uses the small-angle form, height over distance in radians: 300 ft up at 5,730 ft gives
        // about 3.0 degrees, which turns units 0 and 1 red and units 2 and 3 white.
        var angleDeg = heightFeet / distanceFeet * Scalar.RadToDeg;
        // An angle exactly on a threshold leaves the lamps as they were.
        if (WhiteAboveDeg.Contains(angleDeg))
            return;

        for (var i = 0; i < units.Count; i++)
            units[i].Material = angleDeg > WhiteAboveDeg[i] ? white : red;
    }
}
