using SteerShot.Desktop;

// The launcher only wires the desktop host to the game: its scenes (the splash gives way to the
// lobby), its services and its settings, whose keys never reach the log.
return DesktopLauncher.Run(GameScenes.All, GameInjection.Factory, GameSettings.CheckInstalled);
