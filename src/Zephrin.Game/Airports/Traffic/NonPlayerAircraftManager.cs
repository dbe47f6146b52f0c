/*
 * Looks after an aircraft that the player does not fly: its lights, gear, paint, near detail and
 * spacing. OnCreated and OnEnabled enter it in the shared lists, then OnStart runs StartUp, which
 * paints AI traffic after a random delay or has strobes fitted to a multiplayer aircraft. Both
 * kinds then get their timers, spacing checks and merged landing gear. The field controlledBy
 * decides the branch, so it must be right before StartUp reads it. The switching methods pass over
 * parts that are missing.
 */
using static Zephrin.MyUtils.DebugLevel;

namespace Zephrin;

/// <summary>
/// Paints and lights an aircraft that the player does not fly: traffic, or another player's. It never moves it.
/// </summary>
public sealed partial class NonPlayerAircraftManager : Component
{
    public const int customLOD_Distance = 3500;
    const float LeastSpacingM = 40;

    /// <summary>Every such aircraft on stage. Readers walk it without copying.</summary>
    public static readonly List<NonPlayerAircraftManager> nonPlayerAircraftManagers = [];

    /// <summary>
    /// Selects the livery list on stage and the manufacturer that the strobes are set up for, so it
    /// must be set before either is used.
    /// </summary>
    public AircraftID aircraftType;
    public ControlledBy controlledBy;
    public Node? landingGearObject;
    public Light? landingSpotLight;
    public Node? beaconLight;
    public Node? strobeLight1, strobeLight2;

    /// <summary>Detail that is shown only near the player's aircraft.</summary>
    public Node? customLOD_Object;
    public float customLOD_checkIntervalSeconds = 6;

    public enum ControlledBy { AI, Multiplayer }

    public void SetLandingGear(bool state) => landingGearObject.IfAlive()?.Active = state;

    public void SetLandingLight(bool state) => landingSpotLight.IfAlive()?.Enabled = state;

    public void SetBeaconLight(bool state)
    {
        var flasher = beaconLight.IfAlive()?.GetInChildren<BeaconLight>();
        if (state)
            flasher?.EnableBeacon();
        else
            flasher?.DisableBeacon();
    }

    /// <summary>
    /// Works on both strobes or neither. Until FitStrobes has fitted the pair, a call has no effect
    /// and is not remembered.
    /// </summary>
    public void SetStrobeLights(bool state)
    {
        if (!strobeLight1.IsAlive() || !strobeLight2.IsAlive())
            return;
        strobeLight1.GetInChildren<StrobeLight2D>()?.strobeEnabled = state;
        strobeLight2.GetInChildren<StrobeLight2D>()?.strobeEnabled = state;
    }

    public void CreateStrobeLightsOnNavLights() => FitStrobes().Forget();

    /// <summary>The floating origin clears its list when it starts, which may be after this aircraft has joined it.</summary>
    public void EnsureTransformExistsInFIXFLOATING()
    {
        if (!GlobalSettings.MULTIPLAYER)
            return;

        DevConsole.Info("Ensuring multiplayer remote aircraft exists in FIX_FLOATINGPOINT list: " + Node.Name);
        if (FIX_FLOATINGPOINT.multiplayerRemoteAircrafts.Contains(Node))
        {
            DevConsole.Info("Multiplayer remote aircraft already exists in the list: " + Node.Name);
            return;
        }
        DevConsole.Info("Adding multiplayer remote aircraft to the list: " + Node.Name);
        FIX_FLOATINGPOINT.multiplayerRemoteAircrafts.Add(Node);
    }

    /// <summary>
    /// The aircraft that runs the check is the one that goes, not the neighbour it finds. A gap of
    /// exactly 40 m is allowed, and in multiplayer nothing is removed.
    /// </summary>
    public void CheckProximityWithOtherAIAircraft()
    {
        if (GlobalSettings.MULTIPLAYER)
            return;

        foreach (var other in Stage.FindComponents<NonPlayerAircraftManager>())
        {
            var distance = Vector3.Distance(other.Node.Position, Node.Position);
            // The search also returns this aircraft, at distance zero, so without the first test
            // it would destroy itself.
            if (other == this || distance >= LeastSpacingM)
                continue;

            // Hidden at once, so that the other aircraft stays even if its check falls in this same frame.
            Node.Active = false;
            Node.Destroy();
            MyUtils.Log($"Destroyed {Node.Name} due to proximity ({distance}m) with {other.Node.Name}", Important);
            return;
        }
    }

    /// <summary>
    /// The detail shows up to and including 3,500 m. While the player has no aircraft, it stays as
    /// it was.
    /// </summary>
    public void CustomLOD_Check()
    {
        if (customLOD_Object.IsAlive() && AircraftManager.activeAircraft_GmObj.IfAlive() is { } player)
            customLOD_Object.Active = Vector3.Distance(player.Position, Node.Position) <= customLOD_Distance;
    }

    protected override void OnCreated()
    {
        // Set on creation because StartUp chooses its branch by it, and OnDestroyed uses it to
        // decide whether to leave the floating origin's list.
        if (GlobalSettings.MULTIPLAYER)
            controlledBy = ControlledBy.Multiplayer;
        EnsureTransformExistsInFIXFLOATING();
    }

    protected override void OnEnabled()
    {
        GameEvents.OnDayNightChange += OnDayNightChange;
        // Enabling can happen more than once, but only OnDestroyed takes the aircraft off the
        // list, so the test prevents a second entry. A disabled aircraft stays listed.
        if (!nonPlayerAircraftManagers.Contains(this))
            nonPlayerAircraftManagers.Add(this);
        EnsureTransformExistsInFIXFLOATING();
    }

    protected override void OnStart() => StartUp().Forget();

    protected override void OnDisabled() => GameEvents.OnDayNightChange -= OnDayNightChange;

    protected override void OnDestroyed()
    {
        nonPlayerAircraftManagers.Remove(this);
        // Released here and not in OnDisabled, because a disabled aircraft may come back and still
        // wears these textures.
        trafficTexture?.Release();
        distantTrafficTexture?.Release();
        if (controlledBy != ControlledBy.Multiplayer)
            return;
        DevConsole.Info("Removing multiplayer remote aircraft: " + Node.Name);
        FIX_FLOATINGPOINT.multiplayerRemoteAircrafts.Remove(Node);
    }

    /// <summary>Spreads the work of many aircraft that appear together over several seconds.</summary>
    static Task Stagger(int fromMs, int belowMs) => Delay.Real(Rng.Range(fromMs, belowMs) / 1000f);

    async Task StartUp()
    {
        // Both lights are looked up by node name, and the result replaces what the fields held
        // before, even with null.
        beaconLight = Node.Child("beacon");
        landingSpotLight = Node.Child("Landing Light")?.Get<Light>();
        SetLandingLight(false);

        if (controlledBy == ControlledBy.AI)
        {
            await Stagger(300, 6000);
            // The aircraft may have been removed during the delay, and all that follows works on
            // its node or starts timers.
            if (IsGone)
            {
                MyUtils.Log("An AI aircraft was destroyed before it had started up.", NoteWorthy, this);
                return;
            }
            ApplyRandomAirportLivery();
        }
        else
        {
            // This branch does not wait: FitStrobes has its own delay and runs on beside the rest
            // of StartUp.
            EnsureTransformExistsInFIXFLOATING();
            CreateStrobeLightsOnNavLights();
        }

        Node.Name = $"$[{Rng.Range(1, 999)}] {Node.Name}";
        Every(customLOD_checkIntervalSeconds, CustomLOD_Check, firstDelay: 1);
        Every(30, EnsureTransformExistsInFIXFLOATING, firstDelay: 1);
        // AI aircraft get here after 0.3 to 6 seconds. Of two that stand too close, the first to
        // arrive here removes itself and the other can stay. The check after 20 seconds catches
        // neighbours that have come near since.
        CheckProximityWithOtherAIAircraft();
        After(20, CheckProximityWithOtherAIAircraft);
        MergeLandingGear();
    }

    /// <summary>
    /// Replaces the separate gear meshes with one, which SetLandingGear then switches. It runs last
    /// in StartUp, and the merged mesh takes its name from the node as renamed there.
    /// </summary>
    void MergeLandingGear()
    {
        // A gear that is one mesh already would gain nothing, and lose all its materials but one.
        if (!landingGearObject.IsAlive() || landingGearObject.GetAllInChildren<MeshRenderer>().Count < 2)
            return;

        var name = Node.Name + "_LandingGear_CombinedMesh";
        var gear = landingGearObject;
        // Where nothing could be merged, the field keeps the old gear and SetLandingGear goes on
        // switching that.
        if (MyUtils.SceneObjects.CombineMeshes(gear, name, destroyChildren: true, skipInactive: true) is not { } merged)
            return;

        // The network may have raised the gear before now; from here on it is the merged mesh that is switched.
        (merged.Active, gear.Active) = (gear.Active, true);
        landingGearObject = merged;
    }

    /// <summary>
    /// Waits between 0.1 and 5 seconds, so the strobe fields stay null for a while after
    /// CreateStrobeLightsOnNavLights returns.
    /// </summary>
    async Task FitStrobes()
    {
        await Stagger(100, 5000);
        if (IsGone)
            return;
        strobeLight1 = FitStrobe("nav_red");
        strobeLight2 = FitStrobe("nav_green");
    }

    /// <summary>
    /// Gives null when the aircraft has no lamp of that name or the strobe asset is not available.
    /// One null is enough to make SetStrobeLights ignore the pair.
    /// </summary>
    Node? FitStrobe(string navigationLight)
    {
        if (Node.Child(navigationLight) is not { } lamp
            || MultiplayerAssetManager.Instance.IfAlive()?.TwoDfxStrobeLightAsset is not { } asset)
            return null;

        var strobe = asset.Instantiate(lamp);
        // Puts the flash exactly at the navigation lamp, whatever offset the asset carries.
        strobe.LocalPosition = Vector3.Zero;
        strobe.GetInChildren<StrobeLight2D>()!.InitializeForMultiplayer(Aircraft.GetManufacturerByAircraftID(aircraftType));
        return strobe;
    }
}
