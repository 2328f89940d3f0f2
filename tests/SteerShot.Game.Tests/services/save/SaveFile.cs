namespace SteerShot.Game.Tests;

/// <summary>The record as the save file holds it now, read by hand so that no save service is built.</summary>
internal static class SaveFile
{
    public static PlayerSaveData Read(string path) =>
        PlayerSaveDataJson.Read(AESEncryption.AESDecrypt(File.ReadAllText(path), GameSettings.Current.SaveKey));

    public static PlayerSaveData Read(ISaveSystem service) => Read(((JsonSaveSystem)service).FilePath);
}
