namespace Zephrin;

/// <summary>The player's aircraft as data: its type's constants and its moving parts.</summary>
public sealed class Aircraft(Aircraft.Parameters parameters, MovableSurfaces movableSurfaces)
{
    public readonly Parameters parameters = parameters;
    public readonly MovableSurfaces movableSurfaces = movableSurfaces;

    public static string AircraftIntIDToString(int id) => ((AircraftID)id).ToString();

    /// <summary>Goes by the name alone, so the Beluga counts as a Boeing here.</summary>
    public static Manufacturer GetManufacturerByAircraftID(AircraftID aircraftID) =>
        aircraftID.ToString().StartsWith('A') ? Manufacturer.Airbus : Manufacturer.Boeing;

    public sealed class Parameters
    {
        public AeroParams aeroParams = new();
        public GeneralParams general = new();

        public sealed record AeroParams
        {
            /// <summary>In kilograms.</summary>
            public int weight { get; init; }

            /// <summary>In square metres.</summary>
            public int wingArea { get; init; }

            /// <summary>In newtons.</summary>
            public int maxThrust { get; init; }

            public int torqueMultiplier { get; init; }

            /// <summary>The share of its speed lost per second, clean and at sea level.</summary>
            public float AirplaneDrag { get; init; }

            public float m_AngularDrag { get; init; }

            public float RollEffect { get; init; }

            public float PitchEffect { get; init; }

            public float YawEffect { get; init; }

            public float m_AutoTurnPitch { get; init; }

            public float m_AutoRollLevel { get; init; }

            public float m_AutoPitchLevel { get; init; }

            /// <summary>How strongly a bank yaws the nose into the turn.</summary>
            public float m_bankedTurnFactor { get; init; }
        }

        /// <summary>Identity, cockpit and cameras. Positions are in the aircraft's own space.</summary>
        public sealed record GeneralParams
        {
            public AircraftID aircraftID { get; init; }

            public EnginesNum numberOfEngines { get; init; }

            public Length aircraftLength { get; init; }

            public Manufacturer manufacturer { get; init; }

            public Cockpit.CockpitType cockpitType { get; init; }

            public string cockpitAssetKey { get; init; } = "";

            public Vector3 cockpitLocalPosition { get; init; }

            public Vector3 wingviewRearPos { get; init; }

            public Vector3 wingviewFrontPos { get; init; }

            public Vector3 wingviewFrontRotation { get; init; }

            /// <summary>Zero leaves the camera at its own default.</summary>
            public Vector3 bellyCameraPosition { get; init; }

            public bool supportsJetwayAndCatering { get; init; } = true;

            public bool supportsWingview { get; init; } = true;

            public bool applyGlobalScaleFactorOnSpawn { get; init; } = true;

            public float flapVolume { get; init; } = 0.2f;
        }
    }
}
