namespace Tavrin.Utilities;

/// <summary>The plane a <see cref="Grid{T}"/> lies on.</summary>
public enum GridType
{
    /// <summary>Cells on the x-y plane.</summary>
    Grid2D = 0,

    /// <summary>Cells on the x-z plane, the ground.</summary>
    Grid3D = 1,
}
