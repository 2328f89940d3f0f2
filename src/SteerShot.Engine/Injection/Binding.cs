/*
 * Holds what was bound and how to supply it. BindingBuilder fills it in after DiContainer has
 * already listed it, and DiContainer reads it at resolve time.
 */
using SteerShot.Engine.Core;

namespace SteerShot.Engine.Injection;

/// <summary>One contract (and identifier) bound in a container, and how its service is made.</summary>
internal sealed class Binding(DiContainer owner, Type contract)
{
    public enum Source { Construct, Instance, ComponentInNewPrefab }
    public enum Lifetime { Transient, Single, Cached }

    public DiContainer Owner { get; } = owner;
    public Type Contract { get; } = contract;
    public object? Id { get; set; }
    public Type Concrete { get; set; } = contract;
    public Source From { get; set; } = Source.Construct;
    public Lifetime Scope { get; set; } = Lifetime.Transient;
    public object?[] Arguments { get; set; } = [];
    public object? Instance { get; set; }
    public SceneObject? Template { get; set; }

    /// <summary>
    /// Used by the Cached scope only; a Single service is kept in its container, keyed by concrete
    /// class.
    /// </summary>
    public bool HasCached { get; set; }
    public object? Cached { get; set; }

    /// <summary>
    /// Equals accepts null, so a request without an id finds only a binding without one.
    /// </summary>
    public bool Matches(Type contract, object? id) => Contract == contract && Equals(Id, id);

    public string Describe() => TypeNames.Of(Contract) + TypeNames.Id(Id);
}
