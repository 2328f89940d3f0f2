using System.Globalization;
using System.Numerics;
using SteerShot.Engine.Core;
using SteerShot.Engine.Injection;
using SteerShot.Engine.Tweening;
using SteerShot.Engine.Ui;
using Tavrin.Utilities;

/// <summary>
/// The lobby's main menu: the score line, the stage buttons and their score gates, the popups'
/// opening, the rewarded free coins, the lobby's quit action and the save when the game quits.
/// Every lobby screen plays its click through <see cref="PlayClickSound"/>.
/// </summary>
public class LobbyMainHUD : BaseSingleton<LobbyMainHUD>
{
    public const string CLICK_SFX = "Click";
    public const string POPUP_SFX = "Popup";
    public const string SCORE_PREFIX = "Current Score: ";
    public const float POPUP_SECONDS = 0.3f;
    public const float POPUP_START_SCALE = 0.01f;
    public const float REQUIREMENT_SHOW_SECONDS = 1.0f;
    public const float REQUIREMENT_FADE_SECONDS = 1.0f;

    [Inject] private ISaveSystem _SaveSystem = null!;
    [Inject] private IAdSystem _adSystem = null!;
    [NotCloned] private SfxSystem? _SfxSystem;
    [NotCloned] private readonly SaveOnQuit _QuitSystem = new();

    public SfxComponent sfxComp = new();
    public RectTransform GemShopLayout = null!;
    public Canvas cvsItemShop = null!;
    public Canvas cvsInventory = null!;
    public Canvas cvsSetting = null!;
    public Canvas cvsGemShop = null!;
    public Image imgItemShopPopup = null!;
    public Image imgInventoryPopup = null!;
    public Image imgSettingPopup = null!;
    public Label txtScoreRequirement = null!;
    public Label txtScore = null!;

    [NotCloned] private PlayerSaveData CacheSave = null!;

    [NotCloned] private RewardHook? coinReward;

    // One delegate each, made once, so that detaching always finds what was attached.
    [NotCloned] private Action? popupScaleDoneHandler;
    [NotCloned] private Action? requirementFadedHandler;

    protected override void OnAwake()
    {
        CacheSave = _SaveSystem.GetCacheData();
        coinReward = new RewardHook(_adSystem, ClaimCoinAfterRewardAd);
        popupScaleDoneHandler = OnPopupScaleDone;
        requirementFadedHandler = OnScoreRequirementFadedOut;
    }

    protected override void Start()
    {
        _SfxSystem = new SfxSystem(sfxComp);
        _QuitSystem.Enable();
        txtScore.Text = SCORE_PREFIX + CacheSave.Score.ToString(CultureInfo.InvariantCulture);
    }

    public void PlayClickSound() => _SfxSystem?.PlayAudio(CLICK_SFX);

    public void OnClickItemShop()
    {
        PlayClickSound();
        OpenPopup(cvsItemShop, imgItemShopPopup.Transform, new Vector3(POPUP_START_SCALE, POPUP_START_SCALE, 1f));
    }

    public void OnClickInventory()
    {
        PlayClickSound();
        OpenPopup(cvsInventory, imgInventoryPopup.Transform, new Vector3(POPUP_START_SCALE, POPUP_START_SCALE, 1f));
        // The pages are laid out while the panel grows, not after.
        InventoryHUD.Instance?.RecalculatePagePosition();
    }

    public void OnClickSetting()
    {
        PlayClickSound();
        OpenPopup(cvsSetting, imgSettingPopup.Transform, new Vector3(POPUP_START_SCALE, POPUP_START_SCALE, 1f));
    }

    public void OnClickGemShop()
    {
        PlayClickSound();
        GemShopHUD.Instance?.GetProductInfo();
        OpenPopup(cvsGemShop, GemShopLayout, new Vector3(POPUP_START_SCALE));
    }

    /// <summary>Opens without checking whether the popup is open already or still growing.</summary>
    private void OpenPopup(Canvas canvas, Transform panel, Vector3 startScale)
    {
        canvas.Enabled = true;
        panel.LocalScale = startScale;
        panel.TweenScale(Vector3.One, POPUP_SECONDS).OnComplete(popupScaleDoneHandler!);
    }

    public void OnPopupScaleDone() => _SfxSystem?.PlayAudio(POPUP_SFX);

    public void OnClickStage1()
    {
        PlayClickSound();
        LobbySceneTransitionHUD.Instance?.TransitionEndScene(ValueDefinitions.SCENE_1_INDEX);
    }

    public void OnClickRequirementStage(int SceneID)
    {
        PlayClickSound();
        switch (SceneID)
        {
            case 2:
                if (CacheSave.Score >= ValueDefinitions.STAGE_2_REQUIREMENT) LobbySceneTransitionHUD.Instance?.TransitionEndScene(ValueDefinitions.SCENE_2_INDEX);
                else ShowScoreRequirement(ValueDefinitions.STAGE_2_REQUIREMENT);
                break;
            case 3:
                if (CacheSave.Score >= ValueDefinitions.STAGE_3_REQUIREMENT) LobbySceneTransitionHUD.Instance?.TransitionEndScene(ValueDefinitions.SCENE_3_INDEX);
                else ShowScoreRequirement(ValueDefinitions.STAGE_3_REQUIREMENT);
                break;
        }
    }

    /// <summary>A fade already running is left alone: each one hides the label when it ends.</summary>
    private void ShowScoreRequirement(int requirement)
    {
        txtScoreRequirement.Text = "You need " + requirement.ToString(CultureInfo.InvariantCulture) + " score to play this level";
        txtScoreRequirement.Alpha = 1f;
        txtScoreRequirement.Enabled = true;
        txtScoreRequirement.TweenFade(0f, REQUIREMENT_FADE_SECONDS).SetDelay(REQUIREMENT_SHOW_SECONDS).OnComplete(requirementFadedHandler!);
    }

    public void OnScoreRequirementFadedOut() => txtScoreRequirement.Enabled = false;

    public void OnClickGetCoin()
    {
        PlayClickSound();
        if (!_adSystem.IsAdReady(AdType.Reward))
        {
            LobbyNotificationHUD.Instance?.ShowAdUnavailable();
            return;
        }
        coinReward!.ShowRewardAd();
    }

    /// <summary>Grants the free coins once per paid-out advert; the save service writes them at the end of the frame.</summary>
    public void ClaimCoinAfterRewardAd()
    {
        CacheSave.Coin = Credit.Add(CacheSave.Coin, ValueDefinitions.FREE_COIN_CLAIM);
        ResourcesHUD.Instance?.UpdateResources();
        coinReward!.Detach();
    }

    protected override void OnApplicationQuit()
    {
        if (IsInstance) _QuitSystem.Quit(_SaveSystem);
    }

    protected override void OnDestroy()
    {
        _QuitSystem.Release();
        coinReward?.Detach();
    }
}
