using SteerShot.Desktop;

// The launcher only wires the desktop host and the game's services to the game's scenes. Until
// the lobby exists the game opens straight into stage one.
using var host = new DesktopHost(GameScenes.All, new DesktopOptions { Injector = GameInjection.Factory });
host.Run(ValueDefinitions.SCENE_1_INDEX);
