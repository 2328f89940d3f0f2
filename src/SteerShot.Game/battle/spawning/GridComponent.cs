using System.Numerics;

/// <summary>The arena's spawn grid as authored per stage: cells of 2 units on the ground from a corner.</summary>
[Serializable]
public class GridComponent
{
    public int Width;
    public int Height;

    /// <summary>The outer corner of cell (0, 0).</summary>
    public Vector3 OriginPosition;

    /// <summary>Cell centres no enemy may stand on: the authored ones, then those the scan finds blocked.</summary>
    public List<Vector3> NonSpawnList = new();

    /// <summary>Layers whose colliders block a cell.</summary>
    public int SetupLayer;
}
