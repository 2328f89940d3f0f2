using SteerShot.Engine.Core;
using SteerShot.Engine.Ui;

/// <summary>
/// A dark copy drawn behind a label so it reads on bright floors too. It follows the label's
/// text and whether it is shown, since the battle shows and hides the label itself.
/// </summary>
public sealed class TextShadow : Component
{
    public Label? Source;

    [NotCloned] private Label? shadow;

    protected override void Awake() => shadow = GetComponent<Label>();

    protected override void LateUpdate()
    {
        if (shadow is null || Source is null) return;
        // PERF: the text is the same string object, so copying it each frame allocates nothing.
        if (!ReferenceEquals(shadow.Text, Source.Text)) shadow.Text = Source.Text;
        shadow.Enabled = Source.Enabled;
    }
}
