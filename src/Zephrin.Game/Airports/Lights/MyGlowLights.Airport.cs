using static Zephrin.MyUtils.DebugLevel;

namespace Zephrin;

public sealed partial class MyGlowLights
{
    const string CentreLights = "RunwayCenterLight";
    const float LoweredM = 0.2f;
    const int MarkersDeletedPerFrame = 200;

    static readonly Color Orange = new(1, 0.35f, 0);

    /// <summary>The centre line's lamps are set in the pavement and shine low along it, fainter from the approach than
    /// the edge rows, which from afar frame the runway and the centre line between them.</summary>
    static readonly Color CentreWhite = new(0.5f, 0.5f, 0.48f);

    /// <summary>A sided light shows its front colour against its marker's forward direction.</summary>
    static readonly (string Prefix, bool Sided, Color Front, Color Back)[] AirportGroups =
    [
        ("rwyLight Single Side", true, Color.White, Color.Black),
        ("Runway_EdgeLight", false, Color.White, Color.White),
        (CentreLights, false, CentreWhite, CentreWhite),
        ("TaxiCenterLight", false, Color.Green, Color.Green),
        ("greenRunwayEnd", true, Color.Green, Color.Red),
        ("red", true, Color.Red, Color.Black),
        ("twyLight Orange Double Side", false, Orange, Orange),
        ("Taxi_EdgeLight", false, Color.Blue, Color.Blue),
    ];

    static readonly string[] SpentMarkers =
    [
        "rwyLight Single Side", "rwyLight Double Side", "twyLight Green Double Side", "red", "twyLight Orange Double Side",
        "TaxiCenterLight", "Taxi_EdgeLight", "Runway_EdgeLight", CentreLights,
    ];

    Routine? airportLighting;

    public static IEnumerator<Wait> DeleteAirportLightsByName(string prefix)
    {
        var markers = MyUtils.SceneObjects.FindObjectsStartingWith(prefix);
        yield return Wait.NextFrame;
        foreach (var wait in DestroyInBatches(markers, MarkersDeletedPerFrame))
            yield return wait;
    }

    /// <summary>A routine still waiting for an earlier airport would light this one a second time.</summary>
    void OnAirportCreated()
    {
        airportLighting?.Stop();
        airportLighting = StartRoutine(GenerateAirportGlowLights());
    }

    IEnumerator<Wait> GenerateAirportGlowLights()
    {
        MyUtils.Log("Waiting for taxiway lights to be spawned...", NoteWorthy, this);
        yield return Wait.Until(() => SpawnObjectsAlongMeshAsync.FLAG_taxiwayLightsSpawned);
        yield return Wait.Seconds(1);

        MyUtils.Log("Starting airport light generation...", NoteWorthy, this);
        var centreLit = BlenderAirportGenerator.Instance?.airportData.runwayCenterLights ?? true;
        List<GlowLight> lights = [];
        foreach (var (prefix, sided, front, back) in AirportGroups.Where(group => centreLit || group.Prefix != CentreLights))
        {
            lights.AddRange(MyUtils.SceneObjects.FindObjectsStartingWith(prefix).Select(marker =>
                new GlowLight(Node.ToLocal(marker.Position), front, back,
                    sided ? Quaternion.Euler(0, 180, 0) * marker.Rotation : default)));
            yield return Wait.NextFrame;
        }

        if (lights.Count > 0)
            ReplaceTwin(CreateLights("Airport Lights", lights, material_AirportLights));
        yield return Wait.NextFrame;
        foreach (var prefix in SpentMarkers)
            StartRoutine(DeleteAirportLightsByName(prefix));
    }

    /// <summary>A mesh outlives its airport, so after a return to that airport there would be two in one place.</summary>
    void ReplaceTwin(Node lights)
    {
        lights.LocalPosition += Vector3.Down * LoweredM;
        foreach (var other in Node.Children.Where(other => other != lights && other.Name == lights.Name))
        {
            if (Vector3.Distance(other.Position, lights.Position) < 10)
                other.Destroy();
        }
    }
}
