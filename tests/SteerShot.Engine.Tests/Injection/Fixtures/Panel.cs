
namespace SteerShot.Engine.Tests.Injection.Fixtures;

/// <summary>A plain stand-in for an authored image or canvas.</summary>
internal sealed class Panel(string name)
{
    public string Name { get; } = name;
}
