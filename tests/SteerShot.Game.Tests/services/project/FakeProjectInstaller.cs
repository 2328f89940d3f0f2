using SteerShot.Engine;

namespace SteerShot.Game.Tests;

/// <summary>The save service without a file: one shared record and a count of saves.</summary>
internal sealed class FakeSaveSystem : ISaveSystem
{
    public PlayerSaveData Data { get; } = new(0, 0, 0, 1, [1]);
    public int SaveCount { get; private set; }
    public void Save() => SaveCount++;
    public void Load() { }
    public PlayerSaveData GetCacheData() => Data;
}

/// <summary>An advert service whose readiness the test sets and whose reward the test pays out.</summary>
internal sealed class FakeAdSystem : IAdSystem
{
    public bool RewardReady { get; set; }
    public bool InterstitialReady { get; set; }
    public int RewardShown { get; private set; }
    public int InterstitialShown { get; private set; }
    public int InterstitialAsked { get; private set; }
    public int Subscribers => OnAdDone?.GetInvocationList().Length ?? 0;

    public event Action? OnAdDone;

    public bool IsAdReady(AdType type)
    {
        if (type == AdType.Interstitial) InterstitialAsked++;
        return type == AdType.Reward ? RewardReady : InterstitialReady;
    }

    public void ShowRewardAd() => RewardShown++;
    public void ShowInterstitialAd() => InterstitialShown++;
    public void PayOut() => OnAdDone?.Invoke();
}

/// <summary>Hands the scene the test's save and advert services in place of the real ones.</summary>
internal sealed class FakeProjectInstaller(FakeSaveSystem save, FakeAdSystem ad) : Installer
{
    public override void InstallBindings()
    {
        Container.Bind<ISaveSystem>().FromInstance(save).AsSingle();
        Container.Bind<IAdSystem>().FromInstance(ad).AsSingle();
    }
}

/// <summary>Writes down every clip the audio system starts, by name, in order.</summary>
internal sealed class SoundRecorder : IAudioBackend
{
    public List<string> Played { get; } = new();
    public int Count(string name) => Played.Count(p => p == name);
    public void Play(AudioSource source) => Played.Add(source.Clip?.Name ?? "");
    public void Stop(AudioSource source) { }
    public void Pause(AudioSource source) { }
    public void Resume(AudioSource source) { }
    public void SettingsChanged(AudioSource source) { }
}
