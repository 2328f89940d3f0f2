/// <summary>Which kind an enemy template is.</summary>
[Serializable]
public class EnemyInfoComponent
{
    public EnemyType Type;
}
