namespace Zephrin.Content;

/// <summary>Builds a type's menu model when it is first shown, so that the menu does not wait for nineteen.</summary>
sealed class AirframePreview(AircraftID id) : Component
{
    // The menu activates every preview to find it, and hides all but one again before any update.
    protected override void OnUpdate()
    {
        Enabled = false;
        Show().Forget();
    }

    async Task Show()
    {
        var assets = AirframeAssets.Of(id);
        var model = await Background.Run(() => AirframeRig.Assemble(assets.Articulated(ModelDetail.Full), assets.Livery, new()));
        if (!this.IsAlive())
            return;

        model.LocalPosition = Showroom.Centred(assets.Shape.Airframe);
        foreach (var part in model.Descendants(includeSelf: true))
            part.Tag = null;
        model.SetLayerOfTree(Node.Layer);
        Node.Add(model);
    }
}
