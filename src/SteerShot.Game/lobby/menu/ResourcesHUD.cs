/*
 * Copies the coin and gem totals from the shared record into two labels. It does not watch the
 * record, so code that changes a balance must call UpdateResources or post ClaimNewItem before the
 * new figure shows.
 */
using System.Globalization;
using SteerShot.Engine.Core;
using SteerShot.Engine.Injection;
using SteerShot.Engine.Ui;
using Tavrin.ObserverPattern;
using Tavrin.Utilities;

/// <summary>The coin and gem counters; <see cref="UpdateResources"/> is the one refresh every lobby screen uses.</summary>
public class ResourcesHUD : BaseSingleton<ResourcesHUD>
{
    public const string UPDATE_RESOURCE = "Update";

    [Inject] private ISaveSystem _SaveSystem = null!;
    [NotCloned] private SfxSystem? _SfxSystem;

    public SfxComponent sfxComp = new();
    public Label txtCoin = null!;
    public Label txtGem = null!;

    [NotCloned] private Action<object?> ClaimNewItemAction = null!;
    [NotCloned] private PlayerSaveData CacheSave = null!;

    protected override void OnAwake()
    {
        CacheSave = _SaveSystem.GetCacheData();
        // Drops the event's payload, because the totals are read afresh from the record.
        ClaimNewItemAction = _ => UpdateResources();
    }

    protected override void Start()
    {
        this.RegisterListener(EventID.ClaimNewItem, ClaimNewItemAction);
        _SfxSystem = new SfxSystem(sfxComp);
        // Calls ShowCounts directly, so the first display is silent; going through UpdateResources
        // would play the sound at lobby start.
        ShowCounts();
    }

    /// <summary>Plays "Update" and shows both totals from the shared record.</summary>
    public void UpdateResources()
    {
        _SfxSystem?.PlayAudio(UPDATE_RESOURCE);
        ShowCounts();
    }

    private void ShowCounts()
    {
        txtCoin.Text = CacheSave.Coin.ToString(CultureInfo.InvariantCulture);
        txtGem.Text = CacheSave.Gem.ToString(CultureInfo.InvariantCulture);
    }
}
