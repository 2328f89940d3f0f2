/// <summary>Game-wide numbers, fixed for the whole run.</summary>
public static class ValueDefinitions
{
    /// <summary>Coins granted for watching the lobby's rewarded advert.</summary>
    public static readonly int FREE_COIN_CLAIM = 20;

    /// <summary>Total score that opens stage two.</summary>
    public static readonly int STAGE_2_REQUIREMENT = 100;

    /// <summary>Total score that opens stage three.</summary>
    public static readonly int STAGE_3_REQUIREMENT = 250;

    public static readonly byte LOBBY_INDEX = 1;
    public static readonly byte SCENE_1_INDEX = 2;
    public static readonly byte SCENE_2_INDEX = 3;
    public static readonly byte SCENE_3_INDEX = 4;

    /// <summary>Chance of an interstitial advert when leaving a lost battle.</summary>
    public static readonly float AD_CHANCE_WHEN_EXIT = 0.1f;
}
