using SteerShot.Desktop;
using SteerShot.Engine.Services;

// The launcher wires the run's log, reads the settings and the shipped fonts before any window
// opens, then runs the desktop host on the game's scenes: the splash gives way to the lobby. A
// setting or file that the game cannot use, or a display it cannot reach, ends the run at once
// with one line naming it and where it came from, and exit code 2.
var paths = new StoragePaths();
StartupCompilation.Start(paths.StateFolder);
using var log = RunLog.Open(paths.StateFolder, Console.Error);
FontFiles fonts;
try
{
    var settings = GameSettings.Current;
    log.Conceal(settings.SaveKey, settings.AdAppKey);
    fonts = FontFiles.Read(DesktopOptions.DefaultAssetFolder);
}
catch (InvalidDataException problem)
{
    log.Write(problem.Message.ReplaceLineEndings(" "));
    return 2;
}

using var host = new DesktopHost(GameScenes.All, new DesktopOptions { Injector = GameInjection.Factory, LogSink = log.Write, Fonts = fonts });
try
{
    host.Run(0);
}
catch (DisplayUnavailableException problem)
{
    log.Write(problem.Message);
    return 2;
}
return 0;
