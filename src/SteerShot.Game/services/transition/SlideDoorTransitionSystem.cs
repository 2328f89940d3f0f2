using System.Numerics;
using SteerShot.Engine.Facades;
using SteerShot.Engine.Tweening;
using SteerShot.Engine.Ui;

/// <summary>
/// Two half-screen doors, each pinned to its own screen edge: at anchored x 0 they meet in the
/// middle, at ∓(width / 2) they stand just off the screen. Built shut as the scene loads. The
/// transition does not remember where the doors are: every call starts its own tweens on them,
/// and every closing that completes raises <see cref="OnEndDone"/> once. When the window is
/// resized the doors are sized again from the new screen, as at construction, and each keeps its
/// share of the way open, so shut doors still cover the window and open ones stay off it.
/// </summary>
public sealed class SlideDoorTransitionSystem : ISceneTransitionSystem
{
    /// <summary>How long the doors stay shut after <see cref="StartScene"/>, so the scene can settle behind them.</summary>
    public const float OpenDelay = 0.5f;

    private readonly Image imgLeft;
    private readonly Image imgRight;
    private readonly CanvasScaler scaler;
    private readonly Action onEndComplete;
    private readonly Action onLeftOpened;
    private readonly Action onRightOpened;

    public event Action? OnEndDone;

    /// <summary>Maps canvas units to screen pixels and places both doors shut; all three are required.</summary>
    public SlideDoorTransitionSystem(CanvasScaler scaler, Image left, Image right)
    {
        ArgumentNullException.ThrowIfNull(scaler);
        ArgumentNullException.ThrowIfNull(left);
        ArgumentNullException.ThrowIfNull(right);

        this.scaler = scaler;
        imgLeft = left;
        imgRight = right;
        onEndComplete = OnEndComplete;
        onLeftOpened = () => StandOpen(imgLeft, -1);
        onRightOpened = () => StandOpen(imgRight, 1);
        MapUnitsToPixels();
        Shut(imgLeft);
        Shut(imgRight);
        // The scaler outlives no door: it dies with the scene, and this listener with it.
        scaler.ScreenResized += FitToScreen;
    }

    public void StartScene(float Duration)
    {
        // The whole-number half, so that an odd width still gives exactly opposite targets.
        var half = (float)(Screen.Width / 2);
        imgLeft.RectTransform.TweenAnchorPosX(-half, Duration).SetDelay(OpenDelay).SetEase(Ease.Linear).OnComplete(onLeftOpened);
        imgRight.RectTransform.TweenAnchorPosX(half, Duration).SetDelay(OpenDelay).SetEase(Ease.Linear).OnComplete(onRightOpened);
    }

    /// <summary>
    /// An opening slide ends where the screen of its call put the edge; after a resize during the
    /// slide, the door then moves on to the edge of the screen as it is. Otherwise it is already there.
    /// </summary>
    private static void StandOpen(Image door, int side)
    {
        var rect = door.RectTransform;
        rect.AnchoredPosition = new Vector2(side * (Screen.Width / 2), rect.AnchoredPosition.Y);
    }

    public void EndScene(float Duration)
    {
        var sequence = new Sequence();
        sequence.Append(imgLeft.RectTransform.TweenAnchorPosX(0f, Duration).SetEase(Ease.Linear));
        sequence.Join(imgRight.RectTransform.TweenAnchorPosX(0f, Duration).SetEase(Ease.Linear));
        sequence.OnComplete(onEndComplete);
    }

    private void OnEndComplete() => OnEndDone?.Invoke();

    private void MapUnitsToPixels() => scaler.ReferenceResolution = new Vector2(Screen.Width, Screen.Height);

    private static void Shut(Image door)
    {
        Size(door.RectTransform);
        door.RectTransform.AnchoredPosition = Vector2.Zero;
    }

    /// <summary>The whole-number half of the width by the full height, read from the screen now.</summary>
    private static void Size(RectTransform rect) => rect.SizeDelta = new Vector2(Screen.Width / 2, Screen.Height);

    private void FitToScreen()
    {
        MapUnitsToPixels();
        Refit(imgLeft.RectTransform);
        Refit(imgRight.RectTransform);
    }

    /// <summary>
    /// Sized for the new screen, a door stands as far along its way as before: shut stays at 0 and
    /// open at the new ∓(width / 2). A slide already running still ends where it was sent (an
    /// opening then steps on to the new edge). A screen too narrow to halve (a window shrunk to
    /// nothing) leaves the door where it stands, so it is in its place when the window comes back.
    /// </summary>
    private static void Refit(RectTransform rect)
    {
        var oldHalf = rect.SizeDelta.X;
        Size(rect);
        var newHalf = rect.SizeDelta.X;
        if (oldHalf <= 0 || newHalf <= 0) return;
        var position = rect.AnchoredPosition;
        rect.AnchoredPosition = new Vector2(position.X * newHalf / oldHalf, position.Y);
    }
}
