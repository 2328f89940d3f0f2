using System.Numerics;
using SteerShot.Engine.Core;
using SteerShot.Engine.Ui;

namespace SteerShot.Engine.Tweening;

/// <summary>Moves only the anchored x of a rectangle; y is left to whoever else drives it.</summary>
internal sealed class AnchorPosXTween(RectTransform target, float to, float duration, bool snapping, Ease ease) : Tween(duration, ease)
{
    private float from;

    internal override bool TargetAlive => target.IsAlive();

    protected override void Capture() => from = target.AnchoredPosition.X;

    protected override void Apply(float eased, bool atEnd)
    {
        var x = atEnd ? to : from + (to - from) * eased;
        if (snapping) x = MathF.Round(x);
        target.AnchoredPosition = new Vector2(x, target.AnchoredPosition.Y);
    }
}
