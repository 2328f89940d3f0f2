using Tavrin.Utilities;

/// <summary>The screen layer that holds every enemy's hit bar.</summary>
public class EnemyParentHUD : BaseSingleton<EnemyParentHUD>
{
}
