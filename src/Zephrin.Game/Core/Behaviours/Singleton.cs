namespace Zephrin;

/// <summary>A component of which there is one, made on demand. A second one destroys its own node.</summary>
public abstract class Singleton<T> : Component where T : Singleton<T>, new()
{
    static T? m_instance;

    public static T Instance =>
        m_instance = m_instance.IfAlive() ?? Stage.FindComponent<T>() ?? Stage.Create(typeof(T).Name).Add<T>();

    /// <summary>The instance survives scene loads.</summary>
    public bool dontDestroy { get; init; }

    protected override void OnCreated()
    {
        if (m_instance.IsAlive() && m_instance != this)
        {
            Node.Destroy();
            return;
        }
        m_instance = (T)this;
        if (dontDestroy)
            Stage.Keep(Node);
    }
}
