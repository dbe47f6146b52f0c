namespace Zephrin;

/// <summary>What the menu, the settings panel and the flight tell each other. Nothing here is stored or announced.</summary>
public static class GlobalSettings
{
    /// <summary>The flight's start-up has finished; most periodic flight work waits for it.</summary>
    public static bool INIT_COMPLETED;

    /// <summary>The player is in, or entering, a room.</summary>
    public static bool MULTIPLAYER;

    public static class Multiplayer
    {
        public static int MULTIPLAYER_VERSION = 4;
        public static int MAX_PLAYERS = 200;
        public static int MAX_PLAYERS_PER_ROOM = 15;
        public static int MAX_ROOMS = 10;
        public static string GamePlayScenePath = SceneNames.Flight;
    }

    public static class GroundLights
    {
        public static float UpdateInterval = 2;
        public static float MaxScale = 2.4f;
        public static float MinScale = 0.2f;

        /// <summary>Metres from the player at which a light sprite has scale 1.</summary>
        public static int DistanceScaleFactor = 1900;
    }

    /// <summary>Which lights reach which renderers. What a camera sees is chosen by <see cref="Layers"/>.</summary>
    public static class RenderingLayers
    {
        public const uint AircraftExternalModel = 1;
        public const uint CockpitOnly = 2;
        public const uint AirportObjects = 4;
        public const uint AIAircraft = 8;
        public const uint Everything = uint.MaxValue;
        public const uint ExteriorAircraftAndAirport = AircraftExternalModel | AirportObjects;
    }

    public static class Core
    {
        public static float CAMERA_SCALE = 1.45f;
        public static float fogDensity = 0.00003f;
        public static int MINIMUM_RAM = 2000;
        public static int MAX_DIST_FROM_WORLD_ZERO = 1000;
        public static int DRAW_DISTANCE = 150000;
        public static short SIMULATION_RATE = 1;
        public static float LOADING_SCREEN_SECONDS = 6.5f;
        public static int AIAIRCRAFT_SPAWN_PROPABILITY_PERCENT = 56;
        public static float TERRAIN_TILES_LOAD_THRESHOLD_REQUIRED = 0.7f;
    }

    public static class UserInput
    {
        public static bool INVERTED_PITCH = true;
        public static FlightControlsInput SELECTED_INPUT = FlightControlsInput.Joystick;
        public static bool TILT_CALIBRATED;
        public static float Sensitivity = 1;
    }

    public static class Weather
    {
        public enum VisibilityLevel { Lowest, VeryLow, Low, Medium, High, VeryHigh, Highest }

        /// <summary>The numbers are the sky's preset numbers, and rooms carry them.</summary>
        public enum PrecipitationType { None = 0, Rain = 6, Snow = 15 }

        public static float cloudDensity;
        public static float cloudAltitudeMeters = 900;
        public static VisibilityLevel visibility = VisibilityLevel.Medium;

        /// <summary>The sky's fog density at each level.</summary>
        public static readonly Dictionary<VisibilityLevel, float> availableSkyVisibilities = new()
        {
            [VisibilityLevel.Lowest] = 1,
            [VisibilityLevel.VeryLow] = 0.4f,
            [VisibilityLevel.Low] = 0.3f,
            [VisibilityLevel.Medium] = 0.15f,
            [VisibilityLevel.High] = 0.1f,
            [VisibilityLevel.VeryHigh] = 0.03f,
            [VisibilityLevel.Highest] = 0.02f,
        };

        public static class Wind
        {
            public static int SpeedKnots = 5;
            public static int turbulencePercent;

            /// <summary>Where the wind blows from.</summary>
            public static int AngleDegrees = 2;
        }
    }

    public static class Graphics
    {
        public static MyQualitySettings QUALITY_SETTING = MyQualitySettings.High;
        public static int FRAMERATE = 30;
        public static bool SHADOWS = true;
        public static bool AMBIENT_OCCLUSION = true;
    }

    /// <summary>The player's choices for the next flight.</summary>
    public static class UserPrefs
    {
        public static bool SOUND_ON = true;
        public static bool HUD_ON = true;
        public static bool ATC_ON = true;
        public static AircraftID AIRCRAFT_ID = AircraftID.A320;
        public static int LIVERY_ID = 1;

        public const string DEFAULT_LOCATION_ICAO = "LGAV";

        /// <summary>The departure airport and, in flight, the airport that is currently built.</summary>
        public static string LOCATION_ICAO = DEFAULT_LOCATION_ICAO;

        /// <summary>Hours: 14.5 is 14:30.</summary>
        public static float LOCAL_TIME = 14.5f;

        public static Weather.PrecipitationType PRECIPITATION = Weather.PrecipitationType.None;
        public static SpawnMode SPAWN_MODE = SpawnMode.Gate;
        public static bool SpawnWithEngineCovers;
        public static GameMode GAME_MODE = GameMode.None;
        public static AiAircraftDensity AIAircraftDensity = AiAircraftDensity.Medium;
    }

    public static class Developer
    {
        public static MyUtils.DebugLevel releaseDebugLevel = MyUtils.DebugLevel.NoteWorthy;
        public static MyUtils.DebugLevel editorDebugLevel = MyUtils.DebugLevel.NoteWorthy;
        public static bool GAME_STARTED_NORMALLY_FROM_MENU;
        public static float GLOBAL_PLAYER_AIRCRAFT_SCALE = 0.8f;
        public static bool PostProcessAirportAfterImports;

        public static string DeveloperPassword => Settings.Current.DeveloperPassword;

        /// <summary>With no password set, nothing opens the developer options.</summary>
        public static bool Accepts(string? entry) => DeveloperPassword != "" && entry == DeveloperPassword;
    }
}
