using SteerShot.Engine.Core;

namespace SteerShot.Engine.Injection;

/// <summary>
/// Finishes a binding made with <see cref="DiContainer.Bind{TContract}"/>. The calls may come in
/// any order; nothing is built until the contract is first resolved.
/// </summary>
public sealed class BindingBuilder<TContract>
{
    private readonly Binding binding;

    internal BindingBuilder(Binding binding) => this.binding = binding;

    /// <summary>Builds <typeparamref name="TConcrete"/> for the contract.</summary>
    public BindingBuilder<TContract> To<TConcrete>() where TConcrete : TContract
    {
        binding.Concrete = typeof(TConcrete);
        CheckTemplate();
        return this;
    }

    /// <summary>Builds the contract's own class; the default.</summary>
    public BindingBuilder<TContract> ToSelf()
    {
        binding.Concrete = typeof(TContract);
        CheckTemplate();
        return this;
    }

    /// <summary>Tells this binding apart from others of the same contract; receivers ask with the same value.</summary>
    public BindingBuilder<TContract> WithId(object id)
    {
        binding.Id = id ?? throw new ArgumentNullException(nameof(id));
        return this;
    }

    /// <summary>One instance per container and concrete class, shared by every binding of that class there.</summary>
    public BindingBuilder<TContract> AsSingle()
    {
        binding.Scope = Binding.Lifetime.Single;
        return this;
    }

    /// <summary>One instance for this binding, reused by every resolution of it.</summary>
    public BindingBuilder<TContract> AsCached()
    {
        binding.Scope = Binding.Lifetime.Cached;
        return this;
    }

    /// <summary>A new instance for every resolution; the default.</summary>
    public BindingBuilder<TContract> AsTransient()
    {
        binding.Scope = Binding.Lifetime.Transient;
        return this;
    }

    /// <summary>
    /// The first constructor parameters, in order; the container resolves the rest. A null
    /// (an authored reference left empty) is passed on as it is, for the constructor to judge.
    /// </summary>
    public BindingBuilder<TContract> WithArguments(params object?[] arguments)
    {
        binding.Arguments = arguments ?? [null];
        return this;
    }

    /// <summary>Hands out an existing object. A missing one fails the injection of whoever needs it.</summary>
    public BindingBuilder<TContract> FromInstance(TContract? instance)
    {
        binding.From = Binding.Source.Instance;
        binding.Instance = instance;
        if (instance is not null) binding.Concrete = instance.GetType();
        return this;
    }

    /// <summary>
    /// When first needed, copies <paramref name="template"/> into the container's scene and hands
    /// out the copy's first component of the bound class, searched in its children too.
    /// </summary>
    public BindingBuilder<TContract> FromComponentInNewPrefab(SceneObject? template)
    {
        binding.From = Binding.Source.ComponentInNewPrefab;
        binding.Template = template;
        CheckTemplate();
        return this;
    }

    // A template without the component is an authoring fault we can see now; a missing
    // template waits for its receiver, so the message can say who needed it.
    private void CheckTemplate()
    {
        if (binding.From != Binding.Source.ComponentInNewPrefab || binding.Template is not { } template) return;
        if (DiContainer.FindComponent(template, binding.Concrete) is null)
            throw new InjectionException($"Template '{template.Name}' has no {TypeNames.Of(binding.Concrete)} for the binding of {binding.Describe()}");
    }
}
