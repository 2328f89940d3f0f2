/// <summary>Something the projectile damages when it touches it.</summary>
public interface INormalHit
{
    void Hit(int damage);
}
