using SteerShot.Engine.Core;
using SteerShot.Engine.Ui;

namespace SteerShot.Engine.Tweening;

/// <summary>Changes a graphic's alpha only, so its colour can still be set while it fades.</summary>
internal sealed class FadeTween(Graphic target, float to, float duration, Ease ease) : Tween(duration, ease)
{
    private float from;

    internal override bool TargetAlive => target.IsAlive();

    protected override void Capture() => from = target.Alpha;

    protected override void Apply(float eased, bool atEnd) =>
        target.Alpha = atEnd ? to : from + (to - from) * eased;
}
