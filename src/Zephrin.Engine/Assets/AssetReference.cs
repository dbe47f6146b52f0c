namespace Zephrin.Engine;

/// <summary>A catalogue key that content hands to a component. It remembers its one load.</summary>
public sealed class AssetReference<T>(string key) where T : class
{
    public string Key => key;

    public AssetHandle<T>? Handle { get; private set; }

    public T? Asset => Handle?.Result;

    /// <summary>Starts the load, or returns the one that has already started.</summary>
    public AssetHandle<T> Load() => Handle ??= Catalogue.Load<T>(key);

    public void Release()
    {
        Handle?.Release();
        Handle = null;
    }

    public override string ToString() => key;
}
