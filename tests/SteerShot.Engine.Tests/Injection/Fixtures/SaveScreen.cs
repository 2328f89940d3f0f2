
namespace SteerShot.Engine.Tests.Injection.Fixtures;

/// <summary>Takes its save service through the inherited private field.</summary>
internal sealed class SaveScreen : ServiceScreen;
