/// <summary>The game-flow notifications that pass through a scene's <see cref="Tavrin.ObserverPattern.EventDispatcher"/>.</summary>
public enum EventID
{
    PrepareSpawnEnemy = 0,
    StartRound = 1,
    FinishRound = 2,
    ProjectileFail = 3,
    ClaimNewItem = 4,
    ChangeSfxState = 5,
    ChangeMusicState = 6,
}
