using SteerShot.Engine.Animation;

/// <summary>An enemy's effects: the burst played on every hit.</summary>
[Serializable]
public class EnemyVfxComponent
{
    public ParticleBurst? GetHitVfx;
}
