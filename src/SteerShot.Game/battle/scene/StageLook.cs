using SteerShot.Engine.Mathematics;

/// <summary>The colours that set a stage apart: floor tiles, walls, obstacles, sky and sunlight.</summary>
public sealed record StageLook(
    Color FloorA,
    Color FloorB,
    Color Border,
    Color Wall,
    Color WallTrim,
    Color Obstacle,
    Color ObstacleTop,
    Color Sky,
    Color Sun,
    Color Ambient,
    Color Door,
    Color DoorTrim);
