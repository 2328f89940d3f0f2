/// <summary>"RoundTimer": the pre-round countdown; at its end the character starts and the countdown label goes.</summary>
public class StartRoundTimerSystem : CountdownTimerSystem
{
    protected override void Expire()
    {
        Player.Instance?.GetStart();
        GameplayHUD.Instance?.HideTimer();
        EndCounting();
    }
}
