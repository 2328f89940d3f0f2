using Tavrin.ObserverPattern;

/// <summary>"PrepareTimer": the pause after a won round; at its end the next round's cells are drawn.</summary>
public class PrepareTimerSystem : CountdownTimerSystem
{
    protected override void Expire()
    {
        if (GameController.Instance is { } controller)
        {
            // By now the round loop has advanced: these are the next round's number and count.
            var round = controller.GetRoundComponent;
            EventDispatcherExtension.PostEvent(EventID.PrepareSpawnEnemy, new PrepareSpawnInfo(round.RoundEnemy, round.Round));
        }
        EndCounting();
    }
}
