namespace SteerShot.Engine.Input;

/// <summary>One binding of an action map as the description wrote it: a control path, or a composite and its parts.</summary>
public sealed class InputBinding
{
    internal InputBinding(string name, string id, string path, string interactions, string processors, string groups,
        string action, bool isComposite, bool isPartOfComposite)
    {
        Name = name;
        Id = id;
        Path = path;
        Interactions = interactions;
        Processors = processors;
        Groups = groups;
        Action = action;
        IsComposite = isComposite;
        IsPartOfComposite = isPartOfComposite;
    }

    /// <summary>A composite's own name, or the part a composite part fills ("up", "left"...).</summary>
    public string Name { get; }
    public string Id { get; }
    public string Path { get; }
    public string Interactions { get; }
    public string Processors { get; }

    /// <summary>The control schemes' binding groups, separated by ';'. Nothing masks by them, so every binding is live.</summary>
    public string Groups { get; }

    /// <summary>The name of the action, in the same map, that this binding feeds.</summary>
    public string Action { get; }
    public bool IsComposite { get; }
    public bool IsPartOfComposite { get; }

    public override string ToString() => IsPartOfComposite ? $"{Name}: {Path}" : Path;
}
