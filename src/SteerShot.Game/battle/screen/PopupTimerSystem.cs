using SteerShot.Engine.Ui;

/// <summary>"ResultTimer": shows the result popup when the delay after a round's end runs out, then tells its listeners.</summary>
public class PopupTimerSystem : CountdownTimerSystem
{
    private readonly Canvas PopupHUD;

    public PopupTimerSystem(Canvas Popup) =>
        PopupHUD = Popup ?? throw new ArgumentNullException(nameof(Popup), "The result-popup countdown needs the result canvas");

    protected override void Expire()
    {
        PopupHUD.Enabled = true;
        EndCounting();
        RaiseOvertime();
    }
}
