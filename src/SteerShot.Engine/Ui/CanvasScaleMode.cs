namespace SteerShot.Engine.Ui;

public enum CanvasScaleMode
{
    /// <summary>One canvas unit is one pixel whatever the screen.</summary>
    ConstantPixelSize,

    /// <summary>The canvas keeps its reference resolution's proportions by scaling with the screen.</summary>
    ScaleWithScreenSize,
}
