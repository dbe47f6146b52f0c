namespace Zephrin.Engine;

/// <summary>Named numbers that pose a model. While disabled it takes writes but leaves the poses as they are.</summary>
public sealed class Animator : Component
{
    readonly Dictionary<string, Parameter> parameters = [];

    /// <summary>Content calls this to say what a parameter moves; one parameter may have many poses.</summary>
    public void Bind(string name, Action<float> pose)
    {
        var parameter = Named(name);
        parameter.Pose += pose;
        parameter.Posed = float.NaN;
    }

    public float Get(string name) => Named(name).Value;

    public void Set(string name, float value) => Named(name).Value = value;

    /// <summary>One exponential step toward the target, closing 63 % of the gap in <paramref name="dampSeconds"/>.</summary>
    public void Damp(string name, float target, float dampSeconds, float deltaSeconds) =>
        Set(name, dampSeconds <= 0 ? target : float.Lerp(target, Get(name), MathF.Exp(-deltaSeconds / dampSeconds)));

    protected override void OnLateUpdate()
    {
        foreach (var parameter in parameters.Values)
        {
            if (parameter.Posed == parameter.Value)
                continue;
            parameter.Posed = parameter.Value;
            parameter.Pose?.Invoke(parameter.Value);
        }
    }

    Parameter Named(string name) => parameters.TryGetValue(name, out var known) ? known : parameters[name] = new();

    sealed class Parameter
    {
        public float Value, Posed;
        public Action<float>? Pose;
    }
}
