using System.Diagnostics.CodeAnalysis;

namespace Zephrin.Engine;

/// <summary>The one test for a reference that may be null or may point at something destroyed.</summary>
public static class Liveness
{
    public static bool IsAlive([NotNullWhen(true)] this SceneObject? item) => item is { IsGone: false };

    /// <summary>Null once it is gone, for <c>instance.IfAlive()?.Refresh()</c>.</summary>
    public static T? IfAlive<T>(this T? item) where T : SceneObject => item.IsAlive() ? item : null;
}
