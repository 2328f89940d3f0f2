/// <summary>Plays an enemy's effects.</summary>
public class EnemyVfxSystem
{
    private readonly EnemyVfxComponent vfxComp;

    public EnemyVfxSystem(EnemyVfxComponent _comp) => vfxComp = _comp;

    /// <summary>
    /// With no burst set, a hit plays nothing and does not throw.
    /// </summary>
    public void GetHit() => vfxComp.GetHitVfx?.Play();
}
