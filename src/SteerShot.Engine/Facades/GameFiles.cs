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

    /// <summary>
    /// As <see cref="Replace(string, byte[], Func{Exception, string})"/>, with the content made by
    /// <paramref name="content"/> off the frame, where the game writes in the background; it must
    /// read only what nothing changes afterwards.
    /// </summary>
    public static void Replace(string path, Func<byte[]> content, Func<Exception, string> failureLine)
    {
        var runtime = Runtime.Current;
        runtime.Files.Replace(path, content, e => runtime.Log.Info(failureLine(e)));
    }

    /// <summary>
    /// Runs <paramref name="check"/> once a frame, after the game's own steps and before drawing,
    /// until the handle is disposed: for a file that follows something in memory, whose check
    /// writes it when that has changed, whoever changed it.
    /// </summary>
    public static IDisposable CheckEveryFrame(Action check) => Runtime.Current.AfterEveryFrame(check);
}
