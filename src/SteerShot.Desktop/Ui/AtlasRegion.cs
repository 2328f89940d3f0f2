using Raylib_cs;

namespace SteerShot.Desktop.Ui;

/// <summary>Where a picture lies: the texture it is in and its texels there, and whether every one of them is opaque.</summary>
internal readonly record struct AtlasRegion(Texture2D Texture, Rectangle Source, bool Opaque = false);
