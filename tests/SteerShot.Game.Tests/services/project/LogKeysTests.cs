using SteerShot.Engine.Headless;
using SteerShot.Engine.Services;

namespace SteerShot.Game.Tests;

/// <summary>
/// The real services over the run's log with nothing concealed: whatever they write on their way,
/// failures included, holds neither the save key nor the advertising key.
/// </summary>
public sealed class LogKeysTests : IDisposable
{
    private const string SaveKey = "Zq8!rT2@wX5#yU7$";
    private const string AdAppKey = "c0ffee123";

    private readonly string folder = Directory.CreateTempSubdirectory("steershot-logkeys-").FullName;

    public void Dispose()
    {
        ShippedSettings.Use();
        Directory.Delete(folder, recursive: true);
    }

    [Fact]
    public void A_run_through_the_save_and_advert_services_and_their_failures_never_logs_a_key()
    {
        var settings = Path.Combine(folder, GameSettings.FileName);
        File.WriteAllText(settings, $$"""{ "SaveKey": "{{SaveKey}}", "AdAppKey": "{{AdAppKey}}", "StorePrefix": "com.steershot.game", "SimulatedAdsFail": true }""");
        GameSettings.Current = GameSettings.Load(settings, _ => null);
        var console = new StringWriter();
        var log = RunLog.Open(Path.Combine(folder, "state"), console);
        var paths = new StoragePaths(Path.Combine(folder, "data"), Path.Combine(folder, "config"));
        Directory.CreateDirectory(paths.DataFolder);
        // Written with another key: the save service must say it cannot read it.
        File.WriteAllText(Path.Combine(paths.DataFolder, JsonSaveSystem.FileName), AESEncryption.AESEncrypt("{\"Score\":1}", "another key 1234"));

        using (var host = new HeadlessHost(GameScenes.All, HeadlessHost.Defaults with { RandomSeed = 7, Paths = paths, Injector = GameInjection.Factory, LogSink = log.Write }))
        {
            host.Runtime.Preferences.SetInt(TutorialHUD.IS_FIRST_PLAY, 0);
            host.Start(0);
            host.StepUntil(() => host.Runtime.Scenes.ActiveScene.FindFirst<LobbyMainHUD>() is not null);
            var menu = host.Runtime.Scenes.ActiveScene.FindFirst<LobbyMainHUD>()!;
            var saves = LobbyRig.Private<ISaveSystem>(menu, "_SaveSystem");
            var adverts = LobbyRig.Private<IAdSystem>(menu, "_adSystem");

            host.RunFor(2f); // interstitial loads fail frame after frame meanwhile
            Assert.True(adverts.IsAdReady(AdType.Reward));
            adverts.ShowRewardAd();
            host.RunFor(6f);
            // The data folder becomes a plain file: the save cannot be written, even by root.
            Directory.Delete(paths.DataFolder, recursive: true);
            File.WriteAllText(paths.DataFolder, "in the way");
            saves.Save();
            host.Runtime.Quit();
            host.Step();
        }
        log.Dispose();

        var file = File.ReadAllText(log.FilePath!);
        Assert.Contains("could not be read", file);
        Assert.Contains("failed", file);
        foreach (var written in new[] { file, console.ToString() })
        {
            Assert.DoesNotContain(SaveKey, written);
            Assert.DoesNotContain(AdAppKey, written);
        }
    }
}
