namespace Zephrin.Tests;

public class LiveriesTests : EngineTest
{
    readonly Liveries a320;
    int loads;

    public LiveriesTests()
    {
        (GlobalSettings.UserPrefs.AIRCRAFT_ID, GlobalSettings.UserPrefs.LIVERY_ID) = (AircraftID.A320, 1);
        MyAssetsManager.loadedTextures.Clear();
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
        Assert.Equal(["Red"], MyAssetsManager.loadedTextures.Keys);
        Await(a320.ApplyLivery(1));
        Assert.NotSame(blue, Paint.Texture);

        var kept = Paint.Texture;
        Await(a320.ApplyLivery(7));
        Assert.Same(kept, Paint.Texture);
    }

    [Fact]
    public void OnlyThePlayersOwnTypeIsRepaintedAndItGlowsAtNight()
    {
        SceneIlluminationTracker.isNight.Value = true;
        Run(5);
        SceneIlluminationTracker.isNight.Value = false;
        Assert.NotNull(Paint.Texture);
        Assert.Null(Stage.Require("A320neo_liv").Require<Liveries>().liveryMaterials[0].material.Texture);
        Assert.Equal(new Color(0.75f, 0.75f, 0.62f), Paint.Emission);

        Run(10);
        Assert.Equal(Color.Black, Paint.Emission);
    }

    [Fact]
    public void TheFirstSetOutlivesItsSceneAndASecondOneGivesWay()
    {
        Stage.RegisterScene("Next", () => []);
        Stage.Load("Next");
        Step();
        AddSet();
        Step(2);
        Assert.Same(a320.Node, Assert.Single(Stage.FindAll("A320_liv")));
    }

    static Texture Picture(int size) => Texture.Generate(size, size, (_, _) => Color.White);

    static Liveries.Livery Stock(string name) => new() { name = name, textureReferences = [new(name)] };

    static Node AddSet() => Stage.Add(new Node("Liveries") { Type("A320_liv"), Type("A320neo_liv") });

    static Node Type(string name) => new(name)
    {
        new Liveries
        {
            liveryMaterials = [new() { material = new Material("main"), nightTexture = Picture(1) }],
            liveries = [Stock("Red"), Stock("Blue")],
        },
    };
}
