using SteerShot.Engine.Core;
using SteerShot.Engine.Facades;
using SteerShot.Engine.Injection;
using SteerShot.Engine.Tweening;
using SteerShot.Engine.Ui;
using Tavrin.Utilities;

/// <summary>
/// The gem shop popup: fills the pack labels from the store, starts purchases, credits bought
/// gems to the shared record and refreshes the counters. It keeps listening while closed, so a
/// purchase that completes after the popup was shut still credits its gems.
/// </summary>
public class GemShopHUD : BaseSingleton<GemShopHUD>
{
    public const string PURCHASE = "Purchase";

    [Inject] private ISaveSystem _SaveSystem = null!;
    [NotCloned] private IAPSystem _IAPSystem = null!;
    [NotCloned] private SfxSystem _SfxSystem = null!;

    public SfxComponent sfxComp = new();
    public RectTransform StorePopup = null!;
    public Canvas cvsGemShop = null!;
    public Label[] ProductNames = [];
    public Label[] Prices = [];
    public Button btnRestoreIAP = null!;

    [NotCloned] private PlayerSaveData CacheSave = null!;

    /// <summary>This visit's store wrapper, for tests and the restore path.</summary>
    public IAPSystem Store => _IAPSystem;

    protected override void OnAwake() => CacheSave = _SaveSystem.GetCacheData();

    protected override void Start()
    {
        if (Application.Platform != IAPSystem.IPHONE_PLATFORM) btnRestoreIAP.SceneObject.SetActive(false);
        _IAPSystem = new IAPSystem();
        _SfxSystem = new SfxSystem(sfxComp);
        _IAPSystem.OnPurchaseSuccess += Purchased;
    }

    public void GetProductInfo()
    {
        // Opened before the start step: no store yet, so the labels keep what they show.
        if (_IAPSystem is null) return;
        var products = _IAPSystem.GetProductsInfo();
        for (var i = 0; i < products.Count; i++)
        {
            ProductNames[i].Text = products[i].Name;
            Prices[i].Text = products[i].Price;
        }
    }

    public void OnClickBuyGem(string ID)
    {
        _SfxSystem.PlayAudio(PURCHASE);
        _IAPSystem.BuyProduct(ID);
    }

    public void OnClickExit()
    {
        LobbyMainHUD.Instance?.PlayClickSound();
        StorePopup.TweenScale(0.01f, 0.3f).SetEase(Ease.InBack).OnComplete(OnTinyPopupComplete);
    }

    public void RestoreIAP() => _IAPSystem.RestorePurchases();

    public void Purchased(int Gem)
    {
        CacheSave.Gem = Credit.Add(CacheSave.Gem, (long)Gem);
        ResourcesHUD.Instance?.UpdateResources();
    }

    public void OnTinyPopupComplete() => cvsGemShop.Enabled = false;
}
