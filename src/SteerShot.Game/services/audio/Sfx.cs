using SteerShot.Engine.Audio;

/// <summary>One named sound of an owner's authored list, and the source its player made for it.</summary>
[Serializable]
public class Sfx
{
    /// <summary>The lookup key, compared exactly.</summary>
    public string Name = "";

    public AudioType Type;
    public AudioClip? AudioFile;
    public AudioMixerGroup? Mixer;
    public bool isLoop;
    public float Volume = 1f;
    public int Priority = 128;
    public float Pitch = 1f;

    /// <summary>Made by the owner's <see cref="SfxSystem"/>; a copy of the owner makes its own.</summary>
    [NonSerialized] public AudioSource? Source;
}
