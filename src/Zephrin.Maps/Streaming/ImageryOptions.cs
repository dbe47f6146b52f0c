namespace Zephrin.Maps;

/// <summary>How a map asks for and samples its streamed imagery.</summary>
/// <param name="Compression">Lets the server compress what it sends.</param>
public readonly record struct ImageryOptions(bool MipMaps, bool Compression, bool Retina);
