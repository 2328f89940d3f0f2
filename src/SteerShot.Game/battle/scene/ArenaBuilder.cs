using System.Numerics;
using SteerShot.Engine.Core;
using SteerShot.Engine.Mathematics;
using SteerShot.Engine.Physics;
using SteerShot.Engine.Rendering;

/// <summary>
/// Builds a stage's world: a tiled floor under the spawn grid, walls that end every shot, the
/// stage's obstacles on their cells, the main camera behind and above the character, and the sun.
/// </summary>
public static class ArenaBuilder
{
    public const float WallHeight = 1.6f;
    public const float WallThickness = 1f;

    /// <summary>Inner edges of the walls: a margin around the grid, and room behind the character.</summary>
    public const float Left = -10f, Right = 10f, Back = -3f, Front = 20f;

    /// <summary>A warm pad under the character, so its blue stands out on every stage's floor.</summary>
    public static readonly Color PadColour = new(0.92f, 0.78f, 0.5f);

    public static readonly Vector3 CameraPosition = new(0, 12f, -7.5f);
    public const float CameraPitch = 40f;

    public static void Build(StageDefinition stage)
    {
        var look = stage.Look;
        var arena = new SceneObject("Arena");
        BuildFloor(arena, stage);
        BuildWalls(arena, look);
        for (var i = 0; i < stage.Obstacles.Length; i++)
            BuildObstacle(arena, stage, i);

        var camera = new SceneObject("Main Camera");
        camera.Transform.Position = CameraPosition;
        camera.Transform.Rotation = Rotations.Euler(CameraPitch, 0, 0);
        var cam = camera.AddComponent<Camera>();
        cam.FieldOfView = 55f;
        // Framed for 16:9: a narrower window sees more sky and floor rather than losing the
        // grid's outer columns and the walls, where enemies stand that must be seen to be shot.
        cam.ReferenceAspect = 16f / 9f;
        cam.BackgroundColor = look.Sky;

        var sun = new SceneObject("Sun");
        sun.Transform.Rotation = Rotations.Euler(55, -35, 0);
        var light = sun.AddComponent<Light>();
        light.Color = look.Sun;
        light.AmbientColor = look.Ambient;
        light.Intensity = 1f;
    }

    private static void BuildFloor(SceneObject arena, StageDefinition stage)
    {
        var look = stage.Look;
        var floor = new SceneObject("Floor", arena.Transform) { Layer = GameLayers.Ground };
        var baseRenderer = floor.AddComponent<MeshRenderer>();
        baseRenderer.Mesh = PrimitiveMesh.Box;
        baseRenderer.Color = look.Border;
        baseRenderer.Size = new Vector3(Right - Left + 2 * WallThickness, 0.2f, Front - Back + 2 * WallThickness);
        baseRenderer.Offset = new Vector3(0, -0.1f, (Front + Back) / 2);

        // A checker over the whole grid shows the cells the enemies stand on.
        var tiles = ModelKit.Group(arena, "Tiles");
        for (var x = 0; x < stage.GridWidth; x++)
        {
            for (var y = 0; y < stage.GridHeight; y++)
            {
                var colour = (x + y) % 2 == 0 ? look.FloorA : look.FloorB;
                var centre = stage.CellCentre(x, y);
                ModelKit.Part(tiles, $"Tile {x},{y}", PrimitiveMesh.Box, colour, centre + new Vector3(0, 0.01f, 0), new Vector3(2f, 0.02f, 2f)).Layer = GameLayers.Ground;
            }
        }
        // The character's own pad in front of the grid.
        ModelKit.Part(tiles, "Player Pad", PrimitiveMesh.Cylinder, PadColour, new Vector3(0, 0.02f, 0), new Vector3(2.4f, 0.04f, 2.4f)).Layer = GameLayers.Ground;
    }

    private static void BuildWalls(SceneObject arena, StageLook look)
    {
        var walls = ModelKit.Group(arena, "Walls");
        var width = Right - Left + 2 * WallThickness;
        var depth = Front - Back;
        var midZ = (Front + Back) / 2;
        Wall(walls, "Wall Front", look, new Vector3(0, 0, Front + WallThickness / 2), new Vector3(width, WallHeight, WallThickness));
        Wall(walls, "Wall Back", look, new Vector3(0, 0, Back - WallThickness / 2), new Vector3(width, WallHeight * 0.5f, WallThickness));
        Wall(walls, "Wall Left", look, new Vector3(Left - WallThickness / 2, 0, midZ), new Vector3(WallThickness, WallHeight, depth));
        Wall(walls, "Wall Right", look, new Vector3(Right + WallThickness / 2, 0, midZ), new Vector3(WallThickness, WallHeight, depth));
        // Corner towers dress the arena; the walls already close it.
        Tower(walls, look, new Vector3(Left - 0.5f, 0, Front + 0.5f));
        Tower(walls, look, new Vector3(Right + 0.5f, 0, Front + 0.5f));
    }

    private static void Wall(SceneObject parent, string name, StageLook look, Vector3 foot, Vector3 size)
    {
        var wall = new SceneObject(name, parent.Transform) { Layer = GameLayers.Wall };
        wall.Transform.Position = foot;
        var renderer = wall.AddComponent<MeshRenderer>();
        renderer.Color = look.Wall;
        renderer.Size = size;
        renderer.Offset = new Vector3(0, size.Y / 2, 0);
        var collider = wall.AddComponent<BoxCollider>();
        collider.Size = size;
        collider.Center = renderer.Offset;
        ModelKit.Part(wall, "Trim", PrimitiveMesh.Box, look.WallTrim, new Vector3(0, size.Y + 0.08f, 0), new Vector3(size.X + 0.1f, 0.16f, size.Z + 0.1f));
    }

    private static void Tower(SceneObject parent, StageLook look, Vector3 foot)
    {
        var tower = ModelKit.Group(parent, "Tower", foot);
        ModelKit.Part(tower, "Shaft", PrimitiveMesh.Cylinder, look.WallTrim, new Vector3(0, 1.4f, 0), new Vector3(1.8f, 2.8f, 1.8f));
        ModelKit.Part(tower, "Roof", PrimitiveMesh.Cone, look.DoorTrim, new Vector3(0, 3.4f, 0), new Vector3(2.2f, 1.2f, 2.2f));
    }

    private static void BuildObstacle(SceneObject arena, StageDefinition stage, int index)
    {
        var look = stage.Look;
        var (x, y) = stage.Obstacles[index];
        var obstacle = new SceneObject($"Obstacle {x},{y}", arena.Transform) { Layer = GameLayers.Obstacle };
        obstacle.Transform.Position = stage.CellCentre(x, y);
        var collider = obstacle.AddComponent<BoxCollider>();
        collider.Size = new Vector3(1.6f, 1.6f, 1.6f);
        collider.Center = new Vector3(0, 0.8f, 0);
        switch (stage.Number)
        {
            case 1: // wooden crates
                ModelKit.Part(obstacle, "Crate", PrimitiveMesh.Box, look.Obstacle, new Vector3(0, 0.7f, 0), new Vector3(1.4f, 1.4f, 1.4f), new Vector3(0, 12 * index, 0));
                ModelKit.Part(obstacle, "Lid", PrimitiveMesh.Box, look.ObstacleTop, new Vector3(0, 1.44f, 0), new Vector3(1.5f, 0.1f, 1.5f), new Vector3(0, 12 * index, 0));
                break;
            case 2: // broken pillars
                ModelKit.Part(obstacle, "Plinth", PrimitiveMesh.Box, look.ObstacleTop, new Vector3(0, 0.15f, 0), new Vector3(1.5f, 0.3f, 1.5f));
                ModelKit.Part(obstacle, "Pillar", PrimitiveMesh.Cylinder, look.Obstacle, new Vector3(0, 0.3f + 0.6f + 0.2f * (index % 2), 0), new Vector3(1f, 1.2f + 0.4f * (index % 2), 1f));
                break;
            default: // ice crystals
                ModelKit.Part(obstacle, "Crystal", PrimitiveMesh.Cone, look.Obstacle, new Vector3(0, 0.9f, 0), new Vector3(1.3f, 1.8f, 1.3f));
                ModelKit.Part(obstacle, "Shard", PrimitiveMesh.Cone, look.ObstacleTop, new Vector3(0.45f, 0.5f, -0.3f), new Vector3(0.6f, 1f, 0.6f), new Vector3(0, 0, -20));
                break;
        }
    }
}
