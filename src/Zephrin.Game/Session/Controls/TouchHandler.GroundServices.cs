/*
 * Calls and dismisses the ground services: pushback tug, catering truck, fuel truck, jetway, cargo
 * doors and walk-around. Each Toggle method first checks that the aircraft may use the service,
 * then either works on an object already in the scene or loads a vehicle through Summon. Summon
 * keeps each key in onTheirWay while its asset loads, so repeated taps cannot bring two of the
 * same vehicle. A request that goes through ends in Acknowledge, which colours the button's label
 * and closes the menu shortly after.
 */
using static Zephrin.MyUtils.UI.ReusableUIModals;

namespace Zephrin;

public sealed partial class TouchHandler
{
    const float PushbackBelowKnots = 0.5f, ServicesBelowKnots = 1;
    const float MenuLingerSeconds = 2.5f, AnnouncementSeconds = 3, SeatbeltSeconds = 4.5f;
    const string TugKey = "pushbackTruck", CateringKey = "CateringTruck (modified)", FuelKey = "Fueltruck with Refuel Pipe";

    static readonly Color Dismissed = new(1, 0.75f, 0);

    /// <summary>The tutorial holds the tug back until its page.</summary>
    public bool canTriggerPushback = true;

    /// <summary>The keys of the vehicles that are loading: their buttons do nothing meanwhile.</summary>
    readonly HashSet<string> onTheirWay = [];

    /// <summary>
    /// Strictly above 1 knot, so a crawl of 0.7 knots still allows the trucks and doors, while
    /// TogglePushback, with its limit of 0.5, ignores the tap.
    /// </summary>
    static bool IsMoving => Aerodynamics.GS_Knots > ServicesBelowKnots;

    static bool HasServiceDoors => AircraftManager.activeAircraft.parameters.general.supportsJetwayAndCatering;

    public void HideGroundServicesCanvas() => InGameCanvasManager.instance!.Canvas_GroundServicesMenu.Enabled = false;

    public void TogglePushback()
    {
        if (Aerodynamics.GS_Knots > PushbackBelowKnots || onTheirWay.Contains(TugKey))
            return;

        if (Pedestal.Thrust.GetNormalizedValue01() != 0)
        {
            Notice.Show("Cannot toggle pushback", "Make sure throttle is at idle!");
            return;
        }

        DevConsole.Info("Toggling pushback...");
        // Tested before PUSHBACK, so while this is false a tap can neither start nor stop a
        // pushback.
        if (!canTriggerPushback)
            DevConsole.Info("Cannot trigger pushback!");
        else if (FlightStateManager.PUSHBACK)
            StopPushback();
        else if (Aerodynamics.isPlaneTouchingGround && MyUtils.AllGroundServicesDisconnected())
            StartPushback().Forget();
        else
            RefusePushback();
    }

    public void ToggleCateringTruck(Node caller)
    {
        // The tests run from the permanent obstacle to the passing ones, so an aircraft without
        // service doors gets that answer even while it moves.
        if (!HasServiceDoors)
            Notice.Show("No Catering Support", "This aircraft does not support catering truck.");
        else if (IsMoving)
            ModalManagerShow_NoMovementRequired();
        else if (FlightStateManager.PUSHBACK)
            ModalManagerShow_NoPushback();
        else
            CallOrDismissCatering(caller).Forget();
    }

    public void ToggleFuelTruck(Node caller)
    {
        if (IsMoving)
            ModalManagerShow_NoMovementRequired();
        else if (!Pedestal.PARK_BRAKE_Toggle.IsOn())
            ModalManagerShow_ParkingBrakeRequired();
        else
            CallOrDismissFuel(caller).Forget();
    }

    public void ToggleJetway()
    {
        if (IsMoving)
            return;

        if (!HasServiceDoors)
        {
            ModalManagerShow_NoJetwaySupport();
        }
        else if (Stage.FindComponent<JetwayManager>()?.ClosestJetway() is { } jetway)
        {
            jetway.ToggleJetway();
            // Read after the toggle, so it describes what the jetway is doing now: Idle or
            // Disconnecting means this tap sent it away.
            var isLeaving = jetway.jetwayState is JetwayIK.JetwayState.Idle or JetwayIK.JetwayState.Disconnecting;
            Acknowledge(Stage.Find("Button_Jetway"), called: !isLeaving);
        }
        else
        {
            HideGroundServicesCanvas();
            ModalManagerShow_NoJetway();
        }
    }

    public void ToggleCargoDoors()
    {
        if (IsMoving)
            return;

        // Takes the first door as the model for the rest; an empty list does not match the pattern
        // and ends in the notice.
        if (AircraftManager.activeAircraft.movableSurfaces.miscSurfaces.cargoDoors is not [var door, ..])
        {
            Notice.Show("No cargo doors", "This aircraft does not have cargo doors to operate.");
            return;
        }

        // A door whose target is anywhere above 0 is sent to 0, and one at 0 is sent to 1, so a
        // tap in mid-travel reverses it.
        MovableSurfacesManager.instance!.SetCargoDoors(door.targetSurfacePosition01 > 0 ? 0 : 1);
        Acknowledge(Stage.Find("Button_CargoDoors"), called: door.targetSurfacePosition01 != 0);
    }

    public void ToggleWalkAround()
    {
        if (!IsMoving && !FlightStateManager.PUSHBACK)
            WalkAround.Toggle();
    }

    async Task StartPushback()
    {
        // Raised before the tug has loaded, so that catering is refused during the wait; it is
        // lowered again below if no tug comes.
        FlightStateManager.instance!.SetPushback(true);
        if (await Summon(TugKey, "pushback tug") is null)
        {
            // The manager may have been destroyed during the await, hence the check before it is
            // used again.
            FlightStateManager.instance.IfAlive()?.SetPushback(false);
            return;
        }

        Acknowledge(Stage.Find("Button_Pushback"), called: true);
        StartRoutine(WelcomePassengers());
    }

    IEnumerator<Wait> WelcomePassengers()
    {
        // The announcement plays 3 real seconds after the tug is in place, and the seatbelt sound
        // is timed 4.5 seconds from there.
        yield return Wait.RealSeconds(AnnouncementSeconds);
        GeneralCockpitSoundFX.Instance.IfAlive()?.PlayCaptainAnnouncement();
        After(SeatbeltSeconds, PlaySeatbeltFX);
    }

    void StopPushback()
    {
        DevConsole.Info("Stopping pushback!");
        Stage.FindComponent<PushBack>()?.StopPushback();
        Acknowledge(Stage.Find("Button_Pushback"), called: false);
    }

    void RefusePushback()
    {
        HideGroundServicesCanvas();
        DevConsole.Info("!! Cannot start pushback! Possibly aircraft moving or not on ground!");
        Notice.Show("Cannot toggle pushback",
            "Cannot toggle pushback!\nMake sure ground services are disconnected and aircraft is not moving!");
        After(SeatbeltSeconds, PlaySeatbeltFX);
    }

    async Task CallOrDismissCatering(Node button)
    {
        DevConsole.Info("ToggleCateringTruck() called! ");
        // The truck's presence in the scene is the only record of whether it was called: if it is
        // found the tap dismisses it, otherwise the tap loads one.
        if (Stage.FindComponent<CateringTruck>() is { } truck)
        {
            truck.StartRoutine(truck.Disconnect());
            Acknowledge(button, called: false);
        }
        else if (await Summon(CateringKey, "catering truck") is not null)
        {
            Acknowledge(button, called: true);
        }
    }

    async Task CallOrDismissFuel(Node button)
    {
        if (Stage.FindComponent<FuelTruck>() is { } present)
        {
            present.RemoveFuelTruck();
            Acknowledge(button, called: false);
        }
        else if (await Summon(FuelKey, "fuel truck") is { } truck)
        {
            // The FuelTruck component is looked up through the loaded node's children, and it must
            // be there; the truck is asked to come only after it has been placed.
            truck.GetInChildren<FuelTruck>()!.RequestFuelTruck();
            Acknowledge(button, called: true);
        }
    }

    /// <summary>Null when the vehicle is on its way already, fails to load, or the flight ends first.</summary>
    async Task<Node?> Summon(string key, string vehicle)
    {
        // Add returns false for a key that is already loading, which makes a second tap end here
        // without a message.
        if (!onTheirWay.Add(key))
            return null;

        var handle = await MyAssetsManager.LoadAssetAsync(key, MyAssetsManager.AssetType.Other);
        onTheirWay.Remove(key);
        // The load can outlast this component, so IsGone is tested after the await and nothing is
        // placed in a scene that has ended. A failed load without a result gives null as well.
        var placed = IsGone ? null : handle.Result?.Instantiate();
        if (handle.Succeeded)
            DevConsole.Info($"The {vehicle} has loaded.");
        else
            MyUtils.Log($"The {vehicle} failed to load.", MyUtils.DebugLevel.Error, this);
        // Released on every outcome that reaches this line, and only after the instance has been
        // made from the result.
        handle.Release();
        return placed;
    }

    void Acknowledge(Node? button, bool called)
    {
        button?.GetInChildren<Label>()?.Color = called ? Color.Green : Dismissed;
        // The menu stays open for 2.5 seconds so that the new colour can be seen; this happens
        // even when no button was found.
        After(MenuLingerSeconds, HideGroundServicesCanvas);
    }
}
