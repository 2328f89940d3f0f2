using System.Numerics;
using SteerShot.Engine.Facades;
using SteerShot.Engine.Mathematics;

namespace Tavrin.Utilities;

/// <summary>
/// A rectangle of equal square cells laid out from <see cref="OriginPosition"/>, the outer corner
/// of cell (0, 0), holding one value per cell. Index-to-point mapping has no bounds test (the spawn
/// grid asks only for cells inside it); reads and writes outside the grid are silently ignored.
/// </summary>
public class Grid<T>
{
    private const float DebugLineSeconds = 100f;

    private readonly T[,] GridArray;

    public Grid(int width, int height, float cellSize, Vector3 origin, GridType type, bool DebugState)
    {
        Type = type;
        OriginPosition = origin;
        CellSize = cellSize;
        Width = width;
        Height = height;
        GridArray = new T[width, height];
        if (DebugState) DrawOutline();
    }

    public int Width { get; }
    public int Height { get; }
    public float CellSize { get; }
    public Vector3 OriginPosition { get; }
    public GridType Type { get; }

    /// <summary>The corner of cell (x, y) nearest the origin.</summary>
    public Vector3 GetWorldPosition(int x, int y) => Type == GridType.Grid3D
        ? new Vector3(x * CellSize, 0f, y * CellSize) + OriginPosition
        : new Vector3(x * CellSize, y * CellSize, 0f) + OriginPosition;

    /// <summary>The cell holding the point; floors, so a point just before the origin gives -1.</summary>
    public void GetXY(Vector3 WorldPosition, out int x, out int y)
    {
        x = (int)MathF.Floor((WorldPosition.X - OriginPosition.X) / CellSize);
        y = Type == GridType.Grid3D
            ? (int)MathF.Floor((WorldPosition.Z - OriginPosition.Z) / CellSize)
            : (int)MathF.Floor((WorldPosition.Y - OriginPosition.Y) / CellSize);
    }

    public T? GetValue(int x, int y) => Inside(x, y) ? GridArray[x, y] : default;

    public T? GetValue(Vector3 _WorldPosition)
    {
        GetXY(_WorldPosition, out var x, out var y);
        return GetValue(x, y);
    }

    public Vector3 GetCenterPositionInWorld(int x, int y)
    {
        var half = CellSize * 0.5f;
        return GetWorldPosition(x, y) + (Type == GridType.Grid3D ? new Vector3(half, 0f, half) : new Vector3(half, half, 0f));
    }

    public void SetValue(int x, int y, T Value)
    {
        if (Inside(x, y)) GridArray[x, y] = Value;
    }

    public void SetValue(Vector3 _WorldPosition, T Value)
    {
        GetXY(_WorldPosition, out var x, out var y);
        SetValue(x, y, Value);
    }

    private bool Inside(int x, int y) => x >= 0 && x < Width && y >= 0 && y < Height;

    // Near and left edge of every cell, then the far and right borders: 2 * Width * Height + 2 lines.
    private void DrawOutline()
    {
        for (var i = 0; i < Width; i++)
        {
            for (var j = 0; j < Height; j++)
            {
                DevLog.DrawLine(GetWorldPosition(i, j), GetWorldPosition(i, j + 1), Color.White, DebugLineSeconds);
                DevLog.DrawLine(GetWorldPosition(i, j), GetWorldPosition(i + 1, j), Color.White, DebugLineSeconds);
            }
        }
        DevLog.DrawLine(GetWorldPosition(0, Height), GetWorldPosition(Width, Height), Color.White, DebugLineSeconds);
        DevLog.DrawLine(GetWorldPosition(Width, 0), GetWorldPosition(Width, Height), Color.White, DebugLineSeconds);
    }
}
