namespace SteerShot.Engine.Injection;

/// <summary>
/// Who asked for a service, for error messages: "GameplayHUD._adSystem" or "Doors(left)".
/// PERF: kept as parts and only joined into text when something fails, so filling copies at run time makes no strings.
/// </summary>
internal readonly struct Receiver(Type owner, string member, bool parameter)
{
    public bool IsSet => owner is not null;

    public override string ToString() =>
        owner is null ? "" : parameter ? $"{TypeNames.Of(owner)}({member})" : $"{TypeNames.Of(owner)}.{member}";
}
