using SteerShot.Engine.Core;

/// <summary>
/// The game's scene list by number: 0 the splash, 1 the lobby, 2 to 4 the three stages. It names
/// every feature, so it sits above them all, and hands the lobby the game's catalogue.
/// </summary>
public static class GameScenes
{
    public static IReadOnlyList<ISceneBuilder> All { get; } =
    [
        new SplashScene(),
        new LobbyScene(static () => ProjectileCatalogue.List),
        new StageScene(StageDefinition.One),
        new StageScene(StageDefinition.Two),
        new StageScene(StageDefinition.Three),
    ];
}
