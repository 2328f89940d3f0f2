namespace SteerShot.Engine.Input;

/// <summary>A named group of bindings. Schemes are kept for reference only: all bindings stay live whatever the device.</summary>
public sealed class InputControlScheme
{
    internal InputControlScheme(string name, string bindingGroup, IReadOnlyList<string> devicePaths)
    {
        Name = name;
        BindingGroup = bindingGroup;
        DevicePaths = devicePaths;
    }

    public string Name { get; }
    public string BindingGroup { get; }

    /// <summary>The device paths the scheme lists, such as "&lt;Keyboard&gt;"; often none.</summary>
    public IReadOnlyList<string> DevicePaths { get; }
}
