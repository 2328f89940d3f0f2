namespace SteerShot.Engine.Rendering;

/// <summary>How a <see cref="Light"/> lights the scene. The arenas only need sunlight.</summary>
public enum LightKind
{
    Directional,
}
