using System.Globalization;
using Zephrin.Maps;
using static Zephrin.AirportDataUtils.Styles;

namespace Zephrin;

/// <summary>The record of one airport. The running game shares it and never changes it.</summary>
public sealed partial class AirportData
{
    /// <summary>Lets the information fetch overwrite the position and the elevation.</summary>
    public bool autoFillCoordsAndElevation = true;

    public string ICAO = "";
    public bool ENABLED = true;
    public bool isProblematic;
    public AssetReference<Template>? airportModelReference;
    public string IATA = "";
    public string country = "";
    public string airportName = "";
    public AirportDataUtils.WorldRegion worldRegion;

    /// <summary>"lat,lon", with a point as the decimal separator.</summary>
    public string geoCoordinates = "";

    /// <summary>Added to the scene position of the coordinates; y is the elevation in metres.</summary>
    public Vector3 offsetXYZ;

    public int timezoneOffset;

    public GrassStyle grassStyle;
    public TaxiwayShoulderStyle shoulderStyle = TaxiwayShoulderStyle.AlittleDarker;
    public RunwayStyle runwayStyle;
    public TaxiwayStyle taxiwayStyle;
    public JetwayStyle jetwayStyle = JetwayStyle.White;
    public TowerStyle towerStyle;
    public TerminalStyle terminalStyle;
    public TerminalStyle tallTerminalStyle;
    public Color roofColor = new(0.6f, 0.6f, 0.6f);

    /// <summary>Airline names, separated by commas.</summary>
    public string homeLiveries = "";

    public string mainHomeLivery = "";

    /// <summary>Keywords, separated by commas, of which an AI aircraft's key must contain one.</summary>
    public string aiAircraftTypes = "";

    public bool autoPlaceJetways;
    public bool taxiwayEdgeDashes = true;
    public bool keepApronPolygons = true;
    public SideSkirtType sideSkirts = SideSkirtType.Angled;
    public bool keepTerminalBuildings = true;
    public bool keepFillerGround = true;
    public bool generateSupplementQuads;
    public bool ApplyGrassToFillerGround;
    public bool runwayCenterLights = true;
    public string UV_fix_objectName = "";
    public Vector2 UV_fix_new_UV_Tiling = Vector2.One;
    public float GrassUVRotationAngles;

    /// <summary>One entry for each direction, with its own end first.</summary>
    public Runway[] runways = [];

    public GeoVector2d GetGeoCoordsVector2d()
    {
        if (geoCoordinates?.Split(',') is [var latitude, var longitude])
            return new(double.Parse(latitude, CultureInfo.InvariantCulture), double.Parse(longitude, CultureInfo.InvariantCulture));

        var problem = string.IsNullOrEmpty(geoCoordinates)
            ? $"The coordinates of airport {ICAO} are not set."
            : $"The coordinate format of airport {ICAO} is invalid: {geoCoordinates}";
        MyUtils.Log(problem, MyUtils.DebugLevel.Error, this);
        return default;
    }

    public int GetElevationMeters() => Scalar.RoundToInt(offsetXYZ.Y);

    /// <summary>An empty runway when none matches.</summary>
    public Runway GetRunwayByIdent(string ident) =>
        RunwaysNamed(ident is [_, 'L' or 'R' or 'C'] ? "0" + ident : ident).FirstOrDefault();

    public RunwayEnd[] GetRunwayEndsByIdent(string ident) => [.. RunwaysNamed(ident).SelectMany(runway => runway.runwayEnds)];

    public override string ToString() => ICAO;

    IEnumerable<Runway> RunwaysNamed(string ident) =>
        runways.Where(runway => runway.ident.Equals(ident, StringComparison.OrdinalIgnoreCase));

    public struct Runway
    {
        public string ident;
        public string surface;
        public bool edgeLights;
        public bool centerLights;
        public bool approachLights;
        public bool touchdownZoneLights;
        public int thresholdOffsetFeet;
        public int widthFeet;
        public RunwayEnd[] runwayEnds;
    }

    public struct RunwayEnd
    {
        public string ident;
        public float lat;
        public float lon;
    }
}
