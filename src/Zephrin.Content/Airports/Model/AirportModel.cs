namespace Zephrin.Content;

/// <summary>Builds the node tree that the generator dresses. It runs on a worker thread.</summary>
static class AirportModel
{
    public static Node Build(AirportLayout layout, AirportData record)
    {
        // The generator turns the root half round; this turns the parts back, to x east and z north.
        var parts = new Node("Parts") { LocalRotation = Quaternion.Euler(0, 180, 0) };
        parts.Add(GroundModel.Parts(layout, record));
        parts.Add(RunwayModel.Parts(layout, record));
        parts.Add(TaxiwayModel.Parts(layout));
        parts.Add(ApronModel.Parts(layout));
        parts.Add(new AirportBuildings(layout, record).Parts());
        parts.Add(Landside.Parts(layout));
        parts.Add(RunwayFurniture.Parts(layout, record));
        return new Node(layout.Airfield.Icao) { parts, ApproachProps.Build() };
    }
}
