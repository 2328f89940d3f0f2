/*
 * Wraps a reflected field or property behind one Set call, copying its name, type and attribute
 * settings up front so that InjectionPlan can keep them per class.
 */
using System.Reflection;

namespace SteerShot.Engine.Injection;

/// <summary>One field or property of a class that the container fills.</summary>
internal sealed class InjectedMember
{
    /// <summary>
    /// Exactly one of these two is non-null, decided by the constructor used; Set relies on that.
    /// </summary>
    private readonly FieldInfo? field;
    private readonly PropertyInfo? property;

    public InjectedMember(FieldInfo field, InjectAttribute attribute)
    {
        this.field = field;
        Name = field.Name;
        Type = field.FieldType;
        Id = attribute.Id;
        Optional = attribute.Optional;
    }

    public InjectedMember(PropertyInfo property, InjectAttribute attribute)
    {
        // SetMethod finds private setters too, so only a property with no setter at all fails,
        // while the plan is built.
        if (property.SetMethod is null)
            throw new InjectionException($"{TypeNames.Of(property.DeclaringType!)}.{property.Name} is marked for injection but has no setter");
        this.property = property;
        Name = property.Name;
        Type = property.PropertyType;
        Id = attribute.Id;
        Optional = attribute.Optional;
    }

    public string Name { get; }
    public Type Type { get; }
    public object? Id { get; }
    public bool Optional { get; }

    public void Set(object target, object? value)
    {
        if (field is not null) field.SetValue(target, value);
        else property!.SetValue(target, value);
    }
}
