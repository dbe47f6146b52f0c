namespace Zephrin.Engine;

/// <summary>The light that falls on everything and the air in between, for one position of the eye. Colours are linear.</summary>
record struct Illumination
{
    public required SkyMap Map { get; init; }

    /// <summary>The light whose masks limit the key light; null when it reaches everything.</summary>
    public Light? Key { get; init; }

    public Vector3 SunDirection { get; init; }

    /// <summary>Toward whatever casts the shadows: the sun, or the moon at night.</summary>
    public Vector3 KeyDirection { get; init; }

    public Vector3 KeyLight { get; init; }

    /// <summary>On a surface that faces up.</summary>
    public Vector3 SkyLight { get; init; }

    /// <summary>On a surface that faces down.</summary>
    public Vector3 GroundLight { get; init; }

    /// <summary>Added on a wall that faces the sun, and taken from one that faces away.</summary>
    public Vector3 SunwardLight { get; init; }

    public float Night { get; init; }

    public float Overcast { get; init; }

    public float AltitudeM { get; init; }

    /// <summary>Extinction a metre at the eye.</summary>
    public float HazeDensity { get; init; }

    /// <summary>One over the height in which the haze thins by a factor of e.</summary>
    public float HazeFalloff { get; init; }

    /// <summary>At the eye, against sea level.</summary>
    public float AirDensity { get; init; }
}
