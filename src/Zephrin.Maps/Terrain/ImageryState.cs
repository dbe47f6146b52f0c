namespace Zephrin.Maps;

public enum ImageryState
{
    Loading,

    /// <summary>The tile can be shown: built-in at first, and streamed once that has arrived.</summary>
    Loaded,
}
