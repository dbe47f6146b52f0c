/*
 * Shows one imported livery as a picture with an editable name, and hands the player's clicks to
 * the gallery. UpdateImage must run first, because the other handlers find the file by the name
 * that it stores.
 */
namespace Zephrin;

/// <summary>One tile of the livery gallery.</summary>
public sealed class DisplayImage : Component
{
    public Image imageDisplayRef = null!;
    public TextField imageNameText = null!;

    /// <summary>The name on disk. The field may hold anything that the player has typed since.</summary>
    string oldFileName = "";

    static LiveryUIManager Gallery => LiveryUIManager.instance!;

    public void UpdateImage(string name, Texture texture)
    {
        imageNameText.Value = oldFileName = name;
        // The tile owns its texture, so each caller hands over a new one; passing the shown one
        // again would dispose it.
        imageDisplayRef.Texture?.Dispose();
        imageDisplayRef.Texture = texture;
    }

    public void OnDeleteImage()
    {
        if (Gallery.DeleteSkin(oldFileName))
            Node.Active = false;
    }

    public void OnRenameImage()
    {
        if (imageNameText.Value == oldFileName)
            return;
        var isRenamed = LiveryUIManager.RenameSkin(oldFileName, imageNameText.Value);
        // After a refusal the old name goes back into the field, replacing what was typed.
        imageNameText.Value = oldFileName = isRenamed ? imageNameText.Value : oldFileName;
        LiveryUIManager.DisplayNotification(isRenamed ? "Renamed image." : "An error occured while trying to rename the image");
    }

    public void OnDownloadImage() => Gallery.OnDownloadImage(oldFileName, imageDisplayRef.Texture!);

    public void OnEditImage() => Gallery.OnEditImage(oldFileName, this);

    protected override void OnDestroyed() => imageDisplayRef.Texture?.Dispose();
}
