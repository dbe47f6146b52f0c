/*
 * Plays samples back by moving the flight's own aircraft, whose body is kinematic meanwhile.
 * StartReplay picks the samples, stores the live state in restoreState and calls SetPlaying;
 * OnUpdate then runs Play on each frame. Play counts deltaTime up between two samples, and
 * BeginStep turns the old end into the new start and loads the next sample. EndReplay stops the
 * playback, empties the recording and restores the aircraft, in that order, except in the viewer,
 * which quits to the menu.
 */
using static Zephrin.ReplayModels;

namespace Zephrin;

public sealed partial class Replay
{
    /// <summary>
    /// Counted in samples of 0.33 s: forward skips 2, about 0.7 s, and back skips 20, about 6.6 s.
    /// </summary>
    const int FASTFORWARD_STEP = 2, RewindStep = FASTFORWARD_STEP * 10;

    RestoreState restoreState;
    RecordedPosition startPos, endPos;
    Quaternion startRot, endRot;

    /// <summary>Seconds into the current step.</summary>
    float deltaTime;

    public static ReplayPlayback replayPlayback { get; private set; } = new([], [], []);

    public bool PLAYING_REPLAY { get; private set; }

    static MovableSurfacesManager Surfaces => MovableSurfacesManager.instance!;

    public bool isReplayOn() => PLAYING_REPLAY;

    public void StartReplay()
    {
        // A second start during playback would store the replay's own pose in restoreState and
        // lose the flight's.
        if (PLAYING_REPLAY || GlobalSettings.MULTIPLAYER)
            return;

        // The queues are copied into arrays, so clearing them later leaves the playback whole. A
        // viewer without a file falls through to the queues, which OnInitCompleted has just
        // emptied, and so ends at the notice below.
        ReplayPlayback playback = IsViewer && replayRecordingForJSON is { } file
            ? new(file.positions, file.rotations, file.surfaceData) { replaySaved = true }
            : new([.. replayRecording.positions], [.. replayRecording.rotations], [.. replayRecording.surfaceData]);
        if (playback.positions.Length < FewestSamples)
        {
            Notice.Show("Nothing to replay", "Fly a little longer, then try again.");
            return;
        }

        var body = Aerodynamics.rb;
        restoreState = new(body.Velocity, body.AngularVelocity, body.Position, body.Rotation,
            CurrentSurfaces.gear01, CurrentSurfaces.flaps01, FIX_FLOATINGPOINT.GetRealAircraftAltitude());
        replayPlayback = playback;
        (timeSlider.Value, timeSlider.Max) = (0, playback.positions.Length);
        WalkAround.Deactivate();
        FlightPlannerFrontEnd.instance.IfAlive()?.Close();
        FlightStateManager.instance!.Enabled = false;
        SetPlaying(true);
    }

    public void EndReplay()
    {
        SettingsPanel.ApplySoundSetting();
        Clock.Scale = GlobalSettings.Core.SIMULATION_RATE;
        if (IsViewer)
        {
            Enabled = false;
            MyUtils.SceneManagement.QuitToMenu();
            return;
        }

        // Kinematic goes off first, so the body is free again when RestoreAircraft gives it its
        // velocities.
        SetPlaying(false);
        ClearQueues();
        RestoreAircraft();

        // Until the flight model has stepped, its height and ground contact are the replay's, and could pass for a landing.
        After(2 * Clock.PhysicsStep, () => FlightStateManager.instance!.Enabled = true);
    }

    public void FastForward()
    {
        // Only index jumps; the step in progress keeps its endPos. From index 10 it becomes 12,
        // and the next BeginStep flies from sample 10 to 13 within one step. A jump past the last
        // sample is ignored.
        if (replayPlayback.index + FASTFORWARD_STEP < replayPlayback.positions.Length)
            replayPlayback.index += FASTFORWARD_STEP;
    }

    /// <summary>
    /// Reaching 0 makes Play start over: from index 15, 15 - 20 is held at 0.
    /// </summary>
    public void Rewind() => replayPlayback.index = Math.Max(replayPlayback.index - RewindStep, 0);

    public void Pause() => Clock.Scale = 0;

    public void Resume() => Clock.Scale = 1;

    static Vector3 RecordedPosToScenePoint(RecordedPosition position) =>
        TerrainTileHandler.instance!.GeoToWorldCoordinates(position.xz_geo) with
        {
            Y = FIX_FLOATINGPOINT.GetShiftedAircraftAltitude(position.y_unshifted),
        };

    static void ForceGear(float gear01)
    {
        if (gear01 != 0)
            Surfaces.ForceGearDownInstantly();
        else
            Surfaces.ForceGearUpInstantly();
    }

    static void ShowSurfaces(RecordedSurfaceData sample)
    {
        Surfaces.SetReverseThrusters(sample.rev01);
        Surfaces.SetSpoilers(sample.spoilers01);
        // Any gear value but 0 counts as down, and the gear is commanded only when it disagrees
        // with the sample.
        if (sample.gear01 != 0 && !LandingGear.isGearDown())
            LandingGear.instance!.set_GearDOWN();
        else if (sample.gear01 == 0 && LandingGear.isGearDown())
            LandingGear.instance!.set_GearUP();
        if (sample.flaps01 != Flaps.Flaps_Adjustable.GetNormalizedValue01())
            Flaps.Flaps_Adjustable.SetAndPerformActions(Scalar.RoundToInt(sample.flaps01 * Flaps.FullDetent));
    }

    void SetPlaying(bool playing)
    {
        PLAYING_REPLAY = CanvasReplay.Enabled = Aerodynamics.rb.Kinematic = playing;
        InGameCanvasManager.instance!.ShowGameButtons(!playing);
        InGameCanvasManager.instance.ShowHUD(!playing);
    }

    void Play()
    {
        Mixer.MasterVolume = 0;
        timeSlider.Value = replayPlayback.index;

        // The first seconds are not spent behind the loading overlay.
        if (replayPlayback.index == 0 || InGameLoadingScreen.instance.IsAlive())
        {
            StartOver();
        }
        else if (deltaTime > STEP_SECONDS)
        {
            BeginStep();
            ShowSurfaces(replayPlayback.surfaceData[replayPlayback.index]);
        }
        else if (Clock.Delta > 0)
        {
            // The frame that begins the next step covers the last stretch, or the aircraft would stall at every sample.
            deltaTime += Clock.Delta;
            // With frames of 0.02 s the last share is 0.34 / 0.35, about 0.97, and the next
            // frame's Place(0) lands on the sample.
            Place(deltaTime / (STEP_SECONDS + Clock.Delta));
        }
    }

    void StartOver()
    {
        // BeginStep copies the end to the start, so sample 0 goes in as the end and comes out as
        // the start, with sample 1 as the target. That is why FewestSamples is 2.
        replayPlayback.index = 0;
        (endPos, endRot) = (replayPlayback.positions[0], replayPlayback.rotations[0].ToQuaternion());
        BeginStep();
        ForceGear(replayPlayback.surfaceData[1].gear01);
    }

    void BeginStep()
    {
        // At the last sample the index stays put, so start and end become equal and the aircraft
        // holds there until a rewind or EndReplay.
        var index = replayPlayback.index = Math.Min(replayPlayback.index + 1, replayPlayback.positions.Length - 1);
        (startPos, startRot, deltaTime) = (endPos, endRot, 0);
        (endPos, endRot) = (replayPlayback.positions[index], replayPlayback.rotations[index].ToQuaternion());
        Place(0);
    }

    void Place(float share)
    {
        share = Scalar.Clamp01(share);
        // Both ends are converted on every call, because the origin can move within a step and
        // would leave stored scene points behind.
        Aerodynamics.rb.Position = Vector3.Lerp(RecordedPosToScenePoint(startPos), RecordedPosToScenePoint(endPos), share);
        Aerodynamics.rb.Rotation = Quaternion.Lerp(startRot, endRot, share);
    }

    void RestoreAircraft()
    {
        var body = Aerodynamics.rb;
        (body.Velocity, body.AngularVelocity) = (restoreState.velocity, restoreState.angularVelocity);
        // The height is rebuilt from the real altitude, so the stored Y does not count; X and Z
        // were kept true by FollowWorldShift.
        var height = FIX_FLOATINGPOINT.GetShiftedAircraftAltitude(restoreState.realAltitude);
        body.Position = restoreState.position with { Y = height };
        body.Rotation = restoreState.rotation;

        // The playback worked the levers too, and the flight model goes by those.
        ShowSurfaces(CurrentSurfaces with { gear01 = restoreState.gear01, flaps01 = restoreState.flaps01 });
        Surfaces.SetFlaps(restoreState.flaps01);
        ForceGear(restoreState.gear01);
    }

    void FollowWorldShift() =>
        restoreState = restoreState with { position = restoreState.position + FIX_FLOATINGPOINT.lastShift };

    /// <summary>A change of view shows the read-outs again, and they would not be the replay's.</summary>
    void KeepHudHidden()
    {
        if (PLAYING_REPLAY)
            InGameCanvasManager.instance!.ShowHUD(false);
    }
}
