namespace SteerShot.Engine.Input;

/// <summary>Which notification a callback context belongs to.</summary>
public enum InputActionPhase { Waiting, Started, Performed, Canceled }
