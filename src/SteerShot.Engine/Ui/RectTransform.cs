namespace SteerShot.Engine;

/// <summary>A transform laid out in its parent's rectangle by anchors, pivot and size.</summary>
public class RectTransform : Transform
{
}
