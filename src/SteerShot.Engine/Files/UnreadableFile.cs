using System.Globalization;

namespace SteerShot.Engine.Files;

/// <summary>
/// Keeps a file the game could not read beside it, as "&lt;name&gt;.unreadable-&lt;UTC time&gt;",
/// so that nothing a player (or a support request) might want back is written over.
/// </summary>
public static class UnreadableFile
{
    /// <summary>Renames whatever sits at <paramref name="path"/>, a file or a folder; none on failure.</summary>
    public static string? MoveAside(string path, out string failure) => SetAside(path, copy: false, out failure);

    /// <summary>Copies the file at <paramref name="path"/> aside and leaves it in place; none on failure.</summary>
    public static string? CopyAside(string path, out string failure) => SetAside(path, copy: true, out failure);

    /// <summary>The exception's kind and message on one line, as the failure lines name it.</summary>
    public static string Reason(Exception e) => e.GetType().Name + ": " + e.Message.ReplaceLineEndings(" ");

    private static string? SetAside(string path, bool copy, out string failure)
    {
        failure = "";
        var stamp = DateTime.UtcNow.ToString("yyyyMMdd'T'HHmmssfff'Z'", CultureInfo.InvariantCulture);
        var target = $"{path}.unreadable-{stamp}";
        for (var n = 1; File.Exists(target) || Directory.Exists(target); n++) target = $"{path}.unreadable-{stamp}-{n}";
        try
        {
            if (Directory.Exists(path)) Directory.Move(path, target);
            else if (!File.Exists(path)) { } // gone meanwhile: nothing is left to be written over
            else if (copy) File.Copy(path, target);
            else File.Move(path, target);
            return target;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            failure = Reason(e);
            return null;
        }
    }
}
