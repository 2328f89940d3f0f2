using System.Collections.Concurrent;
using System.Reflection;

namespace SteerShot.Engine.Injection;

/// <summary>What the container fills in a class, worked out once per class by reflection.</summary>
internal sealed class InjectionPlan
{
    private const BindingFlags Declared = BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly;
    private static readonly ConcurrentDictionary<Type, InjectionPlan> Cache = new();

    private readonly ConstructorInfo[] constructors;

    private InjectionPlan(Type type)
    {
        Type = type;
        // Base classes first, so a subclass sees its inherited services already set.
        var levels = new List<Type>();
        for (var t = type; t is not null && t != typeof(object); t = t.BaseType) levels.Add(t);
        var members = new List<InjectedMember>();
        for (var i = levels.Count - 1; i >= 0; i--)
        {
            foreach (var f in levels[i].GetFields(Declared))
                if (f.GetCustomAttribute<InjectAttribute>() is { } a) members.Add(new InjectedMember(f, a));
            foreach (var p in levels[i].GetProperties(Declared))
                if (p.GetCustomAttribute<InjectAttribute>() is { } a) members.Add(new InjectedMember(p, a));
        }
        Members = members.ToArray();
        var publicOnes = type.GetConstructors(BindingFlags.Instance | BindingFlags.Public);
        constructors = publicOnes.Length > 0 ? publicOnes : type.GetConstructors(BindingFlags.Instance | BindingFlags.NonPublic);
    }

    public Type Type { get; }
    public InjectedMember[] Members { get; }

    public static InjectionPlan For(Type type) => Cache.GetOrAdd(type, static t => new InjectionPlan(t));

    /// <summary>
    /// The constructor to build with, given that many positional arguments: the one marked
    /// [Inject], else the only one, else the only one that takes at least that many.
    /// </summary>
    public ConstructorInfo Constructor(int argumentCount)
    {
        if (constructors.Length == 0) throw new InjectionException($"{TypeNames.Of(Type)} has no constructor the container can call");
        ConstructorInfo? marked = null, fitting = null, exact = null;
        var fittingCount = 0;
        foreach (var c in constructors)
        {
            if (c.IsDefined(typeof(InjectAttribute))) marked = c;
            var count = c.GetParameters().Length;
            if (count < argumentCount) continue;
            fitting = c;
            fittingCount++;
            if (count == argumentCount) exact = c;
        }
        if (marked is not null) return marked;
        if (constructors.Length == 1) return constructors[0];
        if (fittingCount == 1) return fitting!;
        if (exact is not null) return exact;
        throw new InjectionException($"{TypeNames.Of(Type)} has several constructors that could take {argumentCount} argument(s); mark the one to use with [Inject]");
    }
}
