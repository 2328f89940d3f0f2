/*
 * A contract without members, so tests can swap working and failing saves.
 */
using SteerShot.Engine;

namespace SteerShot.Engine.Tests.Injection;

internal interface ISave;
