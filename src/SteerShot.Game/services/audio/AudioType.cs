/// <summary>Which switch governs a sound entry: the music switch or the sound switch.</summary>
public enum AudioType : byte
{
    Music = 0,
    SFX = 1,
}
