using Tavrin.Utilities;

/// <summary>The stage's one enemy pool, keyed by the enemy kinds' names; shared by the spawn rules and every enemy.</summary>
public class EnemyObjectPooling : ObjectPooling
{
}
