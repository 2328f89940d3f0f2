using System.Numerics;
using SteerShot.Engine.Animation;
using SteerShot.Engine.Audio;
using SteerShot.Engine.Core;
using SteerShot.Engine.Headless;
using SteerShot.Engine.Injection;
using SteerShot.Engine.Input;
using SteerShot.Engine.Mathematics;
using SteerShot.Engine.Physics;
using SteerShot.Engine.Rendering;
using SteerShot.Engine.Ui;

namespace SteerShot.Game.Tests;

/// <summary>
/// A small stage for tests: a 5 x 4 grid from the origin, walls around it, a character south of
/// it, the battle screen, the round loop, the spawner, an enemy pool of all four kinds and a
/// camera. Settings are changed before <see cref="Start"/>; the random source is seeded.
/// </summary>
internal sealed class BattleScene : IDisposable
{
    public const int EnemyLayer = 8;
    public const int WallLayer = 9;
    public const int LobbyIndex = 1;

    public int Seed = 7;
    public int Stage = 1;
    public int GridWidth = 5;
    public int GridHeight = 4;
    public List<Vector3> NonSpawn = new();
    public List<Vector3> Pillars = new();
    public short Round = 1;
    public byte RoundEnemy = 1;
    public byte RoundEnemyParameter = 2;
    public float StartCountdown = 3f;
    public float PrepareTime = 1f;
    public float PopupDelay = 1.5f;
    public float LevelTwoCalcRatio = 10f;
    public float LevelThreeCalcRatio = 20f;
    public int EnemyBaseHP = 30;
    public int EnemyHP = 30;
    public float Velocity = 5f;
    public float BaseVelocity = 4f;
    public float MaxVelocity = 100f;
    public float AdditionVelocity;
    public int Damage = 30;
    public int HitLayer = LayerMask.GetMask(EnemyLayer, WallLayer);
    public Vector3 PlayerPosition = new(4f, 0f, -4f);
    public float PlayerTurnSmoothTime = 0.1f;

    /// <summary>Put the lobby's carrier in the stage, as after passing through the lobby.</summary>
    public bool WithCarrier;

    /// <summary>With the carrier: whether the lobby selected the "Fire Ball" projectile.</summary>
    public bool CarrierHasSelection;

    /// <summary>More for the stage, made after everything else.</summary>
    public Action<Scene>? Extra;

    public readonly FakeSaveSystem Save = new();
    public readonly FakeAdSystem Ads = new();
    public readonly SoundLog Sounds = new();

    private HeadlessHost? host;

    public HeadlessHost Host => host ?? throw new InvalidOperationException("Start the scene first");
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
        host = new HeadlessHost(
            [new SceneBuilder("stage", Build), new SceneBuilder("lobby", _ => { })],
            HeadlessHost.Defaults with { RandomSeed = Seed, Injector = ContainerInjector.Factory(() => new FakeProjectInstaller(Save, Ads)) });
        host.Runtime.Audio.Backend = Sounds;
        host.Start();
        host.Step(); // start steps: the first round is prepared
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
        var installers = new SceneObject("Installers");
        var pool = BuildPoolTemplate();
        SceneInstaller stage = Stage switch
        {
            1 => installers.AddComponent<StageOneSceneInstaller>(),
            2 => installers.AddComponent<StageTwoSceneInstaller>(),
            _ => installers.AddComponent<StageThreeSceneInstaller>(),
        };
        switch (stage)
        {
            case StageOneSceneInstaller s1: s1.EnemiesPoolerPrefab = pool; break;
            case StageTwoSceneInstaller s2: s2.EnemiesPoolerPrefab = pool; break;
            case StageThreeSceneInstaller s3: s3.EnemiesPoolerPrefab = pool; break;
        }

        var camera = new SceneObject("Main Camera").AddComponent<Camera>();
        camera.Transform.Position = new Vector3(4f, 14f, -10f);
        camera.Transform.Rotation = Rotations.Euler(50f, 0f, 0f);

        BuildWalls();
        BuildHud(installers);

        var barLayer = new SceneObject("Enemy Bars", null, ui: true);
        barLayer.AddComponent<Canvas>();
        barLayer.AddComponent<EnemyParentHUD>();

        var controllerObject = new SceneObject("Game Controller");
        var controller = controllerObject.AddComponent<GameController>();
        controller.timerComp = new RoundTimerComponent { StartRoundCountdownTime = StartCountdown, PrepareTimeToNext = PrepareTime };
        controller.roundComp = new RoundComponent { Round = Round, RoundEnemy = RoundEnemy, EnemyRemain = RoundEnemy, RoundEnemyParameter = RoundEnemyParameter };
        controller.sfxComp = SoundList(controllerObject, "Countdown", "GetScore");

        // Made after the round loop on purpose: its start must still come first.
        var spawner = new SceneObject("Spawner").AddComponent<Spawner>();
        spawner.gridComp = new GridComponent
        {
            Width = GridWidth,
            Height = GridHeight,
            OriginPosition = Vector3.Zero,
            NonSpawnList = [.. NonSpawn],
            SetupLayer = LayerMask.GetMask(WallLayer),
        };
        spawner.enemySpawnComp = new EnemySpawnComponent { LevelTwoCalcRatio = LevelTwoCalcRatio, LevelThreeCalcRatio = LevelThreeCalcRatio };

        BuildPlayer();
        Extra?.Invoke(scene);
    }

    private static SfxComponent SoundList(SceneObject holder, params string[] names) => new()
    {
        SFXObject = holder,
        SfxList = names.Select(n => new Sfx { Name = n, Type = AudioType.SFX, AudioFile = new AudioClip(n, 0.1f) }).ToList(),
    };

    private SceneObject BuildPoolTemplate()
    {
        var bar = SceneObject.CreateTemplate("HP Bar", ui: true);
        var elements = bar.AddComponent<EnemyUIElements>();
        var slider = new SceneObject("Slider", bar.Transform, ui: true).AddComponent<Slider>();
        var label = new SceneObject("HP", slider.Transform, ui: true).AddComponent<Label>();
        elements.sldHPBar = slider;
        elements.txtHP = label;

        var template = SceneObject.CreateTemplate("Enemies Pool");
        var pooling = template.AddComponent<EnemyObjectPooling>();
        foreach (var type in Enum.GetValues<EnemyType>())
            pooling.PoolList.Add(new Tavrin.Utilities.ObjectPooling.Pool { Tag = type.ToString(), Prefab = BuildEnemyTemplate(type, bar), Size = 6 });
        return template;
    }

    private SceneObject BuildEnemyTemplate(EnemyType type, SceneObject bar)
    {
        var enemy = SceneObject.CreateTemplate(type.ToString());
        enemy.Layer = EnemyLayer;
        var box = enemy.AddComponent<BoxCollider>();
        box.Size = new Vector3(1f, 2f, 1f);
        box.Center = new Vector3(0f, 1f, 0f);
        var controller = new AnimatorController(type + " Animator");
        controller.AddBool("Die").AddTrigger("GetHit");
        controller.AddState("Idle", 1f, loop: true);
        controller.AddState("Hit", 0.3f);
        controller.AddState("Dead", 1f);
        controller.EntryState = "Idle";
        controller.AddAnyStateTransition("Dead").WhenBool("Die", true);
        controller.AddTransition("Idle", "Hit").WhenTrigger("GetHit");
        controller.AddTransition("Hit", "Idle").AfterExitTime(1f);
        enemy.AddComponent<Animator>().Controller = controller;
        var burst = new SceneObject("Hit Effect", enemy.Transform).AddComponent<ParticleBurst>();
        var component = enemy.AddComponent<Enemy>();
        component.statComp = new StatComponent { BaseHP = EnemyBaseHP, HP = EnemyHP };
        component.infoComp = new EnemyInfoComponent { Type = type };
        component.vfxComp = new EnemyVfxComponent { GetHitVfx = burst };
        component.hudComp = new EnemyHUDComponent { HPPositionOffset = new Vector3(0f, 2.5f, 0f), HUDPrefab = bar };
        return enemy;
    }

    private void BuildWalls()
    {
        Wall("North Wall", new Vector3(5f, 1f, 14f), new Vector3(40f, 4f, 1f));
        Wall("South Wall", new Vector3(5f, 1f, -10f), new Vector3(40f, 4f, 1f));
        Wall("West Wall", new Vector3(-8f, 1f, 2f), new Vector3(1f, 4f, 40f));
        Wall("East Wall", new Vector3(18f, 1f, 2f), new Vector3(1f, 4f, 40f));
        for (var i = 0; i < Pillars.Count; i++) Wall("Pillar " + i, Pillars[i], new Vector3(1f, 2f, 1f));
    }

    private static void Wall(string name, Vector3 position, Vector3 size)
    {
        var wall = new SceneObject(name) { Layer = WallLayer };
        wall.Transform.Position = position;
        wall.AddComponent<BoxCollider>().Size = size;
    }

    private void BuildHud(SceneObject installers)
    {
        var root = new SceneObject("Gameplay HUD", null, ui: true);
        root.AddComponent<Canvas>();
        var scaler = root.AddComponent<CanvasScaler>();
        Label Text(string name, Transform parent) => new SceneObject(name, parent, ui: true).AddComponent<Label>();
        Button Press(string name, Transform parent) => new SceneObject(name, parent, ui: true).AddComponent<Button>();

        var resultObject = new SceneObject("Result", root.Transform, ui: true);
        var result = resultObject.AddComponent<Canvas>();
        result.Enabled = false;

        var hud = root.AddComponent<GameplayHUD>();
        hud.popupTimerComp = new PopupTimerComponent { ShowPopupAfterTime = PopupDelay };
        hud.sfxComp = SoundList(root, "Click", "Win", "Lose");
        hud.ResultUI = result;
        hud.txtStartRoundTimer = Text("Countdown", root.Transform);
        hud.txtStartRoundTimer.Enabled = false;
        hud.txtScore = Text("Score", root.Transform);
        hud.txtRound = Text("Round", root.Transform);
        hud.txtWinResultTitle = Text("Win Title", resultObject.Transform);
        hud.txtLoseResultTitle = Text("Lose Title", resultObject.Transform);
        hud.txtRoundCoinClaim = Text("Coins", resultObject.Transform);
        hud.btnStartGame = Press("Start", root.Transform);
        hud.btnNextRound = Press("Next Round", resultObject.Transform);
        hud.btnRetry = Press("Retry", resultObject.Transform);
        hud.btnExit = Press("Exit", resultObject.Transform);
        hud.btnStartGame.OnClick.AddListener(hud.OnClickStartGame);
        hud.btnNextRound.OnClick.AddListener(hud.OnClickNextRound);
        hud.btnRetry.OnClick.AddListener(hud.OnClickRetry);
        hud.btnExit.OnClick.AddListener(hud.OnClickExit);

        var doors = new SceneObject("Doors", root.Transform, ui: true);
        var left = new SceneObject("Left Door", doors.Transform, ui: true).AddComponent<Image>();
        var right = new SceneObject("Right Door", doors.Transform, ui: true).AddComponent<Image>();
        var transition = doors.AddComponent<GameplaySceneTransitionHUD>();
        transition.transitionComp = new SceneTransitionComponent { StartDuration = 0.2f, EndDuration = 0.2f };

        var bindings = installers.AddComponent<GameplayHUDInstaller>();
        bindings.imgLeft = left;
        bindings.imgRight = right;
        bindings.cvsScaler = scaler;
        bindings.ResultHUD = result;
    }

    private void BuildPlayer()
    {
        var projectile = BuildProjectileTemplate("Arrow");
        if (WithCarrier)
        {
            var carrier = new SceneObject("Carrier").AddComponent<DataTransferObject>();
            carrier.ProjectilesAsset = new ProjectileInfoList();
            carrier.ProjectilesAsset.Projectiles.Add(new ProjectileInfo { TypeID = ProjectileType.FireBall, Prefab = BuildProjectileTemplate("Fire Ball") });
            if (CarrierHasSelection) carrier.SetSelectedProjectile(ProjectileType.FireBall);
        }

        var character = new SceneObject("Player");
        character.Transform.Position = PlayerPosition;
        var controller = new AnimatorController("Player Animator");
        controller.AddTrigger("Start").AddTrigger("Fire");
        controller.AddState("Idle", 1f, loop: true);
        controller.AddState("Starting", 0.5f);
        controller.AddState("Maintain", 1f, loop: true);
        controller.AddState("Firing", 0.3f);
        controller.EntryState = "Idle";
        controller.AddTransition("Idle", "Starting").WhenTrigger("Start");
        controller.AddTransition("Maintain", "Starting").WhenTrigger("Start");
        controller.AddTransition("Starting", "Maintain").AfterExitTime(1f);
        controller.AddTransition("Maintain", "Firing").WhenTrigger("Fire");
        controller.AddTransition("Firing", "Idle").AfterExitTime(1f);
        new SceneObject("Model", character.Transform).AddComponent<Animator>().Controller = controller;
        var player = character.AddComponent<Player>();
        player.shootComp = new ShootComponent { ProjectilePrefab = projectile, TurnSmoothTime = PlayerTurnSmoothTime };
        player.sfxComp = SoundList(character, "Shoot");
    }

    private SceneObject BuildProjectileTemplate(string name)
    {
        var projectile = SceneObject.CreateTemplate(name);
        var sphere = projectile.AddComponent<SphereCollider>();
        sphere.Radius = 0.3f;
        sphere.IsTrigger = true;
        projectile.AddComponent<Rigidbody>();
        var shot = projectile.AddComponent<Projectile>();
        shot.projectileComp = new ProjectileMovementComponent
        {
            State = SystemState.Active,
            BaseVelocity = BaseVelocity,
            MaxVelocity = MaxVelocity,
            Velocity = Velocity,
            TurnSmoothTime = 0.1f,
            AdditionVelocity = AdditionVelocity,
        };
        shot.hitComp = new ProjectileHitComponent { HitLayer = HitLayer, Damage = Damage };
        shot.audioComp = new ProjectileAudioComponent { ShootSfx = new AudioClip(name + " Shot", 0.2f) };
        return projectile;
    }
}
