using SteerShot.Engine.Core;
using SteerShot.Engine.Ui;

/// <summary>Shows a tutorial page while its toggle is on, so turning the toggle on is what turns the page.</summary>
public sealed class TutorialPage : Component
{
    public Toggle Toggle = null!;
    public SceneObject Page = null!;

    [NotCloned] private Action<bool>? showHandler;

    protected override void Awake()
    {
        showHandler = Show;
        Toggle.OnValueChanged.AddListener(showHandler);
        Show(Toggle.IsOn);
    }

    protected override void OnDestroy()
    {
        if (showHandler is not null) Toggle.OnValueChanged.RemoveListener(showHandler);
    }

    private void Show(bool on) => Page.SetActive(on);
}
