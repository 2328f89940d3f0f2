using SteerShot.Engine;

/// <summary>
/// Keeps a canvas laid out for 1280 x 720 whole on any window: the scaler follows whichever side
/// is the tighter fit, so a tall window shrinks the layout by its width and a wide one by its height.
/// </summary>
public sealed class ScreenFit : Component
{
    [NotCloned] private int width;
    [NotCloned] private int height;
    [NotCloned] private CanvasScaler? scaler;

    protected override void Awake()
    {
        scaler = GetComponent<CanvasScaler>();
        Fit();
    }

    protected override void Update() => Fit();

    private void Fit()
    {
        if (scaler is null || (Screen.Width == width && Screen.Height == height)) return;
        width = Screen.Width;
        height = Screen.Height;
        var reference = scaler.ReferenceResolution;
        scaler.MatchWidthOrHeight = (float)width / height >= reference.X / reference.Y ? 1f : 0f;
    }
}
