namespace Zephrin.Content;

/// <summary>
/// The materials of a model, in the order of its sub-meshes. All but the livery take their colour from the vertices.
/// </summary>
enum Finish
{
    Livery,
    Enamel,
    Metal,
    Matte,
    Glass,

    /// <summary>Black, its vertices' alpha darkening what lies under it.</summary>
    ContactShade,
}
