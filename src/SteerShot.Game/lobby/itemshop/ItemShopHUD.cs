/*
 * Builds cards for unowned catalogue entries and carries a purchase through two clicks. Start
 * finds the swiper and lays out the pages; each card's buttons lead to OnClickBuyProjectile, which
 * takes the price from the shared record, adds the projectile, saves, and remembers the pages now
 * on show. Those pages stay until OnClickClaim detaches and destroys them, rebuilds from the
 * updated record and posts ClaimNewItem. The list of remembered pages is the link between the two
 * clicks, so the purchase step must fill it before the claim step empties the holder.
 */
using SteerShot.Engine.Core;
using SteerShot.Engine.Injection;
using SteerShot.Engine.Tweening;
using SteerShot.Engine.Ui;
using Tavrin.ObserverPattern;
using Tavrin.Utilities;

/// <summary>
/// The item shop popup: the catalogue's projectiles the player does not own, three cards to a
/// swiped page, each for coins or gems. A purchase pays and saves at once and shows the claim
/// popup; the claim rebuilds the pages and tells the inventory and the counters.
/// </summary>
public class ItemShopHUD : BaseSingleton<ItemShopHUD>
{
    public const string PURCHASE_SFX = "Purchase";
    public const string CLAIM_SFX = "NewItem";
    public const string CLAIM_CLICK_SFX = "ClaimClick";
    public const string NOT_ENOUGH_GEM = "Not enough Gem, buy more in gem shop";
    public const string NOT_ENOUGH_COIN = "Not enough Coin";

    /// <summary>Cards on one page.</summary>
    public const int CARDS_PER_PAGE = 3;

    [Inject] private ISaveSystem _SaveSystem = null!;
    /// <summary>
    /// Null until the last step of Start, so the calls through it are null-conditional and simply
    /// make no sound before then.
    /// </summary>
    [NotCloned] private SfxSystem? _SfxSystem;

    public SfxComponent sfxComp = new();
    public SceneObject ProjectilesPageHolder = null!;
    public SceneObject ProjectilePagePrefab = null!;
    public SceneObject ShopItemPrefab = null!;
    public Canvas cvsItemShop = null!;
    public Label txtNoItemInform = null!;
    public Label txtBoughItemName = null!;
    public Label txtBoughItemDamage = null!;
    public Label txtBuyFail = null!;
    public Image imgClaimPopup = null!;
    public Image imgBoughItemIcon = null!;
    public Image imgMainShopLayout = null!;
    public Image imgBuyFailPopup = null!;

    [NotCloned] private PlayerSaveData CacheSave = null!;
    [NotCloned] private SwipePageUI SwipePageFunction = null!;
    /// <summary>
    /// Filled at purchase and emptied at claim; once the holder is detached its children can no
    /// longer be reached through it, so this list is what lets them be destroyed.
    /// </summary>
    [NotCloned] private List<SceneObject> TempItemPages = new();

    protected override void OnAwake() => CacheSave = _SaveSystem.GetCacheData();

    protected override void Start()
    {
        // Must come before UpdateItemInShop, whose last step lays the pages out through this
        // swiper.
        SwipePageFunction = ProjectilesPageHolder.GetComponent<SwipePageUI>()!;
        UpdateItemInShop();
        _SfxSystem = new SfxSystem(sfxComp);
    }

    public void UpdateItemInShop()
    {
        var entries = DataTransferObject.Instance!.ProjectilesAsset.Projectiles;
        var owned = CacheSave.Projectiles;
        // Compares counts alone: when they match, the notice goes up and neither a page nor a
        // layout is made.
        if (owned.Count == entries.Count)
        {
            txtNoItemInform.Enabled = true;
            return;
        }

        var holder = ProjectilesPageHolder.Transform;
        var page = SceneObject.Instantiate(ProjectilePagePrefab, holder);
        var cards = 0;
        // Starts at 1, so the catalogue's first entry gets no card, whether or not it is owned.
        for (var i = 1; i < entries.Count; i++)
        {
            var entry = entries[i];
            if (owned.Contains((byte)entry.TypeID)) continue;
            // Turns the page only when another card is waiting: three unowned items fill one page
            // with no empty second, while a fourth opens page two and resets the count to 0.
            if (cards == CARDS_PER_PAGE)
            {
                page = SceneObject.Instantiate(ProjectilePagePrefab, holder);
                cards = 0;
            }
            var card = SceneObject.Instantiate<ItemInShop>(ShopItemPrefab, page.Transform)!;
            card.SetData(entry);
            // The card variable is new on each pass, so each listener keeps its own card and reads
            // that card's type when clicked.
            card.btnBuyWithCoin.OnClick.AddListener(() => OnClickBuyProjectile(card.GetItemID, TransactionType.Coin));
            card.btnBuyWithGem.OnClick.AddListener(() => OnClickBuyProjectile(card.GetItemID, TransactionType.Gem));
            cards++;
        }
        SwipePageFunction.CalculatePagePosition();
    }

    public void OnClickBuyProjectile(ProjectileType ID, TransactionType CurrencyType)
    {
        // Looked up before any money moves, so a missing entry throws with the balance untouched.
        var entry = Find(ID);
        if (CurrencyType == TransactionType.Gem)
        {
            // A balance equal to the price is enough: 50 gems against a price of 50 pass and leave
            // 0.
            if (CacheSave.Gem < (long)entry.GemPrice)
            {
                ShowBuyFail(NOT_ENOUGH_GEM);
                return;
            }
            CacheSave.Gem -= entry.GemPrice;
        }
        else
        {
            if (CacheSave.Coin < entry.CoinPrice)
            {
                ShowBuyFail(NOT_ENOUGH_COIN);
                return;
            }
            CacheSave.Coin -= entry.CoinPrice;
        }

        _SfxSystem?.PlayAudio(PURCHASE_SFX);
        CacheSave.Projectiles.Add((byte)entry.TypeID);
        // Saved after both the deduction and the new item are in the record, so the two are
        // written together.
        _SaveSystem.Save();
        SetClaimInfo(entry);
        imgClaimPopup.SceneObject.SetActive(true);
        var holder = ProjectilesPageHolder.Transform;
        for (var i = 0; i < holder.ChildCount; i++) TempItemPages.Add(holder.GetChild(i).SceneObject);
    }

    public void SetClaimInfo(ProjectileInfo info)
    {
        imgBoughItemIcon.Sprite = info.Icon;
        txtBoughItemName.Text = info.ProjectileName;
        txtBoughItemDamage.Text = "Damage: " + info.Damage.ToString(System.Globalization.CultureInfo.InvariantCulture);
        _SfxSystem?.PlayAudio(CLAIM_SFX);
    }

    public void OnClickClaim()
    {
        _SfxSystem?.PlayAudio(CLAIM_CLICK_SFX);
        // Detached first, so the layout after the rebuild counts only the new pages.
        ProjectilesPageHolder.Transform.DetachChildren();
        for (var i = 0; i < TempItemPages.Count; i++) SceneObject.Destroy(TempItemPages[i]);
        TempItemPages.Clear();
        // The record already holds the new item, so the rebuild leaves its card out and the
        // remaining cards close up.
        UpdateItemInShop();
        imgClaimPopup.SceneObject.SetActive(false);
        // InventoryHUD and ResourcesHUD listen for this, so the counters show the reduced balance
        // from here, not from the moment of purchase.
        this.PostEvent(EventID.ClaimNewItem);
    }

    public void OnClickCloseShop()
    {
        LobbyMainHUD.Instance?.PlayClickSound();
        imgMainShopLayout.RectTransform.TweenScale(0.01f, 0.3f).SetEase(Ease.InBack).OnComplete(OnCloseShopComplete);
    }

    public void OnCloseShopComplete() => cvsItemShop.Enabled = false;

    public void OnClickCloseBuyFail()
    {
        _SfxSystem?.PlayAudio(CLAIM_CLICK_SFX);
        imgBuyFailPopup.SceneObject.SetActive(false);
    }

    private void ShowBuyFail(string reason)
    {
        txtBuyFail.Text = reason;
        imgBuyFailPopup.SceneObject.SetActive(true);
    }

    /// <summary>
    /// Returns the first entry of that type, and throws instead of returning null, so the caller
    /// needs no check.
    /// </summary>
    private static ProjectileInfo Find(ProjectileType id)
    {
        var entries = DataTransferObject.Instance!.ProjectilesAsset.Projectiles;
        for (var i = 0; i < entries.Count; i++)
            if (entries[i].TypeID == id) return entries[i];
        throw new InvalidOperationException($"The projectile catalogue has no entry for {id}, which the shop sells");
    }
}
