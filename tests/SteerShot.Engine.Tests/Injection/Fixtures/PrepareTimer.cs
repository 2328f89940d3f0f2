
/*
 * An empty countdown that tests bind as "PrepareTimer" and recognise by type.
 */
namespace SteerShot.Engine.Tests.Injection.Fixtures;

internal sealed class PrepareTimer : ICountdown;
