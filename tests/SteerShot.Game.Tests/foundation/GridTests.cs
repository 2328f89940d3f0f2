/*
 * Checks the arithmetic of Grid, which maps cell indices to world positions and back, stores one
 * value per cell and can draw its outline as debug lines. Most tests use 4 by 3 cells of size 2
 * with the origin at (1, 0, 2), so that a mistake in scale, offset or axis changes the result.
 * Grid3D lays rows along z and Grid2D along y. The outline tests start a host, because the drawn
 * lines are read from its log.
 */
using System.Numerics;
using SteerShot.Engine.Mathematics;
using SteerShot.Engine.Services;
using Tavrin.Utilities;

namespace SteerShot.Game.Tests;

public class GridTests
{
    private static Grid<int> Ground() => new(4, 3, 2f, new Vector3(1, 0, 2), GridType.Grid3D, DebugState: false);

    [Theory]
    [InlineData(GridType.Grid3D, 0, 0, 1f, 0f, 2f, 2f, 0f, 3f)]
    [InlineData(GridType.Grid3D, 3, 1, 7f, 0f, 4f, 8f, 0f, 5f)]
    [InlineData(GridType.Grid3D, -1, 5, -1f, 0f, 12f, 0f, 0f, 13f)] // outside the grid still maps
    [InlineData(GridType.Grid2D, 3, 1, 7f, 2f, 2f, 8f, 3f, 2f)]
    public void Cell_indices_map_to_their_corner_and_centre(GridType type, int x, int y, float cx, float cy, float cz, float mx, float my, float mz)
    {
        // Cell (3, 1) has its corner at 1 + 3*2 = 7 on x and, in Grid3D, at 2 + 1*2 = 4 on z. The
        // centre adds half a cell, giving (8, 0, 5).
        var grid = new Grid<int>(4, 3, 2f, new Vector3(1, 0, 2), type, DebugState: false);
        Assert.Equal(new Vector3(cx, cy, cz), grid.GetWorldPosition(x, y));
        Assert.Equal(new Vector3(mx, my, mz), grid.GetCenterPositionInWorld(x, y));
    }

    [Theory]
    [InlineData(GridType.Grid3D, 2.9f, 5f, 3.9f, 0, 0)]
    [InlineData(GridType.Grid3D, 0.9f, 0f, 2f, -1, 0)]
    [InlineData(GridType.Grid3D, 3f, 0f, 4f, 1, 1)]
    [InlineData(GridType.Grid2D, 3f, 4f, 100f, 1, 2)] // reads y, not z
    public void A_world_point_maps_to_the_cell_holding_it_rounding_down(GridType type, float px, float py, float pz, int x, int y)
    {
        var grid = new Grid<int>(4, 3, 2f, new Vector3(1, 0, 2), type, DebugState: false);
        // For x = 0.9 the index is (0.9 - 1) / 2 = -0.05, which must round down to -1; cutting off
        // the fraction would put the point in cell 0.
        grid.GetXY(new Vector3(px, py, pz), out var gotX, out var gotY);
        Assert.Equal((x, y), (gotX, gotY));
    }

    [Fact]
    public void A_unit_flat_grid_centres_on_the_x_y_plane()
    {
        var grid = new Grid<int>(5, 5, 1f, Vector3.Zero, GridType.Grid2D, DebugState: false);
        Assert.Equal(new Vector3(2.5f, 3.5f, 0), grid.GetCenterPositionInWorld(2, 3));
    }

    [Theory]
    [InlineData(-1, 0)]
    [InlineData(4, 0)]
    [InlineData(0, 3)]
    [InlineData(0, -1)]
    public void Outside_the_grid_reads_give_the_default_and_writes_change_nothing(int x, int y)
    {
        var grid = Ground();
        grid.SetValue(x, y, 9);
        Assert.Equal(0, grid.GetValue(x, y));
        // Scanning every cell shows that the rejected write did not land in a neighbouring one.
        for (var i = 0; i < grid.Width; i++)
            for (var j = 0; j < grid.Height; j++)
                Assert.Equal(0, grid.GetValue(i, j));
    }

    [Fact]
    public void A_stored_value_is_read_back_from_any_point_in_its_cell()
    {
        var grid = Ground();
        grid.SetValue(2, 1, 42);
        // Cell (2, 1) covers x from 5 up to but not including 7 and z from 4 up to 6. Height is
        // ignored, and x = 7 already belongs to the next cell.
        foreach (var point in new[] { new Vector3(5f, 0, 4f), new Vector3(6.99f, 3, 5.99f), new Vector3(6f, -1, 5f) })
            Assert.Equal(42, grid.GetValue(point));
        Assert.Equal(0, grid.GetValue(new Vector3(7f, 0, 4f)));

        grid.SetValue(new Vector3(1.5f, 0, 2.5f), 7);
        Assert.Equal(7, grid.GetValue(0, 0));
    }

    [Fact]
    public void Reference_cells_start_as_none()
    {
        var grid = new Grid<string>(2, 2, 1f, Vector3.Zero, GridType.Grid3D, DebugState: false);
        Assert.Null(grid.GetValue(1, 1));
    }

    [Theory]
    [InlineData(2, 1, 6)]
    [InlineData(0, 3, 2)]
    [InlineData(3, 3, 20)]
    public void The_debug_outline_draws_two_lines_per_cell_and_two_borders(int width, int height, int lines)
    {
        using var host = GameHosts.Empty();
        // The count is 2 * width * height + 2: a 2 by 1 grid gives 6 lines, and a grid without
        // cells still draws its two borders.
        _ = new Grid<Vector3>(width, height, 2f, Vector3.Zero, GridType.Grid3D, DebugState: true);
        Assert.Equal(lines, host.Runtime.Log.DebugLinesDrawn);
    }

    [Fact]
    public void The_debug_outline_closes_the_far_and_right_borders_in_white_for_100_seconds()
    {
        using var host = GameHosts.Empty();
        _ = new Grid<Vector3>(2, 1, 2f, new Vector3(1, 0, 2), GridType.Grid3D, DebugState: true);
        var drawn = host.Runtime.Log.DebugLines;

        // Each cell draws a line along z and then one along x from its corner. Two cells take
        // indices 0 to 3, so the borders are at 4 and 5.
        Assert.Equal(new DebugLine(new Vector3(1, 0, 2), new Vector3(1, 0, 4), Color.White, 100), drawn[0]);
        Assert.Equal(new DebugLine(new Vector3(1, 0, 2), new Vector3(3, 0, 2), Color.White, 100), drawn[1]);
        Assert.Equal((new Vector3(1, 0, 4), new Vector3(5, 0, 4)), (drawn[4].Start, drawn[4].End));
        Assert.Equal((new Vector3(5, 0, 2), new Vector3(5, 0, 4)), (drawn[5].Start, drawn[5].End));
    }
}
