namespace SteerShot.Engine.Injection;

/// <summary>
/// Marks a field, settable property or constructor parameter that the container fills. Private
/// and inherited members count. <see cref="Id"/> picks one of several bindings of the same
/// contract: a text or an enumeration value, compared by value.
/// </summary>
[AttributeUsage(AttributeTargets.Field | AttributeTargets.Property | AttributeTargets.Parameter | AttributeTargets.Constructor)]
public sealed class InjectAttribute : Attribute
{
    public InjectAttribute() { }

    public InjectAttribute(object id) => Id = id;

    public object? Id { get; set; }

    /// <summary>Leaves the member as it is when nothing is bound, instead of failing.</summary>
    public bool Optional { get; set; }
}
