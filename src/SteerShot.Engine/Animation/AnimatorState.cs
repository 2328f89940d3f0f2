namespace SteerShot.Engine.Animation;

/// <summary>A named pose or clip of an <see cref="AnimatorController"/>, lasting <see cref="Length"/> seconds per play.</summary>
public sealed class AnimatorState
{
    internal AnimatorState(string name, float length, bool loop)
    {
        Name = name;
        Length = length;
        Loop = loop;
        Hash = Animator.StringToHash(name);
    }

    public string Name { get; }
    public float Length { get; }
    public bool Loop { get; }
    public int Hash { get; }
}
