namespace SteerShot.Engine.Input;

/// <summary>A named group of actions within one action set copy, with the bindings that feed them.</summary>
public sealed class InputActionMap
{
    private readonly List<InputAction> actions = new();
    private readonly List<InputBinding> bindings = new();

    internal InputActionMap(InputActionAsset asset, string name, string id)
    {
        Asset = asset;
        Name = name;
        Id = id;
    }

    public string Name { get; }
    public string Id { get; }
    public InputActionAsset Asset { get; }
    public IReadOnlyList<InputAction> Actions => actions;

    /// <summary>Every binding of the map in description order.</summary>
    public IReadOnlyList<InputBinding> Bindings => bindings;

    /// <summary>True while any of the map's actions is enabled.</summary>
    public bool Enabled
    {
        get
        {
            for (var i = 0; i < actions.Count; i++)
                if (actions[i].Enabled) return true;
            return false;
        }
    }

    public void Enable()
    {
        for (var i = 0; i < actions.Count; i++) actions[i].Enable();
    }

    public void Disable()
    {
        for (var i = 0; i < actions.Count; i++) actions[i].Disable();
    }

    /// <summary>The action named <paramref name="name"/> (any case), or null; with <paramref name="throwIfNotFound"/>, a missing name fails.</summary>
    public InputAction? FindAction(string name, bool throwIfNotFound = false)
    {
        ArgumentNullException.ThrowIfNull(name);
        for (var i = 0; i < actions.Count; i++)
            if (string.Equals(actions[i].Name, name, StringComparison.OrdinalIgnoreCase)) return actions[i];
        if (throwIfNotFound)
            throw new ArgumentException($"Action map '{Name}' of input description '{Asset.Name}' has no action '{name}'", nameof(name));
        return null;
    }

    public override string ToString() => Name;

    internal void AddAction(InputAction action) => actions.Add(action);

    internal void AddBinding(InputBinding binding) => bindings.Add(binding);
}
