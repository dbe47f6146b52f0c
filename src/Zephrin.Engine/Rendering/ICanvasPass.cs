namespace Zephrin.Engine;

/// <summary>Draws the user interface at its three places in a frame. Every target holds sRGB values.</summary>
public interface ICanvasPass
{
    /// <summary>Before any camera: canvases that are painted into textures.</summary>
    void DrawTextures();

    /// <summary>After a camera's own drawing, with its target bound, the depth test on and depth writes off.</summary>
    void DrawInWorld(in WorldView view);

    /// <summary>Last, with the window's framebuffer bound and the viewport set.</summary>
    void DrawOverlay(int width, int height);
}
