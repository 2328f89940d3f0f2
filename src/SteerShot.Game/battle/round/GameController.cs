using SteerShot.Engine.Core;
using SteerShot.Engine.Injection;
using Tavrin.ObserverPattern;
using Tavrin.Utilities;

/// <summary>
/// The round loop of a stage: announces each round's enemy count, runs the pre-round countdown
/// and its ticks, counts kills into the score and the round's coins, credits a won round and
/// pauses before the next, retries a lost round after a rewarded advert, and saves on quit.
/// </summary>
public class GameController : BaseSingleton<GameController>
{
    public const string COUNTDOWN_SFX = "Countdown";
    public const string GET_SCORE_SFX = "GetScore";

    [Inject("RoundTimer")] private ICountdownTimerSystem _StartRoundTimerSystem = null!;
    [Inject("PrepareTimer")] private ICountdownTimerSystem _PrepareTimerSystem = null!;
    [Inject] private ISaveSystem _SaveSystem = null!;
    [Inject] private IAdSystem _adSystem = null!;

    [NotCloned] private RoundSystem _RoundSystem = null!;
    [NotCloned] private SfxSystem _SfxSystem = null!;
    [NotCloned] private readonly SaveOnQuit _QuitSystem = new();

    public RoundTimerComponent timerComp;
    public RoundComponent roundComp = new();
    public SfxComponent sfxComp = new();

    [NotCloned] private Action<object?> StartRoundAction = null!;
    [NotCloned] private PlayerSaveData CacheSave = null!;
    [NotCloned] private float CountdownThreshold;
    [NotCloned] private RewardHook? retryReward;

    public float GetMaxTimeCountdown => timerComp.StartRoundCountdownTime;
    public int GetEnemyRemain => roundComp.EnemyRemain;
    public int GetRoundCoin => roundComp.RoundCoin;
    public RoundComponent GetRoundComponent => roundComp;

    protected override void OnAwake()
    {
        StartRoundAction = _ => StartRound();
        retryReward = new RewardHook(_adSystem, OnAdCompleteRetryRound);
        CacheSave = _SaveSystem.GetCacheData();
    }

    protected override void Start()
    {
        this.RegisterListener(EventID.StartRound, StartRoundAction);
        _RoundSystem = new RoundSystem(roundComp);
        // The spawner was made before any start; the arena's free cells bound every round's count.
        if (Spawner.Instance is { } spawner) _RoundSystem.MaxRoundEnemy = spawner.GetFreeCellCount();
        _SfxSystem = new SfxSystem(sfxComp);
        _QuitSystem.Enable();

        // The first round's authored count is used as it is, only kept within the arena.
        roundComp.RoundEnemy = (byte)_RoundSystem.Cap(roundComp.RoundEnemy);
        roundComp.EnemyRemain = (byte)_RoundSystem.Cap(roundComp.EnemyRemain);
        this.PostEvent(EventID.PrepareSpawnEnemy, new PrepareSpawnInfo(roundComp.RoundEnemy, roundComp.Round));

        roundComp.Score = CacheSave.Score;
        GameplayHUD.Instance?.UpdateScore(roundComp.Score);
        GameplayHUD.Instance?.UpdateRound(roundComp.Round);
    }

    protected override void Update()
    {
        _StartRoundTimerSystem.Tick();
        _PrepareTimerSystem.Tick();
        // PERF: one comparison a frame; the label and the sound change only on a tick.
        if (_StartRoundTimerSystem.IsCountdown() && _StartRoundTimerSystem.GetCurrentTime() <= CountdownThreshold)
        {
            CountdownThreshold -= 1f;
            _SfxSystem.PlayAudio(COUNTDOWN_SFX);
            GameplayHUD.Instance?.UpdateTimer(_StartRoundTimerSystem.GetCurrentTime());
        }
    }

    public void UpdateCoin(int EnemyHP) => roundComp.RoundCoin = Credit.Add(roundComp.RoundCoin, EnemyHP);

    public void DecreaseEnemyCount()
    {
        _SfxSystem.PlayAudio(GET_SCORE_SFX);
        roundComp.EnemyRemain -= 1;
        _RoundSystem.UpdateScore();
        CacheSave.Score = roundComp.Score;
        GameplayHUD.Instance?.UpdateScore(roundComp.Score);
        if (roundComp.EnemyRemain != 0) return;

        CacheSave.Coin = Credit.Add(CacheSave.Coin, roundComp.RoundCoin);
        // Listeners still see the round just won: its number, its coins and no enemy left.
        this.PostEvent(EventID.FinishRound);
        _RoundSystem.IncreaseRound();
        _RoundSystem.CalculateRoundEnemy();
        _PrepareTimerSystem.StartTimer(timerComp.PrepareTimeToNext);
    }

    public void StartRound()
    {
        _StartRoundTimerSystem.StartTimer(timerComp.StartRoundCountdownTime);
        CountdownThreshold = timerComp.StartRoundCountdownTime;
        roundComp.RoundCoin = 0;
    }

    public void RetryRound()
    {
        _RoundSystem.CalculateRoundEnemy();
        if (!_adSystem.IsAdReady(AdType.Reward)) return;
        retryReward!.ShowRewardAd();
    }

    public void OnAdCompleteRetryRound()
    {
        retryReward!.Detach();
        GameplayHUD.Instance?.OnClickNextRound();
    }

    protected override void OnApplicationQuit()
    {
        if (IsInstance) _QuitSystem.Quit(_SaveSystem);
    }

    protected override void OnDestroy()
    {
        _QuitSystem.Release();
        retryReward?.Detach();
    }
}
