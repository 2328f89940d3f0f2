using SteerShot.Engine.Core;

namespace SteerShot.Engine.Audio;

/// <summary>A named output that sources route to, such as music or effects; the game never changes its settings.</summary>
public sealed class AudioMixerGroup : Asset
{
    public AudioMixerGroup(string name) => Name = name;

    public override string ToString() => Name;
}
