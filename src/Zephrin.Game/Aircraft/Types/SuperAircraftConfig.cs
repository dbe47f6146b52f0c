namespace Zephrin;

/// <summary>On the root of the player's aircraft. Creating it makes that aircraft the active one and loads its cockpit.</summary>
public abstract class SuperAircraftConfig(AircraftDefinition type) : Component
{
    /// <summary>The speeds of the types that have none of their own.</summary>
    public const float gearMoveSpeed = 0.1f, spoilersMoveSpeed = 0.6f;

    public static ReflectionProbe? aircraftReflectionProbe;

    public readonly AircraftDefinition definition = type;
    public readonly Aircraft.Parameters parameters = new();
    public MovableSurfaces movableSurfaces = new();

    protected Aircraft.Parameters.GeneralParams _generalParams = new();
    protected Aircraft.Parameters.AeroParams _aeroParams = new();

    public static void UpdateReflectionProbe()
    {
        if (!aircraftReflectionProbe.IsAlive())
            return;

        MyUtils.Log("Updating Reflection Probe", MyUtils.DebugLevel.Important);
        aircraftReflectionProbe.Refresh();
    }

    public virtual void SlowUpdate20Hz()
    {
    }

    public void DefineParameters() => (_aeroParams, _generalParams) = (definition.Aero, definition.General);

    public void SetupParameters() => (parameters.aeroParams, parameters.general) = (_aeroParams, _generalParams);

    /// <summary>The model must be standing in its retracted pose.</summary>
    public void SetupMovableSurfaces() => movableSurfaces = MovableSurfaces.Build(definition, Part);

    /// <summary>Previews a group of parts at a position, without changing where they are or where they are going.</summary>
    public void MoveSurfaces(string _component, float _targetVal)
    {
        var misc = movableSurfaces.miscSurfaces;
        var parts = _component switch
        {
            "Flaps" => movableSurfaces.flaps,
            "Slats" => movableSurfaces.slats,
            "Spoilers" => movableSurfaces.spoilers,
            "Gear" => movableSurfaces.gear,
            "Gear Doors" => movableSurfaces.gearDoors,
            "Cargo Doors" => misc.cargoDoors,
            "Foldable Wings" => misc.foldableWings,
            "Rudder" => [misc.rudder],
            "Aileron L" => [misc.aileronL],
            "Aileron R" => [misc.aileronR],
            _ => [],
        };
        foreach (var part in parts)
            part.MoveSurfaceEditor(_targetVal);
    }

    protected override void OnCreated()
    {
        DefineParameters();
        SetupMovableSurfaces();
        SetupParameters();
        MakeAircraftObject();
        MyAssetsManager.InstantiateCockpit(_generalParams.cockpitAssetKey, Node, _generalParams.cockpitLocalPosition);
    }

    protected override void OnEnabled()
    {
        GameEvents.OnInitCompleted += CreateRefletionProbe;
        GameEvents.OnDayNightChange += UpdateReflectionProbe;
    }

    protected override void OnStart() => StartSlowUpdate();

    protected override void OnDisabled()
    {
        GameEvents.OnInitCompleted -= CreateRefletionProbe;
        GameEvents.OnDayNightChange -= UpdateReflectionProbe;
        CancelTimers();
    }

    protected void StartSlowUpdate() => Every(0.05f, SlowUpdate20Hz, firstDelay: 0.5f);

    /// <summary>Looks under this aircraft only, so that traffic with the same node names cannot be mistaken for it.</summary>
    protected Node Part(string name) =>
        Node.Descendant(name) ?? throw new InvalidOperationException($"'{Node.Name}' has no '{name}'.");

    void MakeAircraftObject()
    {
        AircraftManager.activeAircraft = new Aircraft(parameters, movableSurfaces);

        // It reads the active aircraft as it is created.
        Node.Add<CockpitManager>();
    }

    void CreateRefletionProbe()
    {
        aircraftReflectionProbe = Stage.Create("DynamicReflectionProbe", Node).Add(new ReflectionProbe
        {
            Size = new(85, 15, 85),
            Mask = Layers.Mask(Layers.PostProcessing, Layers.AirportObjects, Layers.Clouds, Layers.MapTerrain),
        });
        Every(60, UpdateReflectionProbe, firstDelay: 10);
    }
}
