namespace Zephrin;

public sealed partial class Aerodynamics
{
    /// <summary>In metres per second.</summary>
    const float CrashSpeed = 80;
    const float CrashPitchDegrees = 20;

    /// <summary>
    /// In metres per second into the ground, for the wheels or anything else: past it no gear survives, and the touch is no
    /// landing. The landing's score already gives nothing for its softness at 7.
    /// </summary>
    const float CrashSinkMS = 8;

    /// <summary>In metres: how far the aircraft rolls on the ground between two looks at what lies under it.</summary>
    const float GroundCheckM = 5;
    const float SecondsFromCrashToMenu = 3.5f;

    Vector3 lastGroundChecked;

    public bool HasCrashed { get; private set; }

    static bool IsReplaying => Replay.instance is { IsGone: false, PLAYING_REPLAY: true };

    static void QuitInSeconds() => Stage.FindComponent<TouchHandler>()?.ExecuteQuitToMenu();

    /// <summary>A fast touch at a steep attitude, or a hard one at any attitude, anywhere on Earth.</summary>
    void CheckForCrash(Contact contact)
    {
        var hard = -Vector3.Dot(contact.RelativeVelocity, contact.Normal) > CrashSinkMS && GlobalSettings.INIT_COMPLETED
            && !IsReplaying;
        var steep = contact.RelativeVelocity.Length() > CrashSpeed && MathF.Abs(PitchAngleDegrees) > CrashPitchDegrees;
        if (hard || steep)
            Crash();
    }

    /// <summary>
    /// Water is no runway: wheels that come down on it, or roll on to it off the end or the side of a runway, end the flight as a
    /// crash does.
    /// </summary>
    void CheckForDitching(bool wasOnGround)
    {
        if (!isPlaneTouchingGround || !GlobalSettings.INIT_COMPLETED || HasCrashed || IsReplaying)
            return;

        var place = rb.Position - FIX_FLOATINGPOINT.worldShifting;
        if (wasOnGround && Vector3.Distance(place, lastGroundChecked) < GroundCheckM)
            return;

        lastGroundChecked = place;
        if (TerrainTileHandler.instance.IfAlive()?.IsWaterBeneath(rb.Position) == true)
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
