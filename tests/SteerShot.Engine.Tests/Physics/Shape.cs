using System.Numerics;
using SteerShot.Engine;

namespace SteerShot.Engine.Tests.Physics;

public enum Shape { Box, Ball }
