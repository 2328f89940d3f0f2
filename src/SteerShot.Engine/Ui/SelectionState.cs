namespace SteerShot.Engine.Ui;

/// <summary>How a control should look: the host tints or swaps its picture by this.</summary>
public enum SelectionState { Normal, Highlighted, Pressed, Disabled }
