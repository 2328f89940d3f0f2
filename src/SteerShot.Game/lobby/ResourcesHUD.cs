/*
 * Shows the saved coin and gem totals in two labels, redrawing them whenever ClaimNewItem is
 * posted. The save data object is fetched once on awake and reread at each redraw, so new totals
 * must be written to that same object before the event goes out.
 */
using System.Globalization;
using SteerShot.Engine;
using Tavrin.ObserverPattern;
using Tavrin.Utilities;

/// <summary>Stand-in for the lobby's coin and gem counters until their own land.</summary>
public class ResourcesHUD : BaseSingleton<ResourcesHUD>
{
    public const string UPDATE_RESOURCE = "Update";

    [Inject] private ISaveSystem _SaveSystem = null!;
    [NotCloned] private SfxSystem? _SfxSystem;
    [NotCloned] private PlayerSaveData CacheSave = null!;
    [NotCloned] private Action<object?> ClaimNewItemAction = null!;

    public SfxComponent sfxComp = new();
    public Label txtCoin = null!;
    public Label txtGem = null!;

    protected override void OnAwake()
    {
        CacheSave = _SaveSystem.GetCacheData();
        // Drops the event's parameter: the totals come from the save data, never from the payload.
        ClaimNewItemAction = _ => UpdateResources();
    }

    protected override void Start()
    {
        this.RegisterListener(EventID.ClaimNewItem, ClaimNewItemAction);
        _SfxSystem = new SfxSystem(sfxComp);
        // Draws the first totals directly, without the update sound.
        Show();
    }

    public void UpdateResources()
    {
        _SfxSystem?.PlayAudio(UPDATE_RESOURCE);
        Show();
    }

    private void Show()
    {
        txtCoin.Text = CacheSave.Coin.ToString(CultureInfo.InvariantCulture);
        txtGem.Text = CacheSave.Gem.ToString(CultureInfo.InvariantCulture);
    }
}
