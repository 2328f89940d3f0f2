
/*
 * A contract without members, implemented by several timers that tests select by identifier.
 */
namespace SteerShot.Engine.Tests.Injection.Fixtures;

internal interface ICountdown;
