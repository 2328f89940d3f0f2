namespace SteerShot.Engine.Animation;

/// <summary>What a layer is playing at this moment.</summary>
public readonly struct AnimatorStateInfo
{
    internal AnimatorStateInfo(AnimatorState? state, float time)
    {
        name = state?.Name;
        ShortNameHash = state?.Hash ?? 0;
        Length = state?.Length ?? 0;
        Loop = state?.Loop ?? false;
        NormalizedTime = state is null ? 0 : state.Length > 0 ? time / state.Length : 1;
    }

    private readonly string? name;

    /// <summary>The state's name; empty for an animator with nothing to play.</summary>
    public string Name => name ?? "";
    public int ShortNameHash { get; }
    public float Length { get; }
    public bool Loop { get; }

    /// <summary>Plays so far: 0.5 halfway through the first, 2.25 a quarter into the third of a loop. A zero-length state counts as done.</summary>
    public float NormalizedTime { get; }

    public bool IsName(string name) => Name.Length > 0 && string.Equals(Name, name, StringComparison.Ordinal);
}
