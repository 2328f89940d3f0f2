using SteerShot.Engine.Core;
using SteerShot.Engine.Injection;
using SteerShot.Engine.Tweening;
using SteerShot.Engine.Ui;
using Tavrin.ObserverPattern;
using Tavrin.Utilities;

/// <summary>
/// The inventory popup: every owned projectile, three cards to a swiped page, one of them
/// equipped for battle. Equipping changes the shared record and the carrier into battle at
/// once, and the save service writes it at the end of the frame. Rebuilt whenever the item shop's claim lands.
/// </summary>
public class InventoryHUD : BaseSingleton<InventoryHUD>
{
    /// <summary>Cards on one page.</summary>
    public const int CARDS_PER_PAGE = 3;

    [Inject] private ISaveSystem _SaveSystem = null!;

    public SceneObject ItemBoughtPrefab = null!;
    public SceneObject ItemPagePrefab = null!;
    public SceneObject ItemPageHolder = null!;
    public Canvas cvsInventory = null!;
    public Image InventoryPopup = null!;

    [NotCloned] private Action<object?> ClaimNewItemAction = null!;
    [NotCloned] private PlayerSaveData CacheSave = null!;
    [NotCloned] private List<Button> Equips = new();
    [NotCloned] private SwipePageUI SwipePageFunction = null!;

    /// <summary>The equip buttons of the current cards, in card order.</summary>
    public IReadOnlyList<Button> EquipButtons => Equips;

    protected override void OnAwake()
    {
        CacheSave = _SaveSystem.GetCacheData();
        ClaimNewItemAction = _ => UpdateInventory();
    }

    protected override void Start()
    {
        this.RegisterListener(EventID.ClaimNewItem, ClaimNewItemAction);
        SwipePageFunction = ItemPageHolder.GetComponent<SwipePageUI>()!;
        SetupInventory();
        DataTransferObject.Instance!.SetSelectedProjectile((ProjectileType)CacheSave.SelectedProjectile);
    }

    public void SetupInventory()
    {
        Equips.Clear();
        var holder = ItemPageHolder.Transform;
        var page = SceneObject.Instantiate(ItemPagePrefab, holder);
        var cards = 0;
        var entries = DataTransferObject.Instance!.ProjectilesAsset.Projectiles;
        var owned = CacheSave.Projectiles;
        for (var i = 0; i < owned.Count; i++)
        {
            // A save from an edited file or another build may own a type this catalogue lacks:
            // leave that card out rather than stop the lobby at every launch.
            if (Find(entries, (ProjectileType)owned[i]) is not { } entry)
            {
                DebugExtensionClass.BoldRedLog($"The projectile catalogue has no entry for owned type {owned[i]}; its card is left out");
                continue;
            }
            if (cards == CARDS_PER_PAGE)
            {
                page = SceneObject.Instantiate(ItemPagePrefab, holder);
                cards = 0;
            }
            var card = SceneObject.Instantiate<BoughtProjectile>(ItemBoughtPrefab, page.Transform)!;
            card.SetData(entry, entry.TypeID == (ProjectileType)CacheSave.SelectedProjectile);
            var typeID = entry.TypeID;
            var button = card.btnEquip;
            button.OnClick.AddListener(() => OnClickEquip(typeID, button));
            Equips.Add(button);
            cards++;
        }
    }

    public void UpdateInventory()
    {
        // The old pages stay attached until the end of the frame; the next opening lays out only the new ones.
        var holder = ItemPageHolder.Transform;
        for (var i = 0; i < holder.ChildCount; i++) SceneObject.Destroy(holder.GetChild(i).SceneObject);
        SetupInventory();
    }

    public void OnClickEquip(ProjectileType typeID, Button Target)
    {
        LobbyMainHUD.Instance?.PlayClickSound();
        CacheSave.SelectedProjectile = (byte)typeID;
        DataTransferObject.Instance!.SetSelectedProjectile(typeID);
        for (var i = 0; i < Equips.Count; i++) Equips[i].Interactable = true;
        Target.Interactable = false;
    }

    public void RecalculatePagePosition() => SwipePageFunction.CalculatePagePosition();

    public void OnClickClose()
    {
        LobbyMainHUD.Instance?.PlayClickSound();
        InventoryPopup.RectTransform.TweenScale(0.01f, 0.3f).SetEase(Ease.InBack).OnComplete(OnPopupScaleComplete);
    }

    public void OnPopupScaleComplete() => cvsInventory.Enabled = false;

    private static ProjectileInfo? Find(List<ProjectileInfo> entries, ProjectileType id)
    {
        for (var i = 0; i < entries.Count; i++)
            if (entries[i].TypeID == id) return entries[i];
        return null;
    }
}
