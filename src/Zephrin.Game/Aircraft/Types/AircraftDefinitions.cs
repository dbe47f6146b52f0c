/*
 * Maps an aircraft identifier to its configuration, building a new object on each call, and reads
 * a type's definition through that same mapping.
 */
namespace Zephrin;

/// <summary>The nineteen types by identifier.</summary>
public static class AircraftDefinitions
{
    /// <summary>
    /// Builds a whole configuration just to read its definition, so a caller that needs it often
    /// should keep the result. An unknown identifier throws here as well.
    /// </summary>
    public static AircraftDefinition Of(AircraftID id) => NewConfig(id).definition;

    /// <summary>
    /// An identifier without an arm still compiles and throws only when requested, so a new type
    /// needs its line here.
    /// </summary>
    public static SuperAircraftConfig NewConfig(AircraftID id) => id switch
    {
        AircraftID.A320 => new A320Config(),
        AircraftID.A321 => new A321Config(),
        AircraftID.B737 => new B737Config(),
        AircraftID.A320neo => new A320NeoConfig(),
        AircraftID.A321XLR => new A321XLRConfig(),
        AircraftID.A359 => new A350Config(),
        AircraftID.A351 => new A351Config(),
        AircraftID.B777 => new B777Config(),
        AircraftID.B779 => new B779Config(),
        AircraftID.A330 => new A330Config(),
        AircraftID.A380 => new A380Config(),
        AircraftID.A346 => new A346Config(),
        AircraftID.A343 => new A343Config(),
        AircraftID.B747 => new B747Config(),
        AircraftID.B742 => new B742Config(),
        AircraftID.B787 => new B787Config(),
        AircraftID.A330neo => new A330neoConfig(),
        AircraftID.B737max => new B737maxConfig(),
        AircraftID.BelugaXL => new BeluxaXLConfig(),
        _ => throw new ArgumentOutOfRangeException(nameof(id), id, "No such aircraft type."),
    };
}
