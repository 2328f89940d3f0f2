namespace SteerShot.Engine.Animation;

/// <summary>One named input of an <see cref="AnimatorController"/> and the value it returns to on a reset.</summary>
public sealed class AnimatorParameter
{
    internal AnimatorParameter(string name, AnimatorParameterKind kind, double defaultValue)
    {
        Name = name;
        Kind = kind;
        Hash = Animator.StringToHash(name);
        DefaultValue = kind switch
        {
            AnimatorParameterKind.Trigger => 0,
            AnimatorParameterKind.Bool => defaultValue != 0 ? 1 : 0,
            AnimatorParameterKind.Int => Math.Truncate(defaultValue),
            _ => defaultValue,
        };
    }

    public string Name { get; }
    public AnimatorParameterKind Kind { get; }
    public int Hash { get; }

    /// <summary>The default as a number: bools and triggers are 0 or 1, ints whole.</summary>
    public double DefaultValue { get; }
}
