/// <summary>Whether the projectile moves.</summary>
public enum SystemState : byte
{
    Active = 0,
    Block = 1,
}
