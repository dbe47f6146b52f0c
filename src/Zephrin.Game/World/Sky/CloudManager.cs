/*
 * Builds one cluster of randomly placed clouds at a time and replaces it once the aircraft is too
 * far from the cluster's node. OnStart takes the density from the weather settings and sets the
 * timers: the first cluster after four seconds, then regular distance checks and recolouring.
 * SpawnClouds also tells the sky the cloud base and cover, so both follow the cluster that is in
 * place. The clouds' colour is set on the shared materials, not on single clouds.
 */
namespace Zephrin;

/// <summary>Scatters a cluster of clouds around the aircraft, renews it along the way, and tints it by the hour.</summary>
public sealed class CloudManager : Component
{
    const string ClusterPrefix = "Cloud Cluster ";
    const int CloudModels = 5;
    const float LowestCloudM = -50, HighestCloudM = 200;
    const float PrecipitationMarginFeet = 1000;
    /// <summary>
    /// A new cluster is due beyond drawDistance / 1.4, about 57,143 m for 80,000, which is before
    /// the aircraft reaches the edge of the square.
    /// </summary>
    const float RenewalDivisor = 1.4f;

    public static CloudManager? instance;

    /// <summary>Clouds for each metre of <see cref="drawDistance"/> under a full sky.</summary>
    public static float densityMultiplier = 0.05f;

    /// <summary>Half the side of the square that the clouds are scattered over, in metres.</summary>
    public int drawDistance = 80000;

    /// <summary>
    /// Clouds per metre of drawDistance, with densityMultiplier already applied. A change shows
    /// only when the next cluster is spawned.
    /// </summary>
    public float density;
    public int cloudClustersCounter;
    public Node? cloud_parent_gameObj;
    public Node? iCloud;

    public required Material[] cloudMaterials { get; init; }

    /// <summary>Takes the cloud altitude as a height above the sea, although the clouds are that far above the airport.</summary>
    public static bool IsAircraftBelowClouds() => instance.IsAlive()
        && Aerodynamics.AltitudeFeet_FromSeaLevel
        < MyUnitConversions.ToFeet(GlobalSettings.Weather.cloudAltitudeMeters) - PrecipitationMarginFeet;

    public static void AircraftInsideCloud() => MyUtils.Log("In clouds--------", MyUtils.DebugLevel.Minor);

    /// <summary>
    /// Expects a scaled value: with the default multiplier, 0.05 is a full sky, not 1. OnStart
    /// overwrites whatever was set before it.
    /// </summary>
    public void SetDensity(float value) => density = value;

    public Node? getCloudParentTransform() => cloud_parent_gameObj;

    public void SpawnClouds()
    {
        if (cloud_parent_gameObj.IfAlive() is { } old)
        {
            old.Destroy();
            MyUtils.Log($"Destroyed old cloud cluster: {old.Name}", MyUtils.DebugLevel.NoteWorthy);
        }

        // The counter goes into the name before it is raised, so the first cluster is number 0.
        var cluster = cloud_parent_gameObj = Stage.Create(ClusterPrefix + cloudClustersCounter);
        cluster.Tag = Tags.MovableForFloatingFix;
        var baseHeight = MeasureBaseHeight();
        // A full sky gives 0.05 * 80,000 = 4,000 clouds, half a sky 2,000, and a density of zero
        // none.
        for (var count = 0; density * drawDistance > count; count++)
            iCloud = SpawnCloud(cluster, baseHeight);
        cloudClustersCounter++;
        MyUtils.Log($"Spawned {cluster.Children.Count} clouds in cluster: {cluster.Name}", MyUtils.DebugLevel.Important);

        // Dividing by the multiplier undoes the scaling from OnStart: 0.025 / 0.05 gives a cover
        // of 0.5.
        if (Sky.Current is { } sky)
            (sky.CloudBase, sky.CloudCover) = (baseHeight, density / densityMultiplier);
        foreach (var material in cloudMaterials)
            material.Emission = SceneIlluminationTracker.isNight.Value ? Color.Black : Color.White;
    }

    public void DestroyIfFarAndCreateNewCluster()
    {
        if (cloud_parent_gameObj.IfAlive() is not { } cluster
            || AircraftManager.activeAircraft_GmObj.IfAlive() is not { } aircraft)
            return;
        MyUtils.Log("Checking if clouds are far away...", MyUtils.DebugLevel.Important);
        // The distance is measured in three dimensions to the cluster's node, not to the nearest
        // cloud.
        if (Vector3.Distance(aircraft.Position, cluster.Position) <= drawDistance / RenewalDivisor)
            return;
        MyUtils.Log("Clouds are far away! Spawning new cluster!...", MyUtils.DebugLevel.Important);
        SpawnClouds();
    }

    public void UpdateCloudColors()
    {
        if (Sky.Current is not { } sky)
        {
            MyUtils.Log("Could not update cloud colors: there is no sky", MyUtils.DebugLevel.Error);
            return;
        }

        // The midpoint of the two colours is lifted by 0.1 and capped at 1: channels of 0.3 and
        // 0.9 give 0.7, while two of 0.95 give 1. The lifted alpha is dropped, since the sky's
        // direct light modifier takes its place below.
        var lifted = Vector4.Min(Color.Lerp(sky.FrontColor, sky.SunColor, 0.5f).ToVector() + new Vector4(0.1f), Vector4.One);
        var color = new Color(lifted.X, lifted.Y, lifted.Z, sky.DirectLightModifier);
        MyUtils.Log($"Updating cloud colors... color: {color.ToHex()}", MyUtils.DebugLevel.Important);
        foreach (var material in cloudMaterials)
            material.Color = color;
    }

    protected override void OnCreated()
    {
        // The first live manager stays and a later one removes its own node, so the cluster and
        // its counter keep a single owner.
        if (instance.IsAlive())
            Node.Destroy();
        else
            instance = this;
    }

    protected override void OnEnabled()
    {
        GameEvents.OnTimeChange += UpdateCloudColors;
        GameEvents.OnInitCompleted += UpdateCloudColors;
    }

    protected override void OnStart()
    {
        density = GlobalSettings.Weather.cloudDensity * densityMultiplier;
        After(4, SpawnClouds);
        Every(60, DestroyIfFarAndCreateNewCluster, firstDelay: 10);
        Every(30, UpdateCloudColors, firstDelay: 5);
    }

    protected override void OnDisabled()
    {
        GameEvents.OnTimeChange -= UpdateCloudColors;
        GameEvents.OnInitCompleted -= UpdateCloudColors;
        CancelTimers();
    }

    static float MeasureBaseHeight()
    {
        var altitude = GlobalSettings.Weather.cloudAltitudeMeters;
        var elevation = AirportManager.GetAirportData().GetElevationMeters();
        MyUtils.Log($"Spawning cloud cluster at altitude meters: {altitude + elevation} meters ({altitude} + {elevation})",
            MyUtils.DebugLevel.Important);
        return altitude + elevation;
    }

    Node SpawnCloud(Node cluster, float baseHeight)
    {
        var x = Rng.Range(-drawDistance, drawDistance);
        var z = Rng.Range(-drawDistance, drawDistance);
        // Heights spread unevenly about the base: for a base of 2,000 m, from 1,950 to 2,200 m.
        var height = Rng.Range(baseHeight + LowestCloudM, baseHeight + HighestCloudM);
        var cloud = Packaged.Instantiate($"Clouds/CLOUD{Rng.Range(0, CloudModels) + 1}", cluster);
        // The horizontal draw is centred on the scene's origin. The height gets the world's
        // vertical shift added, because the base height is worked out without it.
        cloud.Position = new(x, height + FIX_FLOATINGPOINT.worldShifting.Y, z);
        return cloud;
    }
}
