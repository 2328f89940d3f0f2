/*
 * Defines the look of each stage as an immutable record and lists the three in stage order.
 * SlideDoors reads Door and DoorTrim from the look it is given to paint the door halves. It puts
 * Door, but not DoorTrim, into the name of the painted picture, so each stage needs its own Door
 * colour to keep its doors distinct.
 */
using SteerShot.Engine.Mathematics;

/// <summary>
/// How a stage shows itself wherever it appears: its number and title, on the lobby's card and
/// over its battle, and the colours that set it apart: floor tiles, walls, obstacles, sky,
/// sunlight and its slide doors.
/// </summary>
public sealed record StageLook(
    int Number,
    string Title,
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
    Color DoorTrim)
{
    /// <summary>
    /// The arguments are named because twelve of them are colours, and a swapped pair would still
    /// compile. In all three stages FloorB is a darker FloorA, WallTrim is darker than Wall, and
    /// ObstacleTop is lighter than Obstacle.
    /// </summary>
    public static readonly StageLook One = new(
        Number: 1, Title: "Meadow Keep",
        FloorA: new Color(0.42f, 0.66f, 0.32f), FloorB: new Color(0.36f, 0.59f, 0.28f), Border: new Color(0.55f, 0.45f, 0.3f),
        Wall: new Color(0.62f, 0.55f, 0.45f), WallTrim: new Color(0.45f, 0.38f, 0.3f),
        Obstacle: new Color(0.55f, 0.36f, 0.2f), ObstacleTop: new Color(0.7f, 0.5f, 0.28f),
        Sky: new Color(0.5f, 0.74f, 0.93f), Sun: new Color(1f, 0.97f, 0.9f), Ambient: new Color(0.38f, 0.4f, 0.45f),
        Door: new Color(0.36f, 0.25f, 0.16f), DoorTrim: new Color(0.78f, 0.62f, 0.3f));

    public static readonly StageLook Two = new(
        Number: 2, Title: "Desert Ruins",
        FloorA: new Color(0.86f, 0.74f, 0.5f), FloorB: new Color(0.8f, 0.67f, 0.44f), Border: new Color(0.6f, 0.45f, 0.3f),
        Wall: new Color(0.76f, 0.56f, 0.38f), WallTrim: new Color(0.6f, 0.42f, 0.27f),
        Obstacle: new Color(0.66f, 0.6f, 0.52f), ObstacleTop: new Color(0.8f, 0.75f, 0.66f),
        Sky: new Color(0.96f, 0.78f, 0.55f), Sun: new Color(1f, 0.9f, 0.75f), Ambient: new Color(0.45f, 0.38f, 0.34f),
        Door: new Color(0.55f, 0.33f, 0.18f), DoorTrim: new Color(0.95f, 0.8f, 0.45f));

    public static readonly StageLook Three = new(
        Number: 3, Title: "Frost Citadel",
        FloorA: new Color(0.78f, 0.85f, 0.93f), FloorB: new Color(0.69f, 0.77f, 0.88f), Border: new Color(0.4f, 0.46f, 0.58f),
        Wall: new Color(0.45f, 0.5f, 0.64f), WallTrim: new Color(0.32f, 0.36f, 0.48f),
        Obstacle: new Color(0.55f, 0.75f, 0.92f), ObstacleTop: new Color(0.85f, 0.93f, 1f),
        Sky: new Color(0.16f, 0.2f, 0.36f), Sun: new Color(0.85f, 0.9f, 1f), Ambient: new Color(0.36f, 0.4f, 0.52f),
        Door: new Color(0.2f, 0.25f, 0.38f), DoorTrim: new Color(0.6f, 0.8f, 1f));

    /// <summary>
    /// Must stay below the three fields: static initialisers run in textual order, so placed above
    /// them it would hold nulls. A stage sits at its Number minus one, so Desert Ruins, number 2,
    /// is All[1].
    /// </summary>
    public static IReadOnlyList<StageLook> All { get; } = [One, Two, Three];
}
