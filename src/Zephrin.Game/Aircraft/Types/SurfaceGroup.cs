namespace Zephrin;

/// <summary>What commands a two-pose part.</summary>
public enum SurfaceGroup
{
    Flap,
    Slat,
    Spoiler,
    Gear,
    GearDoor,
    Reverser,
    CargoDoor,
    WingTip,
    Rudder,
    AileronL,
    AileronR,
    Steering,
}
