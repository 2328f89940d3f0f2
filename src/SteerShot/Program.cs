using SteerShot.Desktop;
using SteerShot.Engine;

// The launcher only wires the desktop host to the game's scenes.
var scenes = new ISceneBuilder[] { new SceneBuilder("Placeholder", _ => { }) };
using var host = new DesktopHost(scenes, new DesktopOptions());
host.Run();
