/*
 * Picks whether PhysicsScene.Make adds a box collider or a sphere collider.
 */
namespace SteerShot.Engine.Tests.Physics;

public enum Shape { Box, Ball }
