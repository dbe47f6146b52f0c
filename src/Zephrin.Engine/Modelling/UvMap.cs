namespace Zephrin.Engine;

/// <summary>Gives a vertex its place on a texture from its position and normal in the mesh and the shape's own mapping.</summary>
public delegate Vector2 UvMap(Vector3 position, Vector3 normal, Vector2 own);
