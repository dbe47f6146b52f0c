namespace Zephrin;

public static class MyBindables
{
    /// <summary>A value that tells its listeners when it really changes. A listener that throws stops those after it.</summary>
    public sealed class BindableVar<T>(T initial)
    {
        T _value = initial;

        public event Action<T>? OnChanged;

        public T Value
        {
            get => _value;
            set
            {
                if (EqualityComparer<T>.Default.Equals(_value, value))
                    return;
                _value = value;
                OnChanged?.Invoke(value);
            }
        }

        public void ClearBindings() => OnChanged = null;
    }
}
