using SteerShot.Desktop.Audio;
using SteerShot.Engine.Audio;
using SteerShot.Engine.Core;
using SteerShot.Engine.Headless;
using Step = SteerShot.Desktop.Audio.RaylibAudio.LoopStep;

namespace SteerShot.Desktop.Tests.Audio;

/// <summary>How the device keeps a looping source going, decided from the engine's own source states; no device needed.</summary>
public class RaylibAudioTests
{
    public static TheoryData<string, bool, string> Loops => new()
    {
        // what happened to the playing looping source, whether the device still sounds it, what to do
        { "nothing", true, nameof(Step.Keep) },
        { "nothing", false, nameof(Step.Restart) },            // the device played it once through: again from the start
        { "the game paused for an advert", false, nameof(Step.Keep) },
        { "paused", false, nameof(Step.Keep) },                // kept watched, so it loops again once resumed
        { "paused and resumed", false, nameof(Step.Restart) },
        { "played again", false, nameof(Step.Restart) },
        { "stopped", false, nameof(Step.Forget) },
        { "no longer looping", false, nameof(Step.Forget) },
        { "destroyed", false, nameof(Step.Forget) },
    };

    [Theory]
    [MemberData(nameof(Loops))]
    public void A_looping_source_is_restarted_on_the_device_only_while_it_plays_unpaused(string happened, bool soundPlaying, string expected)
    {
        using var host = new HeadlessHost([new SceneBuilder("music", _ => { })]).Start();
        var source = new SceneObject("music").AddComponent<AudioSource>();
        source.Clip = new AudioClip("bg", 2f);
        source.Loop = true;
        source.Play();
        host.Step(0.5f);
        switch (happened)
        {
            case "the game paused for an advert": host.Runtime.Audio.Paused = true; break;
            case "paused": source.Pause(); break;
            case "paused and resumed": source.Pause(); source.UnPause(); break;
            case "played again": source.Play(); break;
            case "stopped": source.Stop(); break;
            case "no longer looping": source.Loop = false; break;
            case "destroyed": SceneObject.Destroy(source.SceneObject); host.Step(); break;
        }

        Assert.Equal(expected, RaylibAudio.NextLoopStep(source, host.Runtime.Audio.Paused, soundPlaying).ToString());
    }
}
