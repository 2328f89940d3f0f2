/// <summary>
/// One bar of a <see cref="MusicLoop"/> as its voices are written: the track, the bar's number,
/// its first sample, and the length of one step of the loop's grid in samples and in seconds.
/// </summary>
internal readonly record struct MusicBar(SynthTrack Track, int Index, int Start, int Step, float StepSeconds);
