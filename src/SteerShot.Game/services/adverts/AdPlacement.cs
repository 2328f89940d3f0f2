/// <summary>The placement an advertising service reports with a reward; the game pays its own reward and ignores it.</summary>
public sealed record AdPlacement(string PlacementName, string RewardName, int RewardAmount);
