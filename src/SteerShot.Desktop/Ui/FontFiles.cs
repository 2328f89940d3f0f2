namespace SteerShot.Desktop.Ui;

/// <summary>
/// The regular and bold font files the UI draws with, read whole and checked before any window
/// opens; the fonts are then made from these bytes, so a file changed on disk meanwhile cannot
/// reach the native loader unchecked.
/// </summary>
public sealed class FontFiles
{
    public const string RegularName = "DejaVuSans.ttf";
    public const string BoldName = "DejaVuSans-Bold.ttf";

    private FontFiles(string regularPath, byte[] regular, string boldPath, byte[] bold)
    {
        RegularPath = regularPath;
        Regular = regular;
        BoldPath = boldPath;
        Bold = bold;
    }

    public string RegularPath { get; }
    public byte[] Regular { get; }
    public string BoldPath { get; }
    public byte[] Bold { get; }

    /// <summary>Reads both fonts from the Fonts folder of <paramref name="assetFolder"/>; a missing, unreadable or damaged one fails naming its file.</summary>
    public static FontFiles Read(string assetFolder)
    {
        var regular = Path.Combine(assetFolder, "Fonts", RegularName);
        var bold = Path.Combine(assetFolder, "Fonts", BoldName);
        return new FontFiles(regular, ReadChecked(regular), bold, ReadChecked(bold));
    }

    /// <summary>The bytes of one font file once they pass <see cref="FontFileCheck"/>.</summary>
    public static byte[] ReadChecked(string path)
    {
        byte[] bytes;
        try
        {
            bytes = File.ReadAllBytes(path);
        }
        catch (Exception e) when (e is FileNotFoundException or DirectoryNotFoundException)
        {
            throw new InvalidDataException($"Font file {path} is missing", e);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            throw new InvalidDataException($"Font file {path} cannot be read ({e.Message.ReplaceLineEndings(" ")})", e);
        }
        var problem = FontFileCheck.Problem(bytes);
        return problem is null ? bytes : throw new InvalidDataException($"Font file {path} {problem}");
    }
}
