using System.Numerics;
using SteerShot.Engine.Core;

/// <summary>An enemy's floating hit bar: its template and where above the enemy it is drawn.</summary>
[Serializable]
public class EnemyHUDComponent
{
    public Vector3 HPPositionOffset;
    public SceneObject HUDPrefab = null!;
}
