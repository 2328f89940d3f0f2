/// <summary>What the projectile's contacts do: the layers that count and the damage each enemy takes.</summary>
[Serializable]
public class ProjectileHitComponent
{
    /// <summary>Bit n stands for layer n; layer 31 never counts.</summary>
    public int HitLayer;

    public int Damage;
}
