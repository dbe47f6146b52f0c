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
        if (fatal)
            Crash();
    }

    /// <summary>Water is no runway: wheels that come down on it end the flight as a crash does.</summary>
    void CheckForDitching(bool wasOnGround)
    {
        if (!wasOnGround && isPlaneTouchingGround && GlobalSettings.INIT_COMPLETED && !HasCrashed
            && Replay.instance is not { IsGone: false, PLAYING_REPLAY: true }
            && TerrainTileHandler.instance.IfAlive()?.IsWaterBeneath(rb.Position) == true)
            Crash();
    }

    void Crash()
    {
        if (HasCrashed)
            return;

        HasCrashed = true;
        After(SecondsFromCrashToMenu, QuitInSeconds);
        Stage.FindComponent<FlightStateManager>()?.CrashAircraft();
    }
}
