namespace SteerShot.Analyzers;

/// <summary>
/// A project's layers, read from one line such as <c>foundation, services, looks, battle | lobby</c>:
/// top-level folders from the lowest up, commas between layers and bars between siblings of one
/// layer. A file may name the types of its own folder and of every layer below its own, never
/// those of a sibling or of a layer above. Files at the project's root sit above every layer.
/// </summary>
public sealed class LayerOrder
{
    private readonly Dictionary<string, int> levels;

    private LayerOrder(Dictionary<string, int> levels) => this.levels = levels;

    /// <summary>The level of the files at the project's root, above every layer.</summary>
    private const int RootLevel = int.MaxValue;

    /// <summary>
    /// Reads <paramref name="text"/>; on a malformed line gives none and says why in
    /// <paramref name="error"/>: an empty layer or sibling, a folder named twice, or a path where
    /// a top-level folder belongs.
    /// </summary>
    public static LayerOrder? Parse(string text, out string? error)
    {
        var levels = new Dictionary<string, int>(StringComparer.Ordinal);
        var layers = text.Split(',');
        for (var level = 0; level < layers.Length; level++)
        {
            foreach (var part in layers[level].Split('|'))
            {
                var folder = part.Trim();
                if (folder.Length == 0)
                {
                    error = $"layer {level + 1} of \"{text.Trim()}\" has an empty name";
                    return null;
                }
                if (folder.IndexOf('/') >= 0 || folder.IndexOf('\\') >= 0)
                {
                    error = $"\"{folder}\" is a path; a layer is a top-level folder of the project";
                    return null;
                }
                if (levels.ContainsKey(folder))
                {
                    error = $"\"{folder}\" is named twice";
                    return null;
                }
                levels.Add(folder, level);
            }
        }
        error = null;
        return new LayerOrder(levels);
    }

    /// <summary>The level of <paramref name="folder"/>, or none when the order does not name it.</summary>
    public int? LevelOf(string folder) => levels.TryGetValue(folder, out var level) ? level : null;

    /// <summary>
    /// Why a file in <paramref name="from"/> may not name a type declared in <paramref name="to"/>,
    /// or none when it may; an empty folder is the project's root.
    /// </summary>
    public string? Forbids(string from, string to)
    {
        if (string.Equals(from, to, StringComparison.Ordinal)) return null;
        var fromLevel = from.Length == 0 ? RootLevel : levels[from];
        var toLevel = to.Length == 0 ? RootLevel : levels[to];
        if (toLevel < fromLevel) return null;
        if (toLevel == fromLevel) return $"{to} and {from} are siblings";
        return to.Length == 0 ? $"the project's root is above {from}" : $"{to} is above {from}";
    }
}
