namespace Zephrin;

/// <summary>A reduced flight display built into a cockpit model: a horizon drawn by a material, and two read-outs.</summary>
public sealed class B787_PFD : Component
{
    const float RefreshSeconds = 0.04f;
    const float DegreesPerUnit = 45;

    /// <summary>Its "_Angle" is given the bank, and its texture is stretched by the pitch, both in units of 45 degrees.</summary>
    public required Material artificialHorizon { get; init; }

    public Label? altitude { get; init; }
    public Label? airspeed { get; init; }

    protected override void OnStart() => Every(RefreshSeconds, Refresh);

    protected override void OnDisabled() => CancelTimers();

    void Refresh()
    {
        if (Aerodynamics.instance.IfAlive() is not { } aircraft)
            return;

        artificialHorizon.Set("_Angle", aircraft.RollAngleDegrees / DegreesPerUnit);
        artificialHorizon.Tiling = new Vector2(1, aircraft.PitchAngleDegrees / DegreesPerUnit + 1);
        if (altitude is null || airspeed is null)
            return;

        altitude.SetNumber(Scalar.RoundToInt(Aerodynamics.AltitudeFeet_FromSeaLevel));
        airspeed.SetNumber(Aerodynamics.IAS_Knots_Rounded);
    }
}
