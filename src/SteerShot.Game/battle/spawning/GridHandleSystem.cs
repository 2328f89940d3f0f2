using System.Numerics;
using SteerShot.Engine.Facades;
using SteerShot.Engine.Physics;
using Tavrin.Utilities;

/// <summary>
/// The spawn grid's cells: which are blocked (found once, by a physics scan, when it is made)
/// and a draw of distinct free cells for a round.
/// </summary>
public class GridHandleSystem
{
    private const float CELL_SIZE = 2f;
    private const float SAME_POINT_SQR = 9.9999994e-11f;
    private static readonly Vector3 CellHalfExtents = new(1f, 1f, 1f);

    private readonly GridComponent gridComp;
    private readonly Grid<Vector3> GridMap;

    public GridHandleSystem(GridComponent _gridComp)
    {
        gridComp = _gridComp;
        GridMap = new Grid<Vector3>(gridComp.Width, gridComp.Height, CELL_SIZE, gridComp.OriginPosition, GridType.Grid3D, true);
        SetupUnavailablePosition();
    }

    /// <summary>
    /// Cells a round may be drawn from: those short of the last column and row whose centres are
    /// not excluded. A draw never asks for more than this, or it would never finish.
    /// </summary>
    public int CountFreeCells()
    {
        var free = 0;
        for (var x = 0; x < gridComp.Width - 1; x++)
            for (var y = 0; y < gridComp.Height - 1; y++)
                if (!ComparePosition(GridMap.GetCenterPositionInWorld(x, y))) free++;
        return free;
    }

    /// <summary>
    /// <paramref name="Count"/> distinct free cell centres in the order drawn. The last column and
    /// row are never drawn. A count above the free cells is cut to them, so late rounds fill the
    /// arena instead of drawing forever.
    /// </summary>
    public List<Vector3> RandomPositionList(int Count)
    {
        var list = new List<Vector3>(Math.Max(0, Count));
        if (Count <= 0) return list;
        var wanted = Math.Min(Count, CountFreeCells());
        while (list.Count < wanted)
        {
            var x = GameRandom.Range(0, gridComp.Width - 1);
            var y = GameRandom.Range(0, gridComp.Height - 1);
            var c = GridMap.GetCenterPositionInWorld(x, y);
            if (ComparePosition(c)) continue;
            if (list.Contains(c)) continue;
            list.Add(c);
        }
        return list;
    }

    private void SetupUnavailablePosition()
    {
        // PERF: one buffer for the whole scan; it runs once, when the stage starts.
        var hits = new List<Collider>(8);
        for (var x = 0; x < gridComp.Width; x++)
        {
            for (var y = 0; y < gridComp.Height; y++)
            {
                var c = GridMap.GetCenterPositionInWorld(x, y);
                if (GamePhysics.OverlapBox(c, CellHalfExtents, gridComp.SetupLayer, hits) > 0) gridComp.NonSpawnList.Add(c);
            }
        }
    }

    private bool ComparePosition(Vector3 PositionToCompare)
    {
        var list = gridComp.NonSpawnList;
        for (var i = 0; i < list.Count; i++)
        {
            var e = list[i];
            var dy = PositionToCompare.Y - e.Y;
            var dx = PositionToCompare.X - e.X;
            var dz = PositionToCompare.Z - e.Z;
            if (dy * dy + dx * dx + dz * dz < SAME_POINT_SQR) return true;
        }
        return false;
    }
}
