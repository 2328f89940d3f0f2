using SteerShot.Engine.Core;
using SteerShot.Engine.Facades;
using SteerShot.Engine.Ui;

/// <summary>
/// The first-play tutorial: shown at the lobby's start only while the device has no "isFirst"
/// mark, which is written as soon as it shows, so quitting half way through does not bring it back.
/// The mark is its presence: any value there, whole number or not, keeps the tutorial seen.
/// </summary>
public class TutorialHUD : Component
{
    public const string IS_FIRST_PLAY = "isFirst";
    public const string LAST_PAGE_TITLE = "Play";

    public Canvas cvsTutorial = null!;
    public Toggle[] TglTutorials = [];
    public Label txtButtonNextTitle = null!;

    // Each lobby start makes a fresh tutorial on its first page.
    [NotCloned] public int Index;

    protected override void Start()
    {
        if (Preferences.HasAnyValue(IS_FIRST_PLAY))
        {
            // The preferences are written back with only the values that read as whole numbers:
            // a mark of another kind ("yes", true) is written again as ours, or the next start has none.
            if (!Preferences.HasKey(IS_FIRST_PLAY)) Preferences.SetInt(IS_FIRST_PLAY, 0);
            return;
        }
        cvsTutorial.Enabled = true;
        Preferences.SetInt(IS_FIRST_PLAY, 0);
    }

    public void OnClickNext()
    {
        var n = TglTutorials.Length;
        Index++;
        if (Index == n - 1)
        {
            txtButtonNextTitle.Text = LAST_PAGE_TITLE;
            TglTutorials[Index].IsOn = true;
        }
        else if (Index == n)
        {
            cvsTutorial.Enabled = false;
        }
        else if (Index < n)
        {
            TglTutorials[Index].IsOn = true;
        }
    }
}
