/*
 * Each Bind overload supplies only the way to write a value to its kind of element; Follow does
 * the rest. Follow writes the current value at once, then subscribes a listener that writes each
 * later one. The listener removes itself at the first change after the element is gone, so no
 * caller has to unbind. Binding the same pair twice leaves two listeners.
 */
using System.Globalization;
using static Zephrin.MyBindables;

namespace Zephrin;

/// <summary>One-way bindings: the element shows the value now and after each change, until it is found destroyed.</summary>
public static class UIBindingExtensions
{
    public static void Bind(this Label? label, BindableVar<string>? var) =>
        Follow(label, var, static (to, value) => to.Text = value);

    /// <summary>
    /// Formatted for the player's culture, so 1.5 may read "1,5".
    /// </summary>
    public static void Bind(this Label? label, BindableVar<float>? var) =>
        Follow(label, var, static (to, value) => to.Text = value.ToString(CultureInfo.CurrentCulture));

    public static void Bind(this Label? label, string textBefore, BindableVar<int>? var, string textAfter) =>
        Follow(label, var, (to, value) => to.SetNumber(value, before: textBefore, after: textAfter));

    public static void Bind<T>(this Label? label, BindableVar<T>? var, Func<T, string>? format = null) =>
        Follow(label, var, (to, value) => to.Text = format is null ? value?.ToString() : format(value));

    public static void Bind(this Slider? slider, BindableVar<float>? var) =>
        Follow(slider, var, static (to, value) => to.Value = value);

    public static void Bind(this Image? image, BindableVar<float>? var) =>
        Follow(image, var, static (to, value) => to.Fill = value);

    public static void Bind(this Node? go, BindableVar<bool>? var) => Follow(go, var, static (to, value) => to.Active = value);

    /// <summary>
    /// All three change together because a group that is merely transparent could still catch the
    /// pointer.
    /// </summary>
    public static void Bind(this CanvasGroup? cg, BindableVar<bool>? var) =>
        Follow(cg, var, static (to, shown) => (to.Alpha, to.Interactable, to.BlocksPointer) = (shown ? 1 : 0, shown, shown));

    /// <summary>
    /// The write delegate gets the element as an argument and must not capture it: the value's
    /// event holds the delegate, which would defeat the weak reference. A null source or a dead
    /// element binds nothing.
    /// </summary>
    static void Follow<TElement, T>(TElement? element, BindableVar<T>? source, Action<TElement, T> write)
        where TElement : SceneObject
    {
        if (source is null || !element.IsAlive())
            return;
        write(element, source.Value);
        // A value may outlive its screen and then stand still for the rest of the run, so it holds the element weakly.
        var shown = new WeakReference<TElement>(element);
        source.OnChanged += Listen;

        void Listen(T value)
        {
            // Unsubscribing while the event is being raised is fine, as delegate lists are
            // immutable and the running call keeps its own.
            if (shown.TryGetTarget(out var target) && target.IsAlive())
                write(target, value);
            else
                source.OnChanged -= Listen;
        }
    }
}
