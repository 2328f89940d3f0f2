
/*
 * An empty countdown used for identifier, scope and parent container tests.
 */
namespace SteerShot.Engine.Tests.Injection.Fixtures;

internal sealed class RoundTimer : ICountdown;
