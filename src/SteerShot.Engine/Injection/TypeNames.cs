/*
 * Builds the type and id text for injection messages, recursing so that nested generic arguments
 * are spelled out too.
 */
namespace SteerShot.Engine.Injection;

/// <summary>Short readable names for injection messages: "List&lt;Enemy&gt;" rather than "List`1".</summary>
internal static class TypeNames
{
    public static string Of(Type type)
    {
        if (!type.IsGenericType) return type.Name;
        var name = type.Name;
        var tick = name.IndexOf('`');
        // A non-generic class nested in a generic one counts as generic but has no backtick.
        if (tick >= 0) name = name[..tick];
        var args = type.GetGenericArguments();
        var parts = new string[args.Length];
        for (var i = 0; i < args.Length; i++) parts[i] = Of(args[i]);
        return $"{name}<{string.Join(", ", parts)}>";
    }

    /// <summary>
    /// The leading space lets the result follow a name directly.
    /// </summary>
    public static string Id(object? id) => id switch
    {
        null => "",
        string text => $" with id \"{text}\"",
        Enum value => $" with id {value.GetType().Name}.{value}",
        _ => $" with id {id}",
    };
}
