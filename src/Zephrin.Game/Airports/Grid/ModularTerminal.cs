/*
 * Shapes a terminal by taking away or shifting parts of a fully fitted model. The caller sets the
 * options and then calls Initialize, which removes unwanted fittings, sets the number of storeys,
 * and then deals with buildings, windows, labels and aprons. Heights and apron positions are
 * changed by adding offsets to the current ones, so Initialize must run once per terminal: a
 * second run would shift the parts again.
 */
namespace Zephrin.Modular;

/// <summary>A terminal block that comes with every optional part, and keeps, moves or removes each as its options say.</summary>
public sealed class ModularTerminal : Component
{
    public const float StoreyHeight = 7;
    /// <summary>
    /// The two pulls add up: a small terminal without buildings has each apron moved by 35 + 16 =
    /// 51.
    /// </summary>
    const float NoBuildingPull = 35, SmallPull = 16;

    public Node? Apron1, Apron2;
    public Node? Level1, Level2, Roof;
    public Node? Jetway1, Jetway2;
    public Node? buildingExtrusionBlocks;
    public Node? GarageLevel, Road1, Road2;
    public Lettering? textLabel1, textLabel2;
    public Material[] windowMaterials = [];

    /// <summary>
    /// These are the options, and differ only in case from the nodes Apron1 and Apron2 that they
    /// keep or remove.
    /// </summary>
    public bool apron1, apron2;
    public bool buildingExtrusionToJetways;
    public bool removeBuildings;
    public bool Small, Tall, VeryTall;
    public bool Jetways;
    public int windowMaterialToUse;
    public string text3d = "";

    /// <summary>
    /// Null when the index lies outside the array, in which case Glaze changes nothing.
    /// </summary>
    Material? Windows => windowMaterials.ElementAtOrDefault(windowMaterialToUse);

    public void SetJetwayLocalScale(float scale)
    {
        Jetway1?.LocalScale = new(scale);
        Jetway2?.LocalScale = new(scale);
    }

    public void Initialize()
    {
        RemoveUnwantedFittings();
        StackStoreys();
        if (removeBuildings)
        {
            Remove(Level1, Level2, Roof, GarageLevel, Road1, Road2);
            PullApronsIn(NoBuildingPull);
        }

        foreach (var level in (Node?[])[Level1, Level2])
        {
            // Both the level and its first child are tried, and whichever has no renderer is
            // passed over.
            Glaze(level);
            Glaze(level?.Children.FirstOrDefault());
        }

        if (text3d == "")
            Remove(textLabel1?.Node, textLabel2?.Node);
        textLabel1?.Text = text3d;
        textLabel2?.Text = text3d;
        if (Small)
            PullApronsIn(SmallPull);
    }

    static void Remove(params ReadOnlySpan<Node?> parts)
    {
        foreach (var part in parts)
            part?.Destroy();
    }

    static void Raise(Node? part, float height) => part?.LocalPosition += Vector3.Up * height;

    /// <summary>
    /// Copies the tree of nodes with their names, transforms, layers and mesh renderers, and no
    /// other components. Each new renderer gets its own list, filled with the same materials.
    /// </summary>
    static Node CopyOfMeshes(Node source)
    {
        var copy = new Node(source.Name) { source.Children.Select(CopyOfMeshes) };
        (copy.LocalPosition, copy.LocalRotation, copy.LocalScale) =
            (source.LocalPosition, source.LocalRotation, source.LocalScale);
        copy.Layer = source.Layer;
        if (source.Get<MeshRenderer>() is { } renderer)
            copy.Add(new MeshRenderer(renderer.Mesh, [.. renderer.Materials]));
        return copy;
    }

    void RemoveUnwantedFittings()
    {
        // Aprons are handled as a pair: if the model lacks one, the other stays whatever the
        // options say. The jetways below follow the same rule.
        if (Apron1 != null && Apron2 != null)
            Remove(apron1 ? null : Apron1, apron2 ? null : Apron2);
        if (!buildingExtrusionToJetways)
            Remove(buildingExtrusionBlocks);
        if (Jetway1 != null && Jetway2 != null && !Jetways)
            Remove(Jetway1, Jetway2);
    }

    void StackStoreys()
    {
        // The model comes with two levels under a roof. A low terminal loses the first, and the
        // rest drops by one storey of 7 to close the gap. Tall alone matches neither branch and
        // keeps the model as it is.
        if (!Tall && !VeryTall)
        {
            Remove(Level1);
            Raise(Level2, -StoreyHeight);
            Raise(Roof, -StoreyHeight);
        }
        else if (VeryTall && Level2 != null)
        {
            // The copy goes under this node, which need not be Level2's parent, so its world
            // position and rotation are set from Level2 before it is raised by a storey.
            var third = Stage.Add(CopyOfMeshes(Level2), Node);
            (third.Name, third.Position, third.Rotation) = (Level2.Name + "(Clone)", Level2.Position, Level2.Rotation);
            Raise(third, StoreyHeight);
            Raise(Roof, StoreyHeight);
            // Initialize glazes only Level1 and Level2, so the copy has to be done here.
            Glaze(third);

            // Alone it would be left hanging in the air.
            if (removeBuildings)
                Remove(third);
        }
    }

    void Glaze(Node? part)
    {
        if (Windows is { } material)
            part?.Get<MeshRenderer>()?.Material = material;
    }

    void PullApronsIn(float distance)
    {
        // Moves both or neither. The aprons go opposite ways along the local z axis, the first
        // forward and the second back.
        if (Apron1 == null || Apron2 == null)
            return;
        Apron1.LocalPosition += Vector3.Forward * distance;
        Apron2.LocalPosition += Vector3.Back * distance;
    }
}
