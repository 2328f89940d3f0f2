using SteerShot.Engine.Core;

namespace SteerShot.Engine.Tweening;

/// <summary>
/// Runs every live tween by game time, in creation order, once a frame after the timed steps.
/// A tween made while the runner is updating (in a completion callback) first moves in the
/// next frame. See <see cref="Tween"/> for the timing rules.
/// </summary>
public sealed class TweenRunner
{
    private readonly Runtime runtime;
    private readonly List<Tween> tweens = new(64);

    internal TweenRunner(Runtime runtime) => this.runtime = runtime;

    /// <summary>The ease of tweens made without <see cref="Tween.SetEase"/>; read when each tween is made.</summary>
    public Ease DefaultEase { get; set; } = Ease.OutQuad;

    /// <summary>Tweens waiting or running at the top level; tweens inside a sequence count with it.</summary>
    public int ActiveCount
    {
        get
        {
            var n = 0;
            for (var i = 0; i < tweens.Count; i++)
                if (tweens[i].IsActive && tweens[i].Owner is null) n++;
            return n;
        }
    }

    /// <summary>A new empty sequence.</summary>
    public Sequence Sequence() => new(this);

    /// <summary>Drives any float owned by <paramref name="target"/> from its present value to <paramref name="to"/>.</summary>
    public Tween To(EngineObject target, Func<float> getter, Action<float> setter, float to, float duration) =>
        Add(new FloatTween(target, getter, setter, to, duration, DefaultEase));

    internal T Add<T>(T tween) where T : Tween
    {
        tween.CreatedAt = runtime.Time.Elapsed;
        tweens.Add(tween);
        return tween;
    }

    internal void Update(float deltaTime)
    {
        _ = deltaTime; // each tween measures from its own making on the game clock, which this frame has already advanced
        var now = runtime.Time.Elapsed;
        var count = tweens.Count;
        for (var i = 0; i < count; i++)
        {
            var tween = tweens[i];
            if (!tween.IsActive || tween.Owner is not null) continue;
            if (!tween.TargetAlive) { tween.KillSilently(); continue; }
            try
            {
                tween.GoTo((float)(now - tween.CreatedAt));
            }
            catch (Exception error) when (runtime.Options.StepErrors is not null)
            {
                // A completion callback failed: report it and let the other tweens run on.
                runtime.Options.StepErrors(null, error);
                tween.KillSilently();
            }
        }
        // PERF: compact in place so that a steady state allocates nothing.
        var write = 0;
        for (var read = 0; read < tweens.Count; read++)
        {
            var tween = tweens[read];
            if (tween.IsActive && tween.Owner is null) tweens[write++] = tween;
        }
        tweens.RemoveRange(write, tweens.Count - write);
    }
}
