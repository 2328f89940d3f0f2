using System.Numerics;
using SteerShot.Engine.Core;
using SteerShot.Engine.Ui;

namespace SteerShot.Engine.Tweening;

/// <summary>Tweens of UI and transforms, each with the runner's default ease until told otherwise.</summary>
public static class TweenExtensions
{
    /// <summary>Anchored x to <paramref name="to"/>; with <paramref name="snapping"/> off the value is never rounded.</summary>
    public static Tween TweenAnchorPosX(this RectTransform target, float to, float duration, bool snapping = false)
    {
        var runner = RunnerOf(target);
        return runner.Add(new AnchorPosXTween(target, to, duration, snapping, runner.DefaultEase));
    }

    public static Tween TweenScale(this Transform target, Vector3 to, float duration)
    {
        var runner = RunnerOf(target);
        return runner.Add(new ScaleTween(target, to, duration, runner.DefaultEase));
    }

    /// <summary>Local scale to <paramref name="to"/> on all three axes.</summary>
    public static Tween TweenScale(this Transform target, float to, float duration) => target.TweenScale(new Vector3(to), duration);

    /// <summary>The graphic's alpha to <paramref name="toAlpha"/>; its colour stays.</summary>
    public static Tween TweenFade(this Graphic target, float toAlpha, float duration)
    {
        var runner = RunnerOf(target);
        return runner.Add(new FadeTween(target, toAlpha, duration, runner.DefaultEase));
    }

    private static TweenRunner RunnerOf(Component target) => (target.SceneObject.Runtime ?? Runtime.Current).Tweens;
}
