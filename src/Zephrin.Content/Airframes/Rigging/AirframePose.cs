namespace Zephrin.Content;

/// <summary>Where every moving part of a model stands. The default is a parked aircraft.</summary>
public sealed record AirframePose
{
    // From 0 (stowed) to 1 (out).
    public float Flaps { get; set; }
    public float Slats { get; set; }
    public float Spoilers { get; set; }
    public float Reversers { get; set; }
    public float Gear { get; set; } = 1;
    public float GearDoors { get; set; }
    public float CargoDoors { get; set; }
    public float BogieTilt { get; set; }
    public float TipFold { get; set; }

    // From -1 (left) to 1 (right).
    public float Roll { get; set; }
    public float Yaw { get; set; }

    public float SteerDeg { get; set; }
    public float FlexDeg { get; set; }
    public float FanDeg { get; set; }
    public float WheelDeg { get; set; }
}
