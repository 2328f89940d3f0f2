using Raylib_cs;

namespace SteerShot.Desktop;

/// <summary>Where a picture lies: the texture it is in and its texels there.</summary>
internal readonly record struct AtlasRegion(Texture2D Texture, Rectangle Source);
