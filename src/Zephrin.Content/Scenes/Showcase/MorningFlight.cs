/*
 * Composes a sky, a camera, a bank of 60 clouds and one displayed aircraft, and sways the aircraft
 * gently. Build attaches this component to the aircraft's node, and OnUpdate sets that node's
 * angles afresh from the real-time clock, so no error builds up from frame to frame.
 */
namespace Zephrin.Content;

/// <summary>The boot screen's picture: the house airline's flagship above the clouds, early in the day.</summary>
sealed class MorningFlight : Component
{
    const float AltitudeM = 2600, CloudBaseM = 1300, BankDeg = 16, SwayDeg = 2.5f, SwayRadiansPerSecond = 0.3f;

    const float EarlyHour = 8.7f;

    static readonly Vector3 Attitude = new(-5, 236, BankDeg);

    public static Node Build()
    {
        var aircraft = Showroom.Display(AircraftID.A359, livery: 0, new() { Gear = 0, FlexDeg = 3 });
        aircraft.LocalPosition = new(14, AltitudeM - 5, 118);
        aircraft.Add(new MorningFlight());
        var clouds = CloudBank.Build(count: 60, nearestM: 4000, farthestM: 22_000);
        clouds.LocalPosition = Vector3.Up * CloudBaseM;
        var camera = new Node("Main Camera") { new Camera { IsMain = true, FieldOfView = 32, NearClip = 1, FarClip = 60_000 } };
        (camera.LocalPosition, camera.LocalEuler) = (Vector3.Up * AltitudeM, new(2, 0, 0));
        var sky = new Sky { CloudCover = 1, CloudBase = CloudBaseM, DirectLightModifier = 3 };
        Showcase.SetGoldenHour(sky);
        // Must follow SetGoldenHour, which sets an hour of its own, 10.2.
        sky.TimeOfDay = EarlyHour;
        return new Node("Morning flight") { new Node("Sky") { sky }, camera, clouds, aircraft };
    }

    protected override void OnUpdate()
    {
        // Roll swings between 13.5 and 18.5 degrees in about 21 s; heading takes about 35 s, so
        // the motion does not look like a simple loop.
        var phase = (float)Clock.Real * SwayRadiansPerSecond;
        Node.LocalEuler = Attitude + SwayDeg * new Vector3(0, MathF.Sin(phase * 0.6f), MathF.Sin(phase));
    }
}
