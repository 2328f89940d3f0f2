using SteerShot.Engine.Core;

namespace SteerShot.Engine.Tweening;

/// <summary>Drives any float through a getter and a setter, for values without a dedicated tween.</summary>
internal sealed class FloatTween(EngineObject target, Func<float> getter, Action<float> setter, float to, float duration, Ease ease) : Tween(duration, ease)
{
    private float from;

    internal override bool TargetAlive => target.IsAlive();

    protected override void Capture() => from = getter();

    protected override void Apply(float eased, bool atEnd) => setter(atEnd ? to : from + (to - from) * eased);
}
