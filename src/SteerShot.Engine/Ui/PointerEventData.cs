using System.Numerics;
using SteerShot.Engine.Core;

namespace SteerShot.Engine.Ui;

/// <summary>
/// The pointer as a handler sees it, in screen pixels (origin bottom left, y up). One instance
/// is reused for every event, so read it inside the handler rather than keeping it.
/// </summary>
public sealed class PointerEventData
{
    /// <summary>Where the button went down.</summary>
    public Vector2 PressPosition { get; internal set; }

    /// <summary>Where the pointer is now.</summary>
    public Vector2 Position { get; internal set; }

    /// <summary>Movement since the previous event of this press.</summary>
    public Vector2 Delta { get; internal set; }

    /// <summary>True once the press has turned into a drag.</summary>
    public bool Dragging { get; internal set; }

    /// <summary>The object whose graphic was under the pointer at the press.</summary>
    public SceneObject? PressedObject { get; internal set; }
}
