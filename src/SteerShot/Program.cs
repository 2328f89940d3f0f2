using SteerShot.Desktop;

// The launcher only wires the desktop host and the game's services to the game's scenes; the
// game opens on the splash, which gives way to the lobby.
using var host = new DesktopHost(GameScenes.All, new DesktopOptions { Injector = GameInjection.Factory });
host.Run(0);
