namespace SteerShot.Analyzers;

/// <summary>Where a source file sits in the project: its path from the project's folder and its top-level folder.</summary>
internal sealed class ProjectFiles
{
    private readonly string root;

    public ProjectFiles(string projectDirectory)
    {
        var normal = projectDirectory.Replace('\\', '/');
        root = normal.Length == 0 || normal.EndsWith("/", StringComparison.Ordinal) ? normal : normal + "/";
    }

    /// <summary>
    /// The path of <paramref name="filePath"/> from the project's folder and the top-level folder
    /// it is in, empty for a file at the root; no folder for a file outside the project (a linked
    /// file belongs to the project it came from).
    /// </summary>
    public (string? Folder, string Path) Locate(string filePath)
    {
        var path = filePath.Replace('\\', '/');
        if (root.Length == 0 || !path.StartsWith(root, StringComparison.Ordinal)) return (null, path);
        var relative = path.Substring(root.Length);
        var slash = relative.IndexOf('/');
        return (slash < 0 ? "" : relative.Substring(0, slash), relative);
    }
}
