using SteerShot.Engine;

/// <summary>
/// The game's scene list by number: 0 the splash, 1 the lobby, 2 to 4 the three stages. The
/// lobby's own scenes take slots 0 and 1 when they exist; until then stand-ins hold them.
/// </summary>
public static class GameScenes
{
    public static IReadOnlyList<ISceneBuilder> All { get; } =
    [
        StandInScenes.Splash,
        StandInScenes.Lobby,
        new StageScene(StageDefinition.One),
        new StageScene(StageDefinition.Two),
        new StageScene(StageDefinition.Three),
    ];
}
