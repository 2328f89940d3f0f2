using System.Numerics;
using SteerShot.Engine;

/// <summary>
/// Two half-screen doors, each pinned to its own screen edge: at anchored x 0 they meet in the
/// middle, at ∓(width / 2) they stand just off the screen. Built shut as the scene loads. The
/// transition keeps no state of its own: every call starts its own tweens on the same doors,
/// and every closing that completes raises <see cref="OnEndDone"/> once.
/// </summary>
public sealed class SlideDoorTransitionSystem : ISceneTransitionSystem
{
    /// <summary>How long the doors stay shut after <see cref="StartScene"/>, so the scene can settle behind them.</summary>
    public const float OpenDelay = 0.5f;

    private readonly Image imgLeft;
    private readonly Image imgRight;
    private readonly Action onEndComplete;

    public event Action? OnEndDone;

    /// <summary>Maps canvas units to screen pixels and places both doors shut; all three are required.</summary>
    public SlideDoorTransitionSystem(CanvasScaler scaler, Image left, Image right)
    {
        ArgumentNullException.ThrowIfNull(scaler);
        ArgumentNullException.ThrowIfNull(left);
        ArgumentNullException.ThrowIfNull(right);

        scaler.ReferenceResolution = new Vector2(Screen.Width, Screen.Height);
        imgLeft = left;
        imgRight = right;
        onEndComplete = OnEndComplete;
        Shut(imgLeft);
        Shut(imgRight);
    }

    public void StartScene(float Duration)
    {
        // The whole-number half, so that an odd width still gives exactly opposite targets.
        var half = (float)(Screen.Width / 2);
        imgLeft.RectTransform.TweenAnchorPosX(-half, Duration).SetDelay(OpenDelay).SetEase(Ease.Linear);
        imgRight.RectTransform.TweenAnchorPosX(half, Duration).SetDelay(OpenDelay).SetEase(Ease.Linear);
    }

    public void EndScene(float Duration)
    {
        var sequence = new Sequence();
        sequence.Append(imgLeft.RectTransform.TweenAnchorPosX(0f, Duration).SetEase(Ease.Linear));
        sequence.Join(imgRight.RectTransform.TweenAnchorPosX(0f, Duration).SetEase(Ease.Linear));
        sequence.OnComplete(onEndComplete);
    }

    private void OnEndComplete() => OnEndDone?.Invoke();

    private static void Shut(Image door)
    {
        var rect = door.RectTransform;
        rect.SizeDelta = new Vector2(Screen.Width / 2, Screen.Height);
        rect.AnchoredPosition = Vector2.Zero;
    }
}
