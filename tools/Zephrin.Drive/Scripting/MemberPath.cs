/*
 * Reads, writes and calls members of the running program by reflection, from a path such as
 * Type.member.items[2].Method(5). The constructor splits the path at dots, Origin looks up the
 * first step as a type, and Read passes the result of each Follow on to the next. Write follows
 * the steps before the last and assigns there. A null on the way or a component missing from the
 * stage raises MissingValueException, which lets a caller tell it from a misspelt name, which
 * raises DriveException.
 */
using System.Reflection;
using Zephrin.Content;

namespace Zephrin.Drive;

/// <summary>
/// A walk from a type's simple name through nested types, fields, properties and calls, public or not. An instance
/// member straight after a component's type means the component that is on stage.
/// </summary>
sealed class MemberPath(string text)
{
    const BindingFlags Declared =
        BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.Static | BindingFlags.Instance | BindingFlags.DeclaredOnly;

    // In order of precedence, with top-level types before nested ones.
    static readonly ILookup<string, Type> types =
        new[] { typeof(GameState), typeof(Node), typeof(ContentLibrary), typeof(GeoVector2d) }
            .SelectMany(type => type.Assembly.GetTypes()).OrderBy(type => type.IsNested).ToLookup(type => type.Name);

    /// <summary>
    /// Dots inside quotes or parentheses do not split, so Method(1.5) stays one step.
    /// </summary>
    readonly string[] steps = Words.Split(text, character => character == '.');

    public object? Read() => steps[1..].Aggregate<string, object?>(Origin(), Follow);

    public void Write(string literal) => Write(Origin(), steps.AsSpan(1), literal);

    Type Origin() => steps.Length < 2
        ? throw new DriveException($"'{text}' names no member")
        : types[steps[0]].FirstOrDefault() ?? throw new DriveException($"there is no type '{steps[0]}'");

    /// <summary>
    /// For Type.position.x, x is set in a boxed copy of position, and that box is then assigned to
    /// position. The recursion does this for each struct on the way, innermost first.
    /// </summary>
    static void Write(object? from, ReadOnlySpan<string> rest, string literal)
    {
        if (rest is [var last])
        {
            Assign(from, last, type => Literal.As(literal, type));
            return;
        }
        var next = Follow(from, rest[0]);
        Write(next, rest[1..], literal);
        // A struct was changed in a copy, which has to be put back.
        if (next is ValueType)
            Assign(from, rest[0], _ => next);
    }

    /// <summary>
    /// valueOf receives the member's declared type, so that a literal can be converted to it; a
    /// struct being put back ignores it.
    /// </summary>
    static void Assign(object? from, string name, Func<Type, object?> valueOf)
    {
        switch (Members(from, name).First())
        {
            case FieldInfo field:
                field.SetValue(Target(from, field.IsStatic), valueOf(field.FieldType));
                break;
            case PropertyInfo { SetMethod: { } setter } property:
                setter.Invoke(Target(from, setter.IsStatic), [valueOf(property.PropertyType)]);
                break;
            default:
                throw new DriveException($"'{name}' cannot be written");
        }
    }

    static object? Follow(object? from, string step)
    {
        if (step is [.., ')'] && step.IndexOf('(') is > 0 and var open)
            return Call(from, step[..open], Words.Split(step[(open + 1)..^1], character => character == ','));
        if (step is [.., ']'] && step.IndexOf('[') is > 0 and var bracket)
            return Index(Follow(from, step[..bracket]), step[(bracket + 1)..^1]);
        return Members(from, step).First() switch
        {
            Type nested => nested,
            FieldInfo field => field.GetValue(Target(from, field.IsStatic)),
            PropertyInfo { GetMethod: { } getter } => getter.Invoke(Target(from, getter.IsStatic), null),
            _ => throw new DriveException($"'{step}' cannot be read; a call needs its parentheses"),
        };
    }

    /// <summary>
    /// Collections other than arrays go through the getter of their indexer, so the key converts to
    /// the type that the indexer takes.
    /// </summary>
    static object? Index(object? from, string key) =>
        from is Array array ? array.GetValue(Literal.As<int>(key)) : Call(from, "get_Item", [key]);

    static object? Call(object? from, string name, string[] words)
    {
        var overloads = Members(from, name).OfType<MethodInfo>().Where(method => !method.IsGenericMethod);
        // The overload with the fewest parameters that accepts the words wins; among equals the
        // order from Members holds.
        foreach (var method in overloads.OrderBy(method => method.GetParameters().Length))
            if (Arguments(method.GetParameters(), words) is { } arguments)
                return method.Invoke(Target(from, method.IsStatic), arguments);
        throw new DriveException($"no '{name}' takes ({string.Join(", ", words)})");
    }

    /// <summary>
    /// Returns null when the words do not fit. Words fill parameters by position, and Type.Missing
    /// makes Invoke use the default: the word 5 for (int count, bool loud = true) gives 5 and
    /// Type.Missing.
    /// </summary>
    static object?[]? Arguments(ParameterInfo[] parameters, string[] words)
    {
        var arguments = Array.ConvertAll(parameters, object? (_) => Type.Missing);
        var fits = words.Length <= parameters.Length && parameters.All(parameter => parameter.Position < words.Length
            ? Literal.TryAs(words[parameter.Position], parameter.ParameterType, out arguments[parameter.Position])
            : parameter.IsOptional);
        return fits ? arguments : null;
    }

    /// <summary>Never empty. Members in the exact case come first, then the most derived.</summary>
    static IEnumerable<MemberInfo> Members(object? from, string name)
    {
        if (from is null or SceneObject { IsGone: true })
            throw new MissingValueException($"found null before '{name}'");
        var owner = from as Type ?? from.GetType();
        List<MemberInfo> members = [];
        // Reflection does not return the private members of base types, so each type in the chain
        // is asked for its own.
        for (var type = owner; type != null; type = type.BaseType)
            members.AddRange(type.GetMember(name, Declared | BindingFlags.IgnoreCase));
        return members.Count > 0
            ? members.OrderBy(member => member.Name != name)
            : throw new DriveException($"{owner.Name} has no member '{name}'");
    }

    /// <summary>
    /// An instance member that follows a type needs a live object, which is the first component on
    /// stage of that type or a derived one.
    /// </summary>
    static object? Target(object? from, bool isStatic) => isStatic ? null : from is not Type type ? from
        : Stage.FindComponents<Component>().Find(type.IsInstanceOfType)
            ?? throw new MissingValueException($"no {type.Name} is on stage");
}
