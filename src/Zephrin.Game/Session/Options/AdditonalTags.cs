/*
 * Checks the quality once, at start. Low removes a node with either flag set, Medium one with
 * HighQuality, and higher settings remove none; a node with neither flag stays at every setting.
 */
namespace Zephrin;

/// <summary>Removes its node at the quality settings that cannot afford it.</summary>
public sealed class AdditonalTags : Component
{
    public bool HighQuality { get; init; }
    public bool MediumOrHighQuality { get; init; }

    protected override void OnStart()
    {
        var isUnwanted = GlobalSettings.Graphics.QUALITY_SETTING switch
        {
            MyQualitySettings.Low => HighQuality || MediumOrHighQuality,
            MyQualitySettings.Medium => HighQuality,
            _ => false,
        };
        if (!isUnwanted)
            return;

        Node.Destroy();
        MyUtils.Log($"Destroyed {Node.Name} because of quality settings", MyUtils.DebugLevel.NoteWorthy);
    }
}
