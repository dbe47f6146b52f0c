/*
 * Keeps a second, disabled camera under the main one and hands its render texture to a set of
 * materials. SetCamera leads through CopyOf and SetCopyCamera to UpdateRenderTexture, which does
 * the handing over; OnStart takes that path when no live copy exists. Each update then renders the
 * copy by hand, provided there are materials to feed.
 */
namespace Zephrin;

/// <summary>Feeds materials with what a copy of a camera sees.</summary>
public sealed class RenderTextureHelper : Component
{
    public Camera? MainCamera { get; set; }
    public Camera? CamCopy { get; set; }
    /// <summary>
    /// Assigning new materials does not give them the picture; call UpdateRenderTexture afterwards.
    /// </summary>
    public Material[] Materials { get; set; } = [];
    public string GrabTextureName { get; set; } = "_GrabTexture";
    public int CullingMask { get; set; }

    public void SetCamera(Camera mainCamera, bool createCopy)
    {
        MainCamera = mainCamera;
        if (createCopy)
            SetCopyCamera(CopyOf(mainCamera));
        else
            UpdateRenderTexture();
    }

    public void SetCopyCamera(Camera copyCamera)
    {
        // The helper owns its copy: a replaced one goes with its whole node, while passing the
        // same camera again only refreshes the materials.
        if (CamCopy != copyCamera)
            CamCopy?.Node.Destroy();
        CamCopy = copyCamera;
        UpdateRenderTexture();
    }

    public void UpdateRenderTexture()
    {
        if (!MainCamera.IsAlive() || CamCopy?.Target is not { } picture)
            return;
        foreach (var material in Materials)
            material.Set(GrabTextureName, picture);
    }

    protected override void OnStart()
    {
        if (!CamCopy.IsAlive() && MainCamera.IsAlive())
            SetCamera(MainCamera, createCopy: true);
    }

    protected override void OnUpdate()
    {
        if (CamCopy.IsAlive() && Materials.Length > 0)
            CamCopy.RenderOnce();
    }

    Camera CopyOf(Camera original)
    {
        var copy = new Camera { Enabled = false };
        var node = new Node("camCopy") { copy };
        // Copy first, then set the copy's own main flag, mask and target, so that nothing taken
        // from the original replaces them.
        copy.CopyFrom(original);
        (copy.IsMain, copy.Mask, copy.Target) = (false, CullingMask, new RenderTexture(Screen.Width, Screen.Height));
        (node.LocalPosition, node.LocalRotation) = (Vector3.Zero, Quaternion.Identity);
        original.Node.Add(node);
        return copy;
    }
}
