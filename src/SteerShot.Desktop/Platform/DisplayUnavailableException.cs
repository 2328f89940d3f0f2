namespace SteerShot.Desktop.Platform;

/// <summary>No window can open on this machine now: the message says why, in one line a player can act on.</summary>
public sealed class DisplayUnavailableException(string message) : InvalidOperationException(message);
