/// <summary>The two kinds of advert the game shows.</summary>
public enum AdType : byte
{
    Interstitial = 0,
    Reward = 1,
}
