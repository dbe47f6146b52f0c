namespace Zephrin;

public sealed partial class Aerodynamics
{
    /// <summary>In metres per second.</summary>
    const float CrashSpeed = 80;
    const float CrashCeilingFeet = 400;
    const float CrashPitchDegrees = 20;
    const float SecondsFromCrashToMenu = 3.5f;

    public bool HasCrashed { get; private set; }

    static void QuitInSeconds() => Stage.FindComponent<TouchHandler>()?.ExecuteQuitToMenu();

    void CheckForCrash(Contact contact)
    {
        var fatal = contact.RelativeVelocity.Length() > CrashSpeed
            && AltitudeFeet_FromSeaLevel < CrashCeilingFeet
            && MathF.Abs(PitchAngleDegrees) > CrashPitchDegrees;
        if (!fatal || HasCrashed)
            return;

        HasCrashed = true;
        After(SecondsFromCrashToMenu, QuitInSeconds);
        Stage.FindComponent<FlightStateManager>()?.CrashAircraft();
    }
}
