namespace SteerShot.Engine.Input;

/// <summary>How an action turns its controls' values into notifications.</summary>
public enum InputActionType
{
    /// <summary>Follows the strongest control; starts when it moves off rest, performs on each change, cancels back at rest.</summary>
    Value,

    /// <summary>Performs once when any bound control goes down; cancels when all are up again.</summary>
    Button,

    /// <summary>Performs on every change of any bound control, with that control's own value.</summary>
    PassThrough,
}
