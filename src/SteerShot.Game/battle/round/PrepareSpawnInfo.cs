/// <summary>What the spawner needs to prepare a round: its number and its enemy count. A new one per post.</summary>
public class PrepareSpawnInfo
{
    public short Round;
    public byte RoundEnemy;

    public PrepareSpawnInfo(byte _roundEnemy, short round)
    {
        RoundEnemy = _roundEnemy;
        Round = round;
    }
}
