namespace SteerShot.Engine.Injection;

/// <summary>A binding that is missing, ambiguous, circular or whose service could not be built.</summary>
public sealed class InjectionException : Exception
{
    public InjectionException(string message) : base(message) { }

    public InjectionException(string message, Exception inner) : base(message, inner) { }
}
