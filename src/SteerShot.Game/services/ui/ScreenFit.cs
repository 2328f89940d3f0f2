using SteerShot.Engine.Core;
using SteerShot.Engine.Facades;
using SteerShot.Engine.Ui;

/// <summary>
/// Keeps a canvas laid out for 1280 x 720 whole on any window: the scaler follows whichever side
/// is the tighter fit, so a tall window shrinks the layout by its width and a wide one by its height.
/// It fits again whenever the window is resized, before anything is hit or drawn at the new size.
/// </summary>
public sealed class ScreenFit : Component
{
    [NotCloned] private CanvasScaler? scaler;
    [NotCloned] private Action? fit;

    protected override void Awake()
    {
        scaler = GetComponent<CanvasScaler>();
        if (scaler is null) return;
        fit ??= Fit;
        scaler.ScreenResized += fit;
        Fit();
    }

    protected override void OnDestroy()
    {
        if (scaler is not null && fit is not null) scaler.ScreenResized -= fit;
    }

    private void Fit()
    {
        var reference = scaler!.ReferenceResolution;
        scaler.MatchWidthOrHeight = (float)Screen.Width / Screen.Height >= reference.X / reference.Y ? 1f : 0f;
    }
}
