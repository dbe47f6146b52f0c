namespace Zephrin.Engine;

/// <summary>What nodes and components share: they can be destroyed, and references to them outlive that.</summary>
public abstract class SceneObject
{
    /// <summary>Destroyed. Test a reference with <see cref="Liveness.IsAlive"/>, which also covers null.</summary>
    public bool IsGone { get; private protected set; }

    /// <summary>Destroys it at the end of the frame; until then it is still found and counted.</summary>
    public void Destroy()
    {
        if (!IsGone)
            Stage.DestroyAtEndOfFrame(this);
    }

    public abstract void DestroyNow();
}
