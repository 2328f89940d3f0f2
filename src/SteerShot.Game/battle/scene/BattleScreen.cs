using SteerShot.Engine.Ui;

/// <summary>The widgets of a built battle screen, for the stage builder to hand to the screen's bindings.</summary>
public sealed class BattleScreen
{
    public required GameplayHUD Hud { get; init; }
    public required CanvasScaler DoorScaler { get; init; }
    public required Image DoorLeft { get; init; }
    public required Image DoorRight { get; init; }
    public required Canvas Result { get; init; }
}
