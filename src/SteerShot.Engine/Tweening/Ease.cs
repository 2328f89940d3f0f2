namespace SteerShot.Engine.Tweening;

/// <summary>Shapes of a tween's progress over its duration. The back eases overshoot by 1.70158.</summary>
public enum Ease
{
    Linear,
    InQuad, OutQuad, InOutQuad,
    InCubic, OutCubic, InOutCubic,
    InSine, OutSine, InOutSine,
    InBack, OutBack, InOutBack,
}
