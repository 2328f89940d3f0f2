using System.Numerics;
using SteerShot.Engine.Rendering;

namespace SteerShot.Game.Tests;

/// <summary>
/// The battle camera frames the whole arena on every window shape: the grid's every cell and
/// the side walls beside it, where they stand in the 1280 x 720 picture. Enemies stand on any
/// cell, and one the camera leaves out can be neither seen nor aimed at.
/// </summary>
public class ArenaFramingTests
{
    private const int ReferenceWidth = 1280, ReferenceHeight = 720;

    /// <summary>Stage one's grid; the three stages share it.</summary>
    private static readonly StageDefinition Stage = StageDefinition.One;

    /// <summary>Depths along the grid, front row to back row, at which the walls are sampled.</summary>
    private static readonly float[] Depths = [.. Enumerable.Range(0, Stage.GridHeight + 1).Select(row => Stage.GridOrigin.Z + 2 * row)];

    [Theory]
    [InlineData(1280, 720)]
    [InlineData(1920, 1080)]
    [InlineData(2560, 1080)]
    [InlineData(640, 360)]
    [InlineData(1000, 1000)]
    [InlineData(720, 720)]
    [InlineData(500, 700)]
    [InlineData(405, 701)]
    [InlineData(640, 900)]
    public void Every_cell_shows_with_the_side_walls_beside_it_as_at_16_by_9(int width, int height)
    {
        var shown = Framing.Of(width, height);
        var reference = Framing.Of(ReferenceWidth, ReferenceHeight);

        foreach (var corner in shown.GridCorners)
            Assert.True(Inside(corner, width, height), $"the grid's corner at {corner} leaves the {width} x {height} window");

        var wider = (float)width / height >= 16f / 9f;
        for (var i = 0; i < Depths.Length; i++)
        {
            var (left, right) = shown.WallTops[i];
            var (gridLeft, gridRight) = shown.GridEdges[i];
            Assert.True(Inside(left, width, height) && Inside(right, width, height), $"at depth {Depths[i]} a side wall ({left}, {right}) leaves the {width} x {height} window");
            Assert.True(left.X < gridLeft.X && right.X > gridRight.X, $"at depth {Depths[i]} the walls ({left.X}, {right.X}) do not stand beside the grid ({gridLeft.X}, {gridRight.X})");
            if (wider) continue;
            // Narrower, the picture side to side is the 16:9 one: every point at the same share of the width.
            var (referenceLeft, referenceRight) = reference.WallTops[i];
            Assert.Equal(referenceLeft.X / ReferenceWidth, left.X / width, 3);
            Assert.Equal(referenceRight.X / ReferenceWidth, right.X / width, 3);
        }

        // At 16:9 and wider the picture is today's from top to bottom.
        if (!wider) return;
        for (var i = 0; i < shown.GridCorners.Count; i++)
            Assert.Equal(reference.GridCorners[i].Y / ReferenceHeight, shown.GridCorners[i].Y / height, 3);
    }

    private static bool Inside(Vector3 point, int width, int height) =>
        point.Z > 0 && point.X >= 0 && point.X <= width && point.Y >= 0 && point.Y <= height;

    /// <summary>Screen points of the grid and the walls' inner top edges, through the stage's own camera.</summary>
    private sealed record Framing(List<Vector3> GridCorners, List<(Vector3 Left, Vector3 Right)> GridEdges, List<(Vector3 Left, Vector3 Right)> WallTops)
    {
        public static Framing Of(int width, int height)
        {
            using var rig = new StageRig(width: width, height: height);
            var camera = Camera.Main!;
            var corners = new List<Vector3>();
            for (var x = 0; x <= Stage.GridWidth; x++)
                for (var y = 0; y <= Stage.GridHeight; y++)
                    corners.Add(camera.WorldToScreenPoint(Stage.GridOrigin + new Vector3(2 * x, 0, 2 * y)));
            var gridLeft = Stage.GridOrigin.X;
            var gridRight = gridLeft + 2 * Stage.GridWidth;
            return new Framing(
                corners,
                [.. Depths.Select(z => (camera.WorldToScreenPoint(new Vector3(gridLeft, 0, z)), camera.WorldToScreenPoint(new Vector3(gridRight, 0, z))))],
                [.. Depths.Select(z => (camera.WorldToScreenPoint(new Vector3(ArenaBuilder.Left, ArenaBuilder.WallHeight, z)), camera.WorldToScreenPoint(new Vector3(ArenaBuilder.Right, ArenaBuilder.WallHeight, z))))]);
        }
    }
}
