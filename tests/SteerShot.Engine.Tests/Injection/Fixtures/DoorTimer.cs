/*
 * An empty countdown that tests recognise by type and bind under TransitionId.SlideDoor.
 */
using SteerShot.Engine;

namespace SteerShot.Engine.Tests.Injection;

internal sealed class DoorTimer : ICountdown;
