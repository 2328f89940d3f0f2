using System.Numerics;
using SteerShot.Engine.Mathematics;

namespace SteerShot.Engine.Services;

/// <summary>A debug line drawn in the development view until <see cref="ExpiresAt"/> (game time).</summary>
public readonly record struct DebugLine(Vector3 Start, Vector3 End, Color Color, double ExpiresAt);
