using SteerShot.Engine.Core;

namespace SteerShot.Engine.Facades;

/// <summary>The running game's durable file writes.</summary>
public static class GameFiles
{
    /// <summary>
    /// Replaces the whole file at <paramref name="path"/> with <paramref name="content"/>, so that
    /// a crash or a power cut leaves the old file or the new one. A failure leaves the old file and
    /// is written, as <paramref name="failureLine"/> words it, to the development log of the game
    /// that asked, even when it is reported after another game has started.
    /// </summary>
    public static void Replace(string path, byte[] content, Func<Exception, string> failureLine)
    {
        var runtime = Runtime.Current;
        runtime.Files.Replace(path, content, e => runtime.Log.Info(failureLine(e)));
    }
}
