/// <summary>Why an advertising service could not load an advert; the game retries without looking at it.</summary>
public sealed record AdError(int Code, string Description);
