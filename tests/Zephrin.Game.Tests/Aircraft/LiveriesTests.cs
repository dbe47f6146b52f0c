/*
 * Tests how aircraft liveries are loaded, shared, released and imported. The constructor registers
 * two pictures in the catalogue and adds a set with two aircraft types, A320 and A320neo, the
 * first being the player's. Tests then apply liveries and look at three things: the material's
 * texture, the static table of loaded textures, and the number of loads. Both types offer the same
 * Red (0) and Blue (1), so they draw on the same loaded textures.
 */
namespace Zephrin.Tests;

public class LiveriesTests : EngineTest
{
    readonly Liveries a320;
    int loads;

    public LiveriesTests()
    {
        (GlobalSettings.UserPrefs.AIRCRAFT_ID, GlobalSettings.UserPrefs.LIVERY_ID) = (AircraftID.A320, 1);
        // The table is static, so textures from an earlier test would hide loads that this one
        // counts.
        MyAssetsManager.loadedTextures.Clear();
        // The load count doubles as the picture's size, so it must be at least 1, and raising it
        // atomically keeps it right if loads overlap on several threads.
        foreach (var key in new[] { "Red", "Blue" })
            Catalogue.Add(key, () => Picture(Interlocked.Increment(ref loads)));
        a320 = AddSet().Children[0].Require<Liveries>();
        Step();
    }

    Material Paint => a320.liveryMaterials[0].material;

    [Fact]
    public void OverlappingRequestsShareALoadAndAReleasedTextureIsLoadedAfresh()
    {
        Await(Task.WhenAll(a320.ApplyLivery(1), a320.ApplyLivery(1)));
        var blue = Paint.Texture;
        Assert.NotNull(blue);
        Assert.Equal(1, loads);

        Await(a320.ApplyLivery(0));
        // Applying Red releases Blue, which is why the next request for Blue brings a different
        // texture object.
        Assert.Equal(["Red"], MyAssetsManager.loadedTextures.Keys);
        Await(a320.ApplyLivery(1));
        Assert.NotSame(blue, Paint.Texture);

        var kept = Paint.Texture;
        // There are only two liveries, so id 7 is out of range and leaves the paint alone.
        Await(a320.ApplyLivery(7));
        Assert.Same(kept, Paint.Texture);
    }

    [Fact]
    public void OverlappingApplicationsEachFinishAndNoneLeavesItsTexturesBehind()
    {
        // Not awaited yet, so the second application starts while this one is under way.
        var first = a320.ApplyLivery(1);
        Await(Task.WhenAll(first, a320.ApplyLivery(0)));

        // Both set the materials, and the one that finished last released the other's textures.
        Assert.Equal(0, a320.loadedLiveryID);
        Assert.NotNull(Paint.Texture);
        Assert.DoesNotContain("Blue", MyAssetsManager.loadedTextures.Keys);
        Assert.Equal(2, Logged(DevConsole.Level.Info).Count(line => line.Contains("✔ Applied livery")));
    }

    [Fact]
    public void AFailedReleaseIsLoggedAndTheApplicationCompletes()
    {
        Await(a320.ApplyLivery(1));
        // The null reference makes releasing Blue fail once Red is applied. The failure is logged
        // by the release step and must not stop the application around it.
        a320.liveries[1].textureReferences = [null!];
        Await(a320.ApplyLivery(0));
        Assert.Equal(0, a320.loadedLiveryID);
        Assert.Contains(Logged(DevConsole.Level.Info), line => line.Contains("trying to unload livery texture references"));
        Assert.DoesNotContain(Logged(DevConsole.Level.Info), line => line.Contains("ApplyLivery()"));
    }

    [Fact]
    public void AnUnreadablePictureKeepsItsIdSoLaterOnesDoNotMove()
    {
        var folder = Path.Combine(SerializationManager.path, "A320");
        // Imported files follow the two stock liveries. The unreadable one keeps id 2 with no
        // texture, so the good one stays at id 3, which a saved choice may refer to.
        AtomicFile.Write(Path.Combine(folder, "A320_0.png"), "no picture"u8.ToArray());
        AtomicFile.Write(Path.Combine(folder, "A320_1.png"), Texture.Solid(Color.Red).EncodePng());
        Stage.Add(new Node("Gallery") { new LiveryImportManager() });
        a320._supportsLiveryImport = true;
        a320.GetRefreshImportedLiveries();

        Assert.Equal(["Red", "Blue", "A320_0", "A320_1"], a320.liveries.Select(livery => livery.name));
        Assert.Null(a320.liveries[2].importedTexture);
        Assert.NotNull(a320.liveries[3].importedTexture);
    }

    [Fact]
    public void OnlyThePlayersOwnTypeIsRepaintedAndItGlowsAtNight()
    {
        SceneIlluminationTracker.isNight.Value = true;
        Run(5);
        SceneIlluminationTracker.isNight.Value = false;
        Assert.NotNull(Paint.Texture);
        Assert.Null(Stage.Require("A320neo_liv").Require<Liveries>().liveryMaterials[0].material.Texture);
        // Night is already over here, yet the glow still has its night colour; it only goes out as
        // time passes.
        Assert.Equal(new Color(0.75f, 0.75f, 0.62f), Paint.Emission);

        Run(10);
        Assert.Equal(Color.Black, Paint.Emission);
    }

    [Fact]
    public void TheMenuKeepsOnlyThePlayersLivery()
    {
        var neo = Stage.Require("A320neo_liv").Require<Liveries>();
        Await(a320.ApplyLivery(1));
        Await(neo.ApplyLivery(0));
        var blue = Paint.Texture;

        GameEvents.submitEvent_ReturnToMainMenu();
        Assert.Equal(["Blue"], MyAssetsManager.loadedTextures.Keys);
        Assert.Same(blue, Paint.Texture);
        Assert.Null(neo.liveryMaterials[0].material.Texture);

        // What traffic of the player's type wore goes too, and the other type paints itself again when chosen.
        Assert.NotNull(Await(a320.GetLiveryTextureByName("Red", 0)));
        GameEvents.submitEvent_ReturnToMainMenu();
        Assert.Equal(["Blue"], MyAssetsManager.loadedTextures.Keys);
        Await(neo.ApplyLivery(0));
        Assert.NotNull(neo.liveryMaterials[0].material.Texture);
        // Blue once and Red three times: for the other type, for the traffic, and for the other
        // type again after the release.
        Assert.Equal(4, loads);
    }

    [Fact]
    public void TheFirstSetOutlivesItsSceneAndASecondOneGivesWay()
    {
        Stage.RegisterScene("Next", () => []);
        Stage.Load("Next");
        Step();
        AddSet();
        // Gives the second set time to notice the first and remove itself.
        Step(2);
        Assert.Same(a320.Node, Assert.Single(Stage.FindAll("A320_liv")));
    }

    static Texture Picture(int size) => Texture.Generate(size, size, (_, _) => Color.White);

    static Liveries.Livery Stock(string name) => new() { name = name, textureReferences = [new(name)] };

    static Node AddSet() => Stage.Add(new Node("Liveries") { Type("A320_liv"), Type("A320neo_liv") });

    /// <summary>
    /// The night texture is made directly and not through the catalogue, so it doesn't add to the
    /// load count.
    /// </summary>
    static Node Type(string name) => new(name)
    {
        new Liveries
        {
            liveryMaterials = [new() { material = new Material("main"), nightTexture = Picture(1) }],
            liveries = [Stock("Red"), Stock("Blue")],
        },
    };
}
