using System.Diagnostics.CodeAnalysis;

namespace SteerShot.Engine.Animation;

[SuppressMessage("Naming", "CA1720:Identifier contains type name", Justification = "The kinds of value an animator parameter holds are named after those values.")]
public enum AnimatorParameterKind
{
    /// <summary>Set by a call and cleared only when a transition consumes it.</summary>
    Trigger,
    Bool,
    Int,
    Float,
}
