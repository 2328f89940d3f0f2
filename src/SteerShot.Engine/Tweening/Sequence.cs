using SteerShot.Engine.Core;

namespace SteerShot.Engine.Tweening;

/// <summary>
/// Tweens run as one: <see cref="Append"/> starts a tween when everything before it has
/// ended, <see cref="Join"/> starts it together with the last appended one. The sequence
/// completes, and runs its callback once, when all of them have ended. Its ease is ignored.
/// If any of its targets is destroyed the whole sequence is dropped without its callback.
/// </summary>
public sealed class Sequence : Tween
{
    private readonly List<Tween> children = new(4);
    private readonly List<float> offsets = new(4);
    private float lastAppendOffset;
    private float end;

    /// <summary>An empty sequence on the current runtime's tween runner.</summary>
    public Sequence() : this(Runtime.Current.Tweens) { }

    internal Sequence(TweenRunner runner) : base(0f, Ease.Linear) => runner.Add(this);

    public Sequence Append(Tween tween)
    {
        Adopt(tween, end);
        lastAppendOffset = offsets[^1];
        return this;
    }

    public Sequence Join(Tween tween)
    {
        Adopt(tween, lastAppendOffset);
        return this;
    }

    private void Adopt(Tween tween, float offset)
    {
        if (tween == this || tween.Owner is not null) throw new InvalidOperationException("A tween can belong to one sequence only");
        tween.Owner = this;
        children.Add(tween);
        offsets.Add(offset);
        Remeasure();
    }

    internal void Remeasure()
    {
        for (var i = 0; i < children.Count; i++) end = Math.Max(end, offsets[i] + children[i].TotalDuration);
        Duration = end;
    }

    internal override bool TargetAlive
    {
        get
        {
            for (var i = 0; i < children.Count; i++)
                if (!children[i].TargetAlive) return false;
            return true;
        }
    }

    protected override void Capture() { }

    protected override void Apply(float eased, bool atEnd) { }

    internal override void GoTo(float time)
    {
        if (!IsActive || time < Delay) return;
        var local = time - Delay;
        for (var i = 0; i < children.Count && IsActive; i++) children[i].GoTo(local - offsets[i]);
        if (IsActive && local >= Duration) Finish();
    }
}
