namespace SteerShot.Engine.Animation;

public enum AnimatorParameterKind
{
    /// <summary>Set by a call and cleared only when a transition consumes it.</summary>
    Trigger,
    Bool,
    Int,
    Float,
}
