using SteerShot.Engine.Core;

namespace SteerShot.Engine.Ui;

/// <summary>
/// Clips everything drawn on its object and under it to the object's rectangle, and keeps the
/// pointer from reaching any of it outside that rectangle: the window of a strip of pages that
/// slides past it. A mask inside another clips to where the two overlap. The host reads the
/// result per graphic in <see cref="Graphic.ClipRect"/>.
/// </summary>
public sealed class RectMask2D : Component;
