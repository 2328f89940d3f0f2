using SteerShot.Engine.Core;
using SteerShot.Engine.Facades;

/// <summary>
/// Our stand-in for the platform's in-app store, so the gem shop plays every path with no
/// network and no money. Starting answers after <see cref="InitializeSeconds"/> of game time
/// (or fails with <see cref="InitializeFailure"/>); a purchase opens a full-window overlay that
/// says plainly that this is a simulated store and offers Buy and Cancel. Every answer reaches
/// the listener in a later frame than the call that caused it, from the overlay's frame step.
/// One store per run; a new start replaces the listener of the one before, which hears nothing more.
/// Tests script it through the members below.
/// </summary>
public sealed class SimulatedStore : IStoreBackend, IStoreController, IExtensionProvider, IAppleExtensions
{
    private static readonly RuntimeLocal<SimulatedStore> Slot = new();

    private readonly List<StoreProduct> products = new();
    private readonly List<(long Frame, Action Answer)> answers = new();
    private readonly List<Action> due = new();
    private readonly List<(string Id, PurchaseProcessingResult Result)> processed = new();
    private IStoreListener? listener;
    private double initializeAt = double.PositiveInfinity;
    private StoreOverlay? overlay;

    /// <summary>The running game's store, made on first use in each run.</summary>
    // It stands in for the platform's store, which lives once per run of the game.
    public static SimulatedStore Current => Slot.Value ??= new SimulatedStore();

    /// <summary>Game time from a start to its answer.</summary>
    public float InitializeSeconds { get; set; } = 0.25f;

    /// <summary>Set, every start fails with this reason instead, as a store out of reach would.</summary>
    public InitializationFailureReason? InitializeFailure { get; set; }

    public bool IsInitialized { get; private set; }
    public int InitializeCount { get; private set; }
    public int RestoreCount { get; private set; }

    /// <summary>The product whose purchase the overlay is asking about, or none.</summary>
    public StoreProduct? Purchasing { get; private set; }

    /// <summary>Every purchase the game was told of, with its answer, in order.</summary>
    public IReadOnlyList<(string Id, PurchaseProcessingResult Result)> Processed => processed;

    public IReadOnlyList<StoreProduct> Products => products;

    /// <summary>The overlay's scene object, made at the first start.</summary>
    public StoreOverlay? Overlay => overlay;

    public void Initialize(IStoreListener listener, IReadOnlyList<ProductDefinition> definitions)
    {
        this.listener = listener;
        InitializeCount++;
        IsInitialized = false;
        answers.Clear();
        products.Clear();
        for (var i = 0; i < definitions.Count; i++)
        {
            var (title, price) = Describe(definitions[i].Id);
            products.Add(new StoreProduct(definitions[i].Id, definitions[i].Type, title, price));
        }
        if (!overlay.IsAlive()) overlay = StoreOverlay.Create(this);
        if (Purchasing is not null) HidePurchase();
        initializeAt = Now + InitializeSeconds;
    }

    public void InitiatePurchase(string productId)
    {
        if (!IsInitialized || listener is null) return;
        var target = listener;
        var product = Find(productId);
        if (product is null)
        {
            var unknown = new StoreProduct(productId, ProductType.Consumable, productId, "");
            Answer(() => target.OnPurchaseFailed(unknown, PurchaseFailureReason.ProductUnavailable));
            return;
        }
        if (Purchasing is not null)
        {
            Answer(() => target.OnPurchaseFailed(product, PurchaseFailureReason.ExistingPurchasePending));
            return;
        }
        Purchasing = product;
        overlay?.Show(product);
    }

    /// <summary>The overlay's Buy: the purchase goes through and the game is asked to deliver it.</summary>
    public void Buy()
    {
        if (Purchasing is not { } product || listener is null) return;
        var target = listener;
        HidePurchase();
        Answer(() => processed.Add((product.Id, target.ProcessPurchase(product))));
    }

    /// <summary>The overlay's Cancel: the player backed out.</summary>
    public void Cancel() => Fail(PurchaseFailureReason.UserCancelled);

    /// <summary>Ends the shown purchase as failed for <paramref name="reason"/>, as a declined payment would.</summary>
    public void Fail(PurchaseFailureReason reason)
    {
        if (Purchasing is not { } product || listener is null) return;
        var target = listener;
        HidePurchase();
        Answer(() => target.OnPurchaseFailed(product, reason));
    }

    public IAppleExtensions GetAppleExtensions() => this;

    /// <summary>Nothing was ever really bought, so there is nothing to restore; it reports success.</summary>
    public void RestoreTransactions(Action<bool> callback)
    {
        RestoreCount++;
        Answer(() => callback?.Invoke(true));
    }

    /// <summary>One frame of the store, from the overlay's frame step.</summary>
    internal void Tick()
    {
        if (listener is not null && Now >= initializeAt)
        {
            initializeAt = double.PositiveInfinity;
            var target = listener;
            if (InitializeFailure is { } reason)
            {
                target.OnInitializeFailed(reason, "The simulated store was told to fail");
            }
            else
            {
                IsInitialized = true;
                target.OnInitialized(this, this);
            }
        }
        if (answers.Count == 0) return;
        var frame = Time.FrameCount;
        for (var i = 0; i < answers.Count; i++)
        {
            if (answers[i].Frame >= frame) continue;
            due.Add(answers[i].Answer);
            answers.RemoveAt(i--);
        }
        for (var i = 0; i < due.Count; i++) due[i]();
        due.Clear();
    }

    private void Answer(Action answer) => answers.Add((Time.FrameCount, answer));

    private void HidePurchase()
    {
        Purchasing = null;
        overlay?.Hide();
    }

    private StoreProduct? Find(string id)
    {
        for (var i = 0; i < products.Count; i++)
            if (string.Equals(products[i].Id, id, StringComparison.Ordinal)) return products[i];
        return null;
    }

    /// <summary>The titles and prices a real store would give the four gem packs; anything else shows its id.</summary>
    private static (string Title, string Price) Describe(string id)
    {
        var dot = id.LastIndexOf('.');
        return (dot < 0 ? id : id[(dot + 1)..]) switch
        {
            "littlegem" => ("Little Gem Pack", "$0.99"),
            "mediumgem" => ("Medium Gem Pack", "$1.99"),
            "biggem" => ("Big Gem Pack", "$4.99"),
            "hugegem" => ("Huge Gem Pack", "$8.99"),
            _ => (id, "$0.99"),
        };
    }

    private static double Now => Time.Elapsed;
}
