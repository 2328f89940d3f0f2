namespace SteerShot.Engine.Ui;

public enum CanvasScaleMode
{
    /// <summary>One canvas unit is <see cref="CanvasScaler.ConstantScaleFactor"/> pixels whatever the screen.</summary>
    ConstantPixelSize,

    /// <summary>The canvas keeps its reference resolution's proportions by scaling with the screen.</summary>
    ScaleWithScreenSize,
}
