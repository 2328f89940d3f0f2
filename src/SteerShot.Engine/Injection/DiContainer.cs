/*
 * Looks up a binding by contract and id, builds the service by constructor or from a template
 * copy, and fills its [Inject] members, which may resolve further services the same way. A request
 * runs through Resolve, Find, Provide on the container that owns the binding, then BuildGuarded.
 * Containers form a chain of parents, and the root holds the state that must be seen across it:
 * the chain of builds in progress and the claim on a template copy. Bindings are read at resolve
 * time, so they should be complete before the first request for them.
 */
using System.Diagnostics.CodeAnalysis;
using System.Reflection;
using SteerShot.Engine.Core;

namespace SteerShot.Engine.Injection;

/// <summary>
/// Holds bindings and builds their services when first asked for. A scene's container sits
/// under the project's: its own bindings are tried first, then the parent's. Services are
/// filled ([Inject] members) right after they are built.
/// </summary>
public sealed class DiContainer : IDisposable
{
    /// <summary>
    /// A binding is listed before its builder has set the id, so duplicates can only be noticed in
    /// Find, not in Bind.
    /// </summary>
    private readonly List<Binding> bindings = new();
    /// <summary>
    /// Keyed by concrete class, not contract: two contracts bound AsSingle to one class share an
    /// instance, built with the arguments of whichever is resolved first.
    /// </summary>
    private readonly Dictionary<Type, object> singles = new();
    /// <summary>
    /// Only services made by Construct enter here; bound instances and components of template
    /// copies are not disposed by the container.
    /// </summary>
    private readonly List<IDisposable> built = new();
    // Shared by the whole tree of containers through its root, so a chain that crosses from
    // scene to project and back is still seen as one chain.
    private readonly List<Binding> buildChain = new();
    /// <summary>
    /// Read and written on the root only, so the injector can find it from the project container
    /// whichever scene container set it.
    /// </summary>
    private DiContainer? copyClaim;
    private bool disposed;

    public DiContainer(DiContainer? parent = null, Scene? scene = null)
    {
        Parent = parent;
        Scene = scene;
    }

    public DiContainer? Parent { get; }

    /// <summary>The scene this container belongs to; none for the project's.</summary>
    public Scene? Scene { get; }

    private DiContainer Root => Parent?.Root ?? this;
    private string Label => Scene is { } s ? $"scene '{s.Name}'" : "project";

    /// <summary>The container of <paramref name="scene"/>, set while it loads.</summary>
    public static DiContainer ForScene(Scene scene) =>
        scene.Services as DiContainer ?? throw new InjectionException($"Scene '{scene.Name}' has no service container");

    /// <summary>The container of the scene new objects go into.</summary>
    public static DiContainer OfActiveScene => ForScene(Runtime.Current.Scenes.ActiveScene);

    public BindingBuilder<TContract> Bind<TContract>()
    {
        ThrowIfDisposed();
        // Until the builder says otherwise, the binding constructs the contract's own class anew
        // for each request.
        var binding = new Binding(this, typeof(TContract));
        bindings.Add(binding);
        return new BindingBuilder<TContract>(binding);
    }

    /// <summary>
    /// Looks through the parents too and builds nothing, but a duplicate binding still throws.
    /// </summary>
    public bool HasBinding<T>(object? id = null) => Find(typeof(T), id, default) is not null;

    public T Resolve<T>(object? id = null) => (T)Resolve(typeof(T), id);

    public object Resolve(Type contract, object? id = null) =>
        Resolve(contract, id, default, optional: false, out _)!;

    /// <summary>False only when nothing is bound; a service that fails to build still throws.</summary>
    public bool TryResolve<T>([MaybeNullWhen(false)] out T service, object? id = null)
    {
        var value = Resolve(typeof(T), id, default, optional: true, out var found);
        service = found ? (T)value! : default;
        return found;
    }

    /// <summary>Fills every [Inject] field and property of <paramref name="target"/>.</summary>
    public void Inject(object target)
    {
        ThrowIfDisposed();
        var type = target.GetType();
        var members = InjectionPlan.For(type).Members;
        for (var i = 0; i < members.Length; i++)
        {
            var member = members[i];
            // With no binding, an optional member keeps the value it already had, while a required
            // one throws and leaves the members after it unfilled.
            var value = Resolve(member.Type, member.Id, new Receiver(type, member.Name, parameter: false), member.Optional, out var found);
            if (found) member.Set(target, value);
        }
    }

    /// <summary>Fills every component of the tree under <paramref name="root"/>, hidden ones included.</summary>
    public void InjectSceneObject(SceneObject root)
    {
        // PERF: walks the tree in place; run-time copies are filled with no list made.
        for (var i = 0; i < root.ComponentCount; i++)
        {
            var c = root.GetComponentAt(i);
            if (c is not Transform && !c.IsDestroyed) Inject(c);
        }
        for (var i = 0; i < root.Transform.ChildCount; i++) InjectSceneObject(root.Transform.GetChild(i).SceneObject);
    }

    /// <summary>Disposes the services this container built; it answers nothing afterwards.</summary>
    public void Dispose()
    {
        if (disposed) return;
        // Set before the services are disposed, so one that resolves from here during its own
        // Dispose gets an exception instead of a new service, and a nested Dispose returns at
        // once.
        disposed = true;
        // Newest first: a service goes before the ones that were built here for its constructor,
        // so it can still use them while it shuts down.
        for (var i = built.Count - 1; i >= 0; i--) built[i].Dispose();
        built.Clear();
        singles.Clear();
    }

    /// <summary>Hands the next run-time copy's injection to the container that asked for the copy.</summary>
    internal DiContainer? TakeCopyClaim()
    {
        var root = Root;
        var claim = root.copyClaim;
        // Cleared on reading, so one claim covers one copy; a copy made while that one is being
        // filled falls back to the injector's other choices.
        root.copyClaim = null;
        return claim;
    }

    /// <summary>
    /// Depth first, an object's own components before its children's. A subclass or an
    /// implementation of the type counts as a match.
    /// </summary>
    internal static Component? FindComponent(SceneObject root, Type type)
    {
        for (var i = 0; i < root.ComponentCount; i++)
        {
            var c = root.GetComponentAt(i);
            if (!c.IsDestroyed && type.IsInstanceOfType(c)) return c;
        }
        for (var i = 0; i < root.Transform.ChildCount; i++)
            if (FindComponent(root.Transform.GetChild(i).SceneObject, type) is { } found) return found;
        return null;
    }

    private object? Resolve(Type contract, object? id, Receiver receiver, bool optional, out bool found)
    {
        ThrowIfDisposed();
        var binding = Find(contract, id, receiver);
        found = binding is not null;
        // The owner builds, not the container that was asked: a project service gets its
        // dependencies from the project's bindings alone, even when a scene requested it first.
        if (binding is not null) return binding.Owner.Provide(binding, receiver);
        if (optional) return null;
        throw new InjectionException($"No binding for {TypeNames.Of(contract)}{TypeNames.Id(id)}{Needed(receiver)}");
    }

    private Binding? Find(Type contract, object? id, Receiver receiver)
    {
        Binding? match = null;
        for (var i = 0; i < bindings.Count; i++)
        {
            if (!bindings[i].Matches(contract, id)) continue;
            // Only duplicates within one container are an error. A contract bound once in the
            // scene and once in the project resolves to the scene's, because the parent is asked
            // only when nothing matched here.
            if (match is not null)
                throw new InjectionException($"{match.Describe()} is bound more than once in the {Label} container{Needed(receiver)}");
            match = bindings[i];
        }
        return match ?? Parent?.Find(contract, id, receiver);
    }

    private object? Provide(Binding binding, Receiver receiver)
    {
        ThrowIfDisposed();
        // Comes before the scope switch, so a scope set on a bound instance has no effect.
        if (binding.From == Binding.Source.Instance)
            return binding.Instance ?? throw new InjectionException($"The binding of {binding.Describe()} in the {Label} container has no instance (its authored reference is empty){Needed(receiver)}");
        switch (binding.Scope)
        {
            case Binding.Lifetime.Single when singles.TryGetValue(binding.Concrete, out var single):
                return single;
            case Binding.Lifetime.Cached when binding.HasCached:
                return binding.Cached;
        }

        // The result is stored only after construction and filling succeed. A failed build
        // therefore leaves nothing behind in the scope, and the next request tries again.
        var value = BuildGuarded(binding, receiver);
        switch (binding.Scope)
        {
            case Binding.Lifetime.Single:
                singles[binding.Concrete] = value;
                break;
            case Binding.Lifetime.Cached:
                binding.Cached = value;
                binding.HasCached = true;
                break;
        }
        return value;
    }

    private object BuildGuarded(Binding binding, Receiver receiver)
    {
        var chain = Root.buildChain;
        // If A needs B and B needs A, the chain holds A, B when A comes up again: at is 0 and the
        // message reads A -> B -> A. Members are filled inside the build, so a cycle through
        // [Inject] members is caught as well.
        var at = chain.IndexOf(binding);
        if (at >= 0)
        {
            var names = new List<string>();
            for (var i = at; i < chain.Count; i++) names.Add(TypeNames.Of(chain[i].Concrete));
            names.Add(TypeNames.Of(binding.Concrete));
            throw new InjectionException($"Circular dependency: {string.Join(" -> ", names)}{Needed(receiver)}");
        }
        chain.Add(binding);
        try
        {
            return binding.From == Binding.Source.ComponentInNewPrefab ? BuildFromPrefab(binding, receiver) : Construct(binding, receiver);
        }
        finally
        {
            // Nested builds have removed their own entries by now, even on failure, so the last
            // entry is this binding.
            chain.RemoveAt(chain.Count - 1);
        }
    }

    private object Construct(Binding binding, Receiver receiver)
    {
        var type = binding.Concrete;
        if (type.IsAbstract || type.IsInterface)
            throw new InjectionException($"{binding.Describe()} is bound to {TypeNames.Of(type)}, which cannot be built; bind it to a class{Needed(receiver)}");
        if (typeof(Component).IsAssignableFrom(type))
            throw new InjectionException($"{TypeNames.Of(type)} is a component and lives on a scene object; bind it from an instance or a template{Needed(receiver)}");

        var args = binding.Arguments;
        var constructor = InjectionPlan.For(type).Constructor(args.Length);
        var parameters = constructor.GetParameters();
        if (args.Length > parameters.Length)
            throw new InjectionException($"{TypeNames.Of(type)} was given {args.Length} arguments but its constructor takes {parameters.Length}");
        var values = new object?[parameters.Length];
        for (var i = 0; i < parameters.Length; i++)
        {
            var p = parameters[i];
            // Given arguments fill the leading parameters by position: with one argument and three
            // parameters, the first takes it and the other two are resolved.
            if (i < args.Length)
            {
                values[i] = CheckArgument(type, p, i, args[i]);
                continue;
            }
            var attribute = p.GetCustomAttribute<InjectAttribute>();
            var value = Resolve(p.ParameterType, attribute?.Id, new Receiver(type, p.Name ?? $"#{i + 1}", parameter: true), p.HasDefaultValue || attribute?.Optional == true, out var found);
            // An unbound parameter gets its declared default, or null when only the attribute
            // makes it optional; a required one has already thrown.
            values[i] = found ? value : p.HasDefaultValue ? p.DefaultValue : null;
        }

        object instance;
        try
        {
            instance = constructor.Invoke(values);
        }
        catch (TargetInvocationException e) when (e.InnerException is { } inner)
        {
            // Reflection wraps what a constructor throws; the inner exception is unwrapped so the
            // message gives the real cause.
            throw new InjectionException($"Building {TypeNames.Of(type)}{Needed(receiver, " for ")} failed: {inner.Message}", inner);
        }
        // Listed before its members are filled, so it is still disposed with the container if
        // filling fails. Transient services are held here until then too.
        if (instance is IDisposable disposable) built.Add(disposable);
        Inject(instance);
        return instance;
    }

    private static object? CheckArgument(Type type, ParameterInfo p, int index, object? arg)
    {
        // Null passes for a reference or nullable parameter. Other values must already be of the
        // type, with no numeric conversion: an int given for a long is refused.
        if (arg is null ? !p.ParameterType.IsValueType || Nullable.GetUnderlyingType(p.ParameterType) is not null : p.ParameterType.IsInstanceOfType(arg))
            return arg;
        var given = arg is null ? "nothing" : $"a {TypeNames.Of(arg.GetType())}";
        throw new InjectionException($"Argument {index + 1} of {TypeNames.Of(type)} ('{p.Name}') is {given}, but the constructor takes a {TypeNames.Of(p.ParameterType)}");
    }

    private Component BuildFromPrefab(Binding binding, Receiver receiver)
    {
        var template = binding.Template
            ?? throw new InjectionException($"The binding of {binding.Describe()} in the {Label} container has no template (its authored reference is empty){Needed(receiver)}");
        var root = Root;
        // Names this container as the one to fill the copy; otherwise the injector would pick by
        // the copy's scene, which may have other bindings.
        root.copyClaim = this;
        SceneObject copy;
        bool unclaimed;
        try
        {
            copy = SceneObject.Instantiate(template);
        }
        finally
        {
            // Still set means no injector filled the copy before its creation: fill it now.
            unclaimed = root.copyClaim == this;
            // Cleared even when copying throws, or the next unrelated copy would be filled from
            // this container.
            root.copyClaim = null;
        }
        if (unclaimed) InjectSceneObject(copy);
        // A container without a scene can hand this component out again after a scene change, so
        // the copy must not go with the scene it was made in.
        if (Scene is null) copy.KeepAcrossLoads();
        return FindComponent(copy, binding.Concrete)
            ?? throw new InjectionException($"The copy of '{template.Name}' has no {TypeNames.Of(binding.Concrete)}{Needed(receiver)}");
    }

    private void ThrowIfDisposed()
    {
        if (disposed) throw new InjectionException($"The {Label} container was dropped with its scene");
    }

    /// <summary>
    /// A direct Resolve call passes a default receiver, and the message then ends without naming
    /// who needed the service.
    /// </summary>
    private static string Needed(Receiver receiver, string prefix = " needed by ") => receiver.IsSet ? prefix + receiver : "";
}
