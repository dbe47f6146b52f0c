namespace Zephrin.Maps;

/// <summary>How a map asks for and samples its streamed imagery, which always travels and is cached compressed.</summary>
public readonly record struct ImageryOptions(bool MipMaps, bool Retina);
