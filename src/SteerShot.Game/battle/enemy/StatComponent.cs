/// <summary>An enemy's hit points: the full amount, which is also what killing it pays, and what is left.</summary>
[Serializable]
public struct StatComponent
{
    public int BaseHP;
    public int HP;
}
