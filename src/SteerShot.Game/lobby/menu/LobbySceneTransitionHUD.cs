/// <summary>The lobby's doors: opened when the lobby starts, closed when a stage is chosen; the stage loads once they have shut.</summary>
public class LobbySceneTransitionHUD : SceneTransitionHUD<LobbySceneTransitionHUD>;
