/*
 * Fits a ray-only box collider around a model and hands each touch to the control it was given.
 * Initialize must run before a touch can do anything, as Trigger does nothing while the reference
 * is null. It measures the meshes, adds the collider, applies the control's state and only then
 * marks the control initialised.
 */
namespace Zephrin;

/// <summary>Leads from a model to an unregistered control. One tap selects it and a second fires it.</summary>
public sealed class CockpitInteractableObject : Component
{
    public CockpitInteractable.CockpitInteractableBase? interactableReference;

    public void Initialize(CockpitInteractable.CockpitInteractableBase cockpitInteractableReference)
    {
        interactableReference = cockpitInteractableReference;
        var bounds = MeasureModel();
        Node.Add(new BoxCollider { Centre = bounds.Center, Size = bounds.Size, Role = ColliderRole.RayOnly });
        interactableReference.PerformStateActions();
        MyUtils.Log("CockpitInteractableObject Initialized for object : " + Node.Name, MyUtils.DebugLevel.Important, this);
        interactableReference.properlyInitialized = true;
    }

    public void Trigger(Vector3 clickedObjectWorldPosition) => interactableReference?.Trigger(clickedObjectWorldPosition);

    // In the node's own axes, over its mesh and those of its children.
    Box MeasureModel()
    {
        var min = new Vector3(float.MaxValue);
        var max = new Vector3(float.MinValue);
        foreach (var renderer in Node.GetAllInChildren<MeshRenderer>(includeInactive: true))
        {
            var toLocal = Matrix4x4.Identity;
            // Parents multiply on the right, so a vertex passes through its own node's matrix
            // first. Stopping short of this node keeps the box in the node's own axes.
            for (var node = renderer.Node; node != Node; node = node.Parent!)
                toLocal *= node.LocalMatrix;

            foreach (var vertex in renderer.Mesh?.Positions ?? [])
            {
                var point = Vector3.Transform(vertex, toLocal);
                min = Vector3.Min(min, point);
                max = Vector3.Max(max, point);
            }
        }

        // With no vertices min stays above max, and a unit cube about the origin stands in.
        return min.X <= max.X ? new Box(min, max) : new Box(-Vector3.One / 2, Vector3.One / 2);
    }
}
