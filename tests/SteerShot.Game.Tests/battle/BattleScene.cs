using System.Numerics;
using SteerShot.Engine.Core;
using SteerShot.Engine.Headless;
using SteerShot.Engine.Injection;
using SteerShot.Engine.Input;

namespace SteerShot.Game.Tests;

/// <summary>
/// A small stage for tests, built by the game's own <see cref="StageScene"/> from a stage
/// definition made here: a 5 x 4 grid and no obstacles, one stage's spawn rules with its enemy
/// kinds at 30 hit points each, and the first round's numbers, countdowns and tier divisors the
/// test chooses. Its one shot flies at a steady test speed unless a test ramps it. The save and advert services
/// are stand-ins and the random source is seeded. Settings are changed before <see cref="Start"/>.
/// </summary>
internal sealed class BattleScene : IDisposable
{
    public const int LobbyIndex = 1;

    /// <summary>
    /// The grid's outer corner: the character, on its pad at the origin, stands 4 units short of
    /// the front row, and a shot fired straight ahead passes between the middle columns.
    /// </summary>
    public static readonly Vector3 GridOrigin = new(-4, 0, 4);

    public int Seed = 7;

    /// <summary>Whose spawn rules, enemy kinds and look the stage takes: 1, 2 or 3.</summary>
    public int Stage = 1;

    public int GridWidth = 5;
    public int GridHeight = 4;
    public (int X, int Y)[] Obstacles = [];
    public short Round = 1;
    public byte RoundEnemy = 1;
    public byte RoundEnemyParameter = 2;
    public float StartCountdown = 3f;
    public float PrepareTime = 1f;
    public float PopupDelay = 1.5f;
    public float LevelTwoCalcRatio = 10f;
    public float LevelThreeCalcRatio = 20f;

    /// <summary>Every kind's full hit points, which a kill pays.</summary>
    public int EnemyBaseHP = 30;

    /// <summary>The pooled copies' hit points in their first life, when not the full ones.</summary>
    public int? EnemyHP;

    // The shot fired, whichever template it is copied from: steady unless a test ramps it.
    public float Velocity = 5f;
    public float BaseVelocity = 4f;
    public float MaxVelocity = 100f;
    public float AdditionVelocity;
    public int Damage = 30;
    public int HitLayer = GameLayers.ProjectileHitMask;

    public Vector3 PlayerPosition = Vector3.Zero;

    /// <summary>The character's turn smoothing, when not the shipped one.</summary>
    public float? PlayerTurnSmoothTime;

    /// <summary>Put the lobby's carrier with the game's catalogue in the stage, as after passing through the lobby.</summary>
    public bool WithCarrier;

    /// <summary>With the carrier: whether the lobby selected the fire ball.</summary>
    public bool CarrierHasSelection;

    /// <summary>More for the stage, made after everything else.</summary>
    public Action<Scene>? Extra;

    public readonly FakeSaveSystem Save = new();
    public readonly FakeAdSystem Ads = new();
    public readonly SoundLog Sounds = new();

    private HeadlessHost? host;
    private StageDefinition? definition;

    public HeadlessHost Host => host ?? throw new InvalidOperationException("Start the scene first");
    public StageDefinition Definition => definition ?? throw new InvalidOperationException("Start the scene first");
    public Runtime Runtime => Host.Runtime;
    public InputDevices Devices => Host.Devices;
    public Scene Scene => Runtime.Scenes.ActiveScene;
    public GameController Controller => GameController.Instance!;
    public GameplayHUD Hud => GameplayHUD.Instance!;
    public Spawner Spawner => Spawner.Instance!;
    public Player Player => Tavrin.Utilities.BaseSingleton<Player>.Instance!;
    public EnemyObjectPooling Pool => Scene.FindFirst<EnemyObjectPooling>(includeInactive: true)!;
    public SceneObject ProjectileObject => Player.shootComp.ProjectileCache!;
    public Projectile Projectile => ProjectileObject.GetComponent<Projectile>()!;
    public RoundComponent RoundState => Controller.GetRoundComponent;

    public BattleScene Start()
    {
        definition = new StageDefinition
        {
            SceneIndex = 0,
            Look = StageLook.All[Stage - 1],
            GridWidth = GridWidth,
            GridHeight = GridHeight,
            GridOrigin = GridOrigin,
            Obstacles = Obstacles,
            EnemyLevels = [.. StageDefinition.All[Stage - 1].EnemyLevels.Select(kind => kind with { BaseHP = EnemyBaseHP })],
            LevelTwoCalcRatio = LevelTwoCalcRatio,
            LevelThreeCalcRatio = LevelThreeCalcRatio,
            RoundEnemyParameter = RoundEnemyParameter,
            PlannedRounds = Round,
            FirstRound = Round,
            FirstRoundEnemies = RoundEnemy,
            StartRoundCountdownTime = StartCountdown,
            PrepareTimeToNext = PrepareTime,
            ShowPopupAfterTime = PopupDelay,
        };
        host = new HeadlessHost(
            [new SceneBuilder("stage", Build), new SceneBuilder("lobby", _ => { })],
            HeadlessHost.Defaults with { RandomSeed = Seed, Injector = ContainerInjector.Factory(() => new FakeProjectInstaller(Save, Ads)) });
        host.Runtime.Audio.Backend = Sounds;
        host.Start();
        host.Step(); // start steps: the first round is prepared, the pool and the shot are made
        TuneTheShot();
        if (EnemyHP is { } hp) SetFirstLives(hp);
        return this;
    }

    public void Step(int frames = 1, float dt = 1f / 60f) => Host.Steps(frames, dt);

    public void StepUntil(Func<bool> condition, int maxFrames = 2000) => Host.StepUntil(condition, maxFrames, 1f / 60f);

    /// <summary>Enemies standing in the arena now, in pool order.</summary>
    public List<Enemy> ShownEnemies()
    {
        var all = new List<Enemy>();
        Scene.FindAll(all);
        return all.Where(e => e.SceneObject.ActiveInHierarchy).ToList();
    }

    /// <summary>Start button, then the whole countdown, until the character's control unlocks.</summary>
    public void StartAndUnlock()
    {
        Hud.btnStartGame.OnClick.Invoke();
        StepUntil(() => Player.InputCallbackSystem!.IsCanControl);
    }

    /// <summary>Kills every enemy standing, in turn, as the projectile's contacts would.</summary>
    public void KillAll()
    {
        foreach (var enemy in ShownEnemies()) enemy.Hit(10_000);
    }

    /// <summary>A mouse right press and release, one frame each, through the input system.</summary>
    public void PressFire()
    {
        Devices.SetMouseButton(MouseButton.Right, true);
        Step();
        Devices.SetMouseButton(MouseButton.Right, false);
        Step();
    }

    public void Dispose() => host?.Dispose();

    private void Build(Scene scene)
    {
        if (WithCarrier)
        {
            var carrier = new SceneObject("Carrier").AddComponent<DataTransferObject>();
            carrier.ProjectilesAsset = ProjectileCatalogue.List;
            if (CarrierHasSelection) carrier.SetSelectedProjectile(ProjectileType.FireBall);
        }
        new StageScene(Definition).Build(scene);
        var player = scene.FindFirst<Player>()!;
        player.Transform.Position = PlayerPosition;
        if (PlayerTurnSmoothTime is { } smoothing) player.shootComp.TurnSmoothTime = smoothing;
        Extra?.Invoke(scene);
    }

    // The stage's one shot was copied from its template at the character's start; it is changed
    // here, not the template, which every game of the run shares.
    private void TuneTheShot()
    {
        var shot = Projectile;
        shot.projectileComp.Velocity = Velocity;
        shot.projectileComp.BaseVelocity = BaseVelocity;
        shot.projectileComp.MaxVelocity = MaxVelocity;
        shot.projectileComp.AdditionVelocity = AdditionVelocity;
        shot.projectileComp.TurnSmoothTime = 0.1f;
        shot.hitComp.Damage = Damage;
        shot.hitComp.HitLayer = HitLayer;
    }

    private void SetFirstLives(int hp)
    {
        foreach (var queue in Pool.PoolDictionary.Values)
            foreach (var copy in queue) copy.GetComponent<Enemy>()!.statComp.HP = hp;
    }
}
