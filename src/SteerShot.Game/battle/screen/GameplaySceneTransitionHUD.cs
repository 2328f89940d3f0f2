/// <summary>The stage's doors: opened when the stage starts, closed before the scene it names loads.</summary>
public class GameplaySceneTransitionHUD : SceneTransitionHUD<GameplaySceneTransitionHUD>;
