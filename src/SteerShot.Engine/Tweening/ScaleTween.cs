/*
 * Eases a transform's local scale towards a target, reading the start once when the delay ends.
 */
using System.Numerics;
using SteerShot.Engine.Core;

namespace SteerShot.Engine.Tweening;

internal sealed class ScaleTween(Transform target, Vector3 to, float duration, Ease ease) : Tween(duration, ease)
{
    private Vector3 from;

    internal override bool TargetAlive => target.IsAlive();

    protected override void Capture() => from = target.LocalScale;

    /// <summary>
    /// Assigning the target itself at the end avoids leftover float rounding.
    /// </summary>
    protected override void Apply(float eased, bool atEnd) =>
        target.LocalScale = atEnd ? to : from + (to - from) * eased;
}
