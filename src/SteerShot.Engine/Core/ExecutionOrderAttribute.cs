namespace SteerShot.Engine.Core;

/// <summary>
/// Orders start steps among the components that start in the same batch: lower runs first,
/// ties keep creation order. Lets a scene guarantee that a listener starts before a poster.
/// </summary>
[AttributeUsage(AttributeTargets.Class, Inherited = true)]
public sealed class ExecutionOrderAttribute(int order) : Attribute
{
    public int Order { get; } = order;
}
