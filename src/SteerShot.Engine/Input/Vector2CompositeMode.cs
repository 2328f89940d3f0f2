namespace SteerShot.Engine.Input;

/// <summary>The "mode" parameter of a "2DVector" composite.</summary>
internal enum Vector2CompositeMode
{
    /// <summary>Mode 0, the default: each part is on or off, and a diagonal is scaled to length 1.</summary>
    DigitalNormalized = 0,

    /// <summary>Mode 1: each part is on or off; a diagonal is (±1, ±1).</summary>
    Digital = 1,

    /// <summary>Mode 2: each part contributes its own strength, not normalised.</summary>
    Analog = 2,
}
