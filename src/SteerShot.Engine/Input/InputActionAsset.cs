namespace SteerShot.Engine.Input;

/// <summary>
/// One independent copy of an action description: its maps, actions, bindings and control
/// schemes. Every user builds its own copy with <see cref="FromJson"/>; copies never share state,
/// so enabling, disabling or listening to one leaves every other as it is.
/// </summary>
public sealed class InputActionAsset
{
    private readonly List<InputActionMap> maps = new();
    private readonly List<InputControlScheme> schemes = new();

    internal InputActionAsset(string name) => Name = name;

    public string Name { get; }
    public IReadOnlyList<InputActionMap> ActionMaps => maps;
    public IReadOnlyList<InputControlScheme> ControlSchemes => schemes;

    /// <summary>True while any action of the copy is enabled.</summary>
    public bool Enabled
    {
        get
        {
            for (var i = 0; i < maps.Count; i++)
                if (maps[i].Enabled) return true;
            return false;
        }
    }

    /// <summary>
    /// Builds a fresh, disabled copy from the description's JSON form. A malformed description,
    /// an unknown binding path, composite, part, interaction or any processor fails here, naming
    /// what is wrong and the action it belongs to.
    /// </summary>
    public static InputActionAsset FromJson(string json) => InputDescriptionReader.Read(json);

    /// <summary>Enables every action of every map.</summary>
    public void Enable()
    {
        for (var i = 0; i < maps.Count; i++) maps[i].Enable();
    }

    public void Disable()
    {
        for (var i = 0; i < maps.Count; i++) maps[i].Disable();
    }

    /// <summary>The map named <paramref name="name"/> (any case), or null; with <paramref name="throwIfNotFound"/>, a missing name fails.</summary>
    public InputActionMap? FindActionMap(string name, bool throwIfNotFound = false)
    {
        ArgumentNullException.ThrowIfNull(name);
        for (var i = 0; i < maps.Count; i++)
            if (string.Equals(maps[i].Name, name, StringComparison.OrdinalIgnoreCase)) return maps[i];
        if (throwIfNotFound)
            throw new ArgumentException($"Input description '{Name}' has no action map '{name}'", nameof(name));
        return null;
    }

    /// <summary>
    /// The action named "Map/Action", or the first action of that name in any map when no map
    /// is given; null when absent, or a failure with <paramref name="throwIfNotFound"/>.
    /// </summary>
    public InputAction? FindAction(string nameOrMapSlashName, bool throwIfNotFound = false)
    {
        ArgumentNullException.ThrowIfNull(nameOrMapSlashName);
        var slash = nameOrMapSlashName.IndexOf('/');
        if (slash >= 0)
        {
            var map = FindActionMap(nameOrMapSlashName[..slash], throwIfNotFound);
            return map?.FindAction(nameOrMapSlashName[(slash + 1)..], throwIfNotFound);
        }
        for (var i = 0; i < maps.Count; i++)
        {
            var action = maps[i].FindAction(nameOrMapSlashName);
            if (action is not null) return action;
        }
        if (throwIfNotFound)
            throw new ArgumentException($"Input description '{Name}' has no action '{nameOrMapSlashName}' in any map", nameof(nameOrMapSlashName));
        return null;
    }

    public override string ToString() => Name;

    internal void AddMap(InputActionMap map) => maps.Add(map);

    internal void AddScheme(InputControlScheme scheme) => schemes.Add(scheme);
}
