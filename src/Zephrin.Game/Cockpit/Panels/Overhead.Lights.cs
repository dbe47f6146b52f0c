/*
 * Carries out the presses of the overhead panel's light buttons. Each handler has Flip invert a
 * shared flag in Lights, with a click and a pulse, and then brings the lamps and the button's
 * label into line with it. The flags are static and outlive the aircraft, so SwitchAllLightsOff
 * clears them when the panel is created.
 */
using static Zephrin.AircraftManager;

namespace Zephrin;

// The light buttons are not registered controls: they have no toggle gate and work in every mode.
public sealed partial class Overhead
{
    /// <summary>
    /// The lamp that exists while the dome light is on; null while it is off.
    /// </summary>
    Node? domeLight;

    public void TriggerLandingLights()
    {
        // ConfigureSpotlight is not told the new state, so the flag has to be flipped before it is
        // called.
        SetUIColor("ldg_light", Flip(ref Lights.landingLightEnabled));
        VisualFX.instance.IfAlive()?.ConfigureSpotlight();
        GameEvents.submit_OnLandingLightsToggle();
        GameEvents.submitEvent_OnAircraftLightsChange();
    }

    public void TriggerTaxiLights()
    {
        SetUIColor("taxi_light", Flip(ref Lights.taxiLightEnabled));
        VisualFX.instance.IfAlive()?.ConfigureSpotlight();
    }

    public void TriggerBeacon()
    {
        var on = Flip(ref Lights.BeaconOn);
        GameEvents.submitEvent_OnAircraftLightsChange();

        // Only our own: parked and taxiing aircraft have beacons too.
        var beacons = activeAircraft_GmObj.GetAllInChildren<BeaconLight>();
        // The flag is already flipped and the event sent by now; only the label keeps its colour.
        if (beacons.Count == 0)
        {
            DevConsole.Error("Beacon light not properly installed on this aircraft!");
            return;
        }

        foreach (var beacon in beacons)
        {
            if (on)
                beacon.EnableBeacon();
            else
                beacon.DisableBeacon();
        }

        SetUIColor("beacon_switch", on);
    }

    public void TriggerStrobeLight()
    {
        var on = Flip(ref Lights.StrobeOn);
        VisualFX.instance.IfAlive()?.SetStrobeLight(on);
        SetUIColor("strobe_light", on);
        GameEvents.submitEvent_OnAircraftLightsChange();
    }

    public void TriggerLogoLights()
    {
        var on = Flip(ref Lights.logoLightEnabled);
        GameEvents.submitEvent_OnAircraftLightsChange();
        foreach (var name in (ReadOnlySpan<string>)["LogoLight", "tailLight"])
        {
            // A match on part of a name can also find nodes that carry no light, and those are
            // passed over.
            foreach (var lamp in MyUtils.RecursiveFindChildrenContaining(activeAircraft_GmObj, name))
                lamp.Get<Light>()?.Enabled = on;
        }

        SetUIColor("logoLight_switch", on);
    }

    public void TriggerDomeLight()
    {
        var on = Flip(ref Lights.domeLightON);
        // Removing the old lamp first, in both directions, means there are never two.
        domeLight?.Destroy();
        domeLight = on ? Packaged.Instantiate("Aircraft/Cockpit Dome Light", CameraManager.instance!.MainCameraCockpit) : null;
        domeLight?.LocalPosition = Vector3.Zero;
        SetUIColor("dome_light", on);
    }

    static bool Flip(ref bool light)
    {
        CockpitSounds.ClickIfPresent();
        Haptics.Pulse(HapticFeedbackType.ImpactLight);
        // The value is the new state, which callers use in place of reading the flag again.
        return light = !light;
    }

    // A new aircraft's lamps and labels start dark, whatever the last flight left in the flags.
    static void SwitchAllLightsOff()
    {
        Lights.landingLightEnabled = Lights.taxiLightEnabled = Lights.logoLightEnabled = false;
        Lights.BeaconOn = Lights.StrobeOn = Lights.domeLightON = false;
    }
}
