using System.Runtime.CompilerServices;
using SteerShot.Engine.Core;

/// <summary>
/// Builds one stage: arena, character, round loop, spawner, battle screen, doors, music and the
/// scene's bindings, from the stage's authored <see cref="StageDefinition"/>.
/// </summary>
public sealed class StageScene(StageDefinition stage) : ISceneBuilder
{
    /// <summary>How many copies of each enemy the pool makes at a time.</summary>
    public const byte PoolSize = 8;

    // Every game of the process shares it, and the tests run several at once. Kept by the stage
    // itself, not its number, so a stage authored beside the shipped three has a pool of its own
    // and lets go of it with the stage.
    private static readonly ConditionalWeakTable<StageDefinition, SceneObject> Pools = new();

    public StageDefinition Stage { get; } = stage;
    public string Name => $"Stage {Stage.Number}";

    public void Build(Scene scene)
    {
        ArenaBuilder.Build(Stage);
        CharacterBuilder.Build(Stage);

        var round = new SceneObject("Game Controller");
        var controller = round.AddComponent<GameController>();
        controller.timerComp = new RoundTimerComponent { StartRoundCountdownTime = Stage.StartRoundCountdownTime, PrepareTimeToNext = Stage.PrepareTimeToNext };
        controller.roundComp = new RoundComponent { Round = Stage.FirstRound, RoundEnemy = Stage.FirstRoundEnemies, EnemyRemain = Stage.FirstRoundEnemies, RoundEnemyParameter = Stage.RoundEnemyParameter };
        controller.sfxComp = GameSounds.List(round, GameSounds.Effect(GameController.COUNTDOWN_SFX, 0.8f), GameSounds.Effect(GameController.GET_SCORE_SFX, 0.8f));

        var spawner = new SceneObject("Spawner").AddComponent<Spawner>();
        spawner.gridComp.Width = Stage.GridWidth;
        spawner.gridComp.Height = Stage.GridHeight;
        spawner.gridComp.OriginPosition = Stage.GridOrigin;
        spawner.gridComp.SetupLayer = GameLayers.CellBlockerMask;
        spawner.enemySpawnComp.LevelTwoCalcRatio = Stage.LevelTwoCalcRatio;
        spawner.enemySpawnComp.LevelThreeCalcRatio = Stage.LevelThreeCalcRatio;

        var music = new SceneObject("Music");
        music.AddComponent<GlobalGameAudio>().sfxComp = GameSounds.List(music, GameSounds.Loop(GlobalGameAudio.MUSIC));

        var screen = BattleScreenBuilder.Build(Stage);

        var context = new SceneObject("Scene Bindings");
        var pool = PoolTemplate(Stage);
        AddStageInstaller(context).EnemiesPoolerPrefab = pool;
        var hudBindings = context.AddComponent<GameplayHUDInstaller>();
        hudBindings.imgLeft = screen.DoorLeft;
        hudBindings.imgRight = screen.DoorRight;
        hudBindings.cvsScaler = screen.DoorScaler;
        hudBindings.ResultHUD = screen.Result;
    }

    /// <summary>The stage's own bindings, which pick its spawn rules.</summary>
    private StageSceneInstaller AddStageInstaller(SceneObject context) => Stage.Number switch
    {
        1 => context.AddComponent<StageOneSceneInstaller>(),
        2 => context.AddComponent<StageTwoSceneInstaller>(),
        _ => context.AddComponent<StageThreeSceneInstaller>(),
    };

    /// <summary>The stage's pool template, with a pool per enemy kind of its mix.</summary>
    public static SceneObject PoolTemplate(StageDefinition stage) => Pools.GetValue(stage, static stage =>
    {
        var template = SceneObject.CreateTemplate($"Stage {stage.Number} Enemies Pool");
        var pool = template.AddComponent<EnemyObjectPooling>();
        for (var i = 0; i < stage.EnemyLevels.Length; i++)
        {
            var kind = stage.EnemyLevels[i];
            pool.PoolList.Add(new Tavrin.Utilities.ObjectPooling.Pool { Tag = kind.Tag, Prefab = EnemyTemplates.Of(kind), Size = PoolSize });
        }
        return template;
    });
}
