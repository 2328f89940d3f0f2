using SteerShot.Engine.Core;
using SteerShot.Engine.Ui;

/// <summary>The widgets of an enemy's hit bar: the number and the bar.</summary>
public class EnemyUIElements : Component
{
    public Label txtHP = null!;
    public Slider sldHPBar = null!;
}
