namespace SteerShot.Engine.Core;

/// <summary>
/// Shared authored data (clips, sprites, catalogues, controllers). Copying a template shares
/// assets by reference instead of cloning them, as every copy must play the same clip.
/// </summary>
public abstract class Asset
{
    public string Name { get; set; } = "";
}
