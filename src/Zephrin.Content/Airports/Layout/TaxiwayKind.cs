namespace Zephrin.Content;

enum TaxiwayKind
{
    /// <summary>A runway's centre line: turns lead onto it, but no yellow line runs along it.</summary>
    Runway,
    Parallel,
    Link,
    RapidExit,

    /// <summary>A taxilane of an apron, which may be a dead end.</summary>
    Lane,
}
