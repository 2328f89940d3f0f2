/*
 * A StepRecorder with execution order -100, otherwise unchanged.
 */
using SteerShot.Engine.Core;

namespace SteerShot.Engine.Tests;

[ExecutionOrder(-100)]
public sealed class EarlyRecorder : StepRecorder;
