namespace Zephrin.Content;

/// <summary>The two pictures that the flight and navigation displays draw and that every deck's screens show.</summary>
static class DisplayTextures
{
    const int Pixels = 512;

    public static RenderTexture Flight { get; } = new(Pixels, Pixels);
    public static RenderTexture Navigation { get; } = new(Pixels, Pixels);
    public static Material FlightMaterial { get; } = DeckMaterials.Screen("PFD", Flight);
    public static Material NavigationMaterial { get; } = DeckMaterials.Screen("ND", Navigation);
}
