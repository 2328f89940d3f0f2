using SteerShot.Engine.Core;
using SteerShot.Engine.Files;
using SteerShot.Engine.Headless;

namespace SteerShot.Game.Tests;

/// <summary>A running game with its own empty data folder and the shipped settings, writing through the given disk.</summary>
internal sealed class SaveFolder : IDisposable
{
    public SaveFolder(DurableFileWriter? files = null)
    {
        ShippedSettings.Use();
        Host = new HeadlessHost([new SceneBuilder("empty", _ => { })], HeadlessHost.Defaults with { Files = files ?? DurableFileWriter.Disk }).Start();
        Folder = Host.Paths.DataFolder;
        Directory.CreateDirectory(Folder);
    }

    public HeadlessHost Host { get; }
    public string Folder { get; }
    public string SavePath => Folder + "/Data.KZ";
    public string Text => File.ReadAllText(SavePath);
    public IReadOnlyList<string> Log => Host.Runtime.Log.Lines;

    public string[] Unreadable() => Directory.GetFileSystemEntries(Folder, "Data.KZ.unreadable-*");

    /// <summary>Leaves the folder writable again so the host can delete it.</summary>
    public void Dispose()
    {
        if (File.Exists(Folder)) File.Delete(Folder);
        Host.Dispose();
    }
}
