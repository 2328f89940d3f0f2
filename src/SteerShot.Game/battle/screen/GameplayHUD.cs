/*
 * Carries a round from its end to the player's next choice. FinishRound and ProjectileFail both
 * lead to ShowResult, which starts the result timer and sets titles, coins and buttons from
 * GameController's state. Update ticks that timer; when it runs out, the popup appears and
 * OnShowPopup plays the sound. The click handlers then post StartRound, retry through the
 * controller, or save and leave for the lobby. OnAwake must run before Start, which registers the
 * delegates made there.
 */
using System.Globalization;
using SteerShot.Engine.Core;
using SteerShot.Engine.Facades;
using SteerShot.Engine.Injection;
using SteerShot.Engine.Ui;
using Tavrin.ObserverPattern;
using Tavrin.Utilities;

/// <summary>
/// The battle screen: score, round and countdown labels, the start button, and the result popup
/// that follows every round's end after a short delay, with Next Round after a win and Retry and
/// Exit after a loss.
/// </summary>
public class GameplayHUD : BaseSingleton<GameplayHUD>
{
    public const string CLICK = "Click";
    public const string WIN = "Win";
    public const string LOSE = "Lose";

    [Inject("ResultTimer")] private ICountdownTimerSystem _ResultTimerSystem = null!;
    [Inject] private ISaveSystem _SaveSystem = null!;
    [Inject] private IAdSystem _adSystem = null!;
    [NotCloned] private SfxSystem _SfxSystem = null!;

    public PopupTimerComponent popupTimerComp;
    public SfxComponent sfxComp = new();
    public Canvas ResultUI = null!;
    public Label txtStartRoundTimer = null!;
    public Label txtWinResultTitle = null!;
    public Label txtLoseResultTitle = null!;
    public Label txtRoundCoinClaim = null!;
    public Label txtScore = null!;
    public Label txtRound = null!;
    public Button btnStartGame = null!;
    public Button btnRetry = null!;
    public Button btnExit = null!;
    public Button btnNextRound = null!;

    [NotCloned] private Action<object?> FinishRoundAction = null!;
    [NotCloned] private Action<object?> ProjectileFailAction = null!;
    [NotCloned] private Action? showPopupHandler;

    protected override void OnAwake()
    {
        FinishRoundAction = _ => ShowResult();
        ProjectileFailAction = _ => ShowResult();
        showPopupHandler = OnShowPopup;
    }

    protected override void Start()
    {
        this.RegisterListener(EventID.FinishRound, FinishRoundAction);
        this.RegisterListener(EventID.ProjectileFail, ProjectileFailAction);
        // PlayAudio calls go through this object, so the click handlers and OnShowPopup can only
        // run after Start.
        _SfxSystem = new SfxSystem(sfxComp);
        _ResultTimerSystem.OnOvertime += showPopupHandler!;
    }

    protected override void Update() => _ResultTimerSystem.Tick();

    public void UpdateScore(int Score) => txtScore.Text = "Score: " + Score.ToString(CultureInfo.InvariantCulture);

    public void UpdateRound(int round) => txtRound.Text = "Round: " + round.ToString(CultureInfo.InvariantCulture);

    /// <summary>
    /// The "0" format rounds to a whole number, so 2.6 seconds shows as "3" and 0.4 as "0".
    /// </summary>
    public void UpdateTimer(float Seconds) => txtStartRoundTimer.Text = Seconds.ToString("0", CultureInfo.InvariantCulture);

    /// <summary>
    /// Hides the label but keeps its text; the start and next-round clicks enable it again.
    /// </summary>
    public void HideTimer() => txtStartRoundTimer.Enabled = false;

    public void ShowResult()
    {
        _ResultTimerSystem.StartTimer(popupTimerComp.ShowPopupAfterTime);
        var controller = GameController.Instance;
        var coins = controller?.GetRoundCoin ?? 0;
        txtRoundCoinClaim.Text = "+" + coins.ToString(CultureInfo.InvariantCulture);
        // A round is won when no enemy remains: 0 left gives the win title and Next Round, 2 left
        // the lose title with Retry and Exit. Without a controller both reads fall back to 0,
        // which shows "+0" and a win.
        var won = (controller?.GetEnemyRemain ?? 0) == 0;
        txtWinResultTitle.Enabled = won;
        txtLoseResultTitle.Enabled = !won;
        btnNextRound.SceneObject.SetActive(won);
        btnExit.SceneObject.SetActive(!won);
        btnRetry.SceneObject.SetActive(!won);
    }

    /// <summary>The outcome comes from the title: after a win the round state already describes the next round.</summary>
    public void OnShowPopup() => _SfxSystem.PlayAudio(txtWinResultTitle.Enabled ? WIN : LOSE);

    public void OnClickStartGame()
    {
        _SfxSystem.PlayAudio(CLICK);
        txtStartRoundTimer.Enabled = true;
        // Shows the full countdown at once, unrounded, so 3 reads "3" but 2.5 would read "2.5";
        // UpdateTimer writes whole numbers afterwards.
        txtStartRoundTimer.Text = (GameController.Instance?.GetMaxTimeCountdown ?? 0f).ToString(CultureInfo.InvariantCulture);
        btnStartGame.SceneObject.SetActive(false);
        this.PostEvent(EventID.StartRound);
    }

    public void OnClickNextRound()
    {
        _SfxSystem.PlayAudio(CLICK);
        // Spawner listens for this event and places the enemies on the cells drawn when the round
        // was prepared.
        this.PostEvent(EventID.StartRound);
        ResultUI.Enabled = false;
        txtStartRoundTimer.Enabled = true;
        if (GameController.Instance is { } controller) UpdateRound(controller.GetRoundComponent.Round);
    }

    public void OnClickRetry()
    {
        _SfxSystem.PlayAudio(CLICK);
        GameController.Instance?.RetryRound();
    }

    public void OnClickExit()
    {
        _SfxSystem.PlayAudio(CLICK);
        var r = GameRandom.Range(0f, 1f);
        // The chance is tested first, so ad readiness is asked only when the draw passes. The draw
        // itself is taken on every exit, from the same GameRandom the spawner uses.
        if (r <= ValueDefinitions.AD_CHANCE_WHEN_EXIT && _adSystem.IsAdReady(AdType.Interstitial)) _adSystem.ShowInterstitialAd();
        _SaveSystem.Save();
        GameplaySceneTransitionHUD.Instance?.TransitionEndScene(ValueDefinitions.LOBBY_INDEX);
    }
}
