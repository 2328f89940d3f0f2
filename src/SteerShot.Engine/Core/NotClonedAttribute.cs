namespace SteerShot.Engine.Core;

/// <summary>Marks a field that a copy of a template starts without (caches, runtime state).</summary>
[AttributeUsage(AttributeTargets.Field)]
public sealed class NotClonedAttribute : Attribute;
