namespace Zephrin.Maps;

/// <summary>
/// Puts tagged marker nodes along one class of road, under a node "Name - 0" in each tile. The markers are the user's to
/// destroy; switching the layer off and on again lays them anew.
/// </summary>
public sealed class RoadLayer(string name, RoadClass roadClass, string markerTag)
{
    public string Name { get; } = name;

    public RoadClass Class { get; } = roadClass;

    public string MarkerTag { get; } = markerTag;

    public bool Active
    {
        get;
        set
        {
            Version += field == value ? 0 : 1;
            field = value;
        }
    } = true;

    internal int Version { get; private set; }
}
