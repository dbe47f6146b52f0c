using System.Globalization;

namespace Zephrin;

/// <summary>The lights, number and touchdown pointer of one runway end. The runway lies along its local -x.</summary>
public sealed class RunwayThreshold : Component
{
    /// <summary>The template is drawn for this width, along its local z.</summary>
    public const float TemplateWidthFeet = 200;

    const float LiftM = 0.015f;

    public Node? PAPI;
    public Node? touchdownZoneLights;
    public Node? redApproachLights;
    public Node? whiteApproachLights;
    public Node? approachStrobeLights;
    public Lettering? runwayNumber;
    public Node? runwayTouchdownPointer;

    /// <summary>Fits a fresh copy, which stands at its runway-end marker, to the runway.</summary>
    public void Dress(string ident, AirportData.Runway runway)
    {
        var offsetM = MyUnitConversions.FeetToMeters(runway.thresholdOffsetFeet) * Node.LocalScale.Z;
        Node.LocalRotation = Quaternion.Euler(0, 90, 0);
        Node.Position += Node.Parent!.Forward * offsetM + Vector3.Up * LiftM;
        MyUtils.Log(
            $"Creating runway threshold for runway: {ident} with width: {runway.widthFeet}", MyUtils.DebugLevel.NoteWorthy, this);
        Node.LocalScale = Node.LocalScale with { Z = runway.widthFeet > 0 ? runway.widthFeet / TemplateWidthFeet : 1 };
        ApplyRunwayNumber(ident);

        if (runway.approachLights)
        {
            Destroy_ApproachStrobeLights();
        }
        else
        {
            Destroy_WhiteApproachLights();
            Destroy_RedApproachLights();
        }

        if (runway.touchdownZoneLights)
            return;
        MyUtils.Log("Destroying touchdownZoneLights for runway: " + ident, MyUtils.DebugLevel.NoteWorthy, this);
        Destroy_TDZ_Lights();
    }

    public void ShowRunwayBillboardPointer(bool state) => runwayTouchdownPointer.IfAlive()?.Active = state;

    public void ApplyRunwayNumber(string designation) =>
        runwayNumber?.Text = designation.Length == 3 ? designation.Insert(2, "\n") : designation;

    public void Destroy_PAPI() => PAPI?.Destroy();

    public void Destroy_TDZ_Lights() => touchdownZoneLights?.Destroy();

    public void Destroy_ApproachStrobeLights() => approachStrobeLights?.Destroy();

    public void Destroy_RedApproachLights() => redApproachLights?.Destroy();

    public void Destroy_WhiteApproachLights() => whiteApproachLights?.Destroy();

    /// <summary>For a template at a hundredth scale, under a marker whose name holds "width:" and the metres.</summary>
    public void ApplyScaleBasedOnRunwayWidth(string text)
    {
        if (text.Contains("width:") && float.TryParse(text.Split(':')[1], CultureInfo.InvariantCulture, out var widthM))
            Node.LocalScale = new Vector3(0.0001f, 0.0001f, widthM switch { < 50 => 0.000075f, < 60 => 0.00008f, _ => 0.00009f });
    }

    protected override void OnCreated() => ShowRunwayBillboardPointer(false);
}
