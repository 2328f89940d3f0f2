/*
 * Passes each call to the current runtime's preference store, keeping no copy here.
 */
using SteerShot.Engine.Core;

namespace SteerShot.Engine.Facades;

/// <summary>The running game's integer preferences.</summary>
public static class Preferences
{
    public static bool HasKey(string key) => Runtime.Current.Preferences.HasKey(key);

    /// <inheritdoc cref="Services.PreferenceStore.HasAnyValue"/>
    public static bool HasAnyValue(string key) => Runtime.Current.Preferences.HasAnyValue(key);
    /// <summary>
    /// Leaving out the default passes 0, which a caller cannot tell from a saved 0 without asking
    /// HasKey.
    /// </summary>
    public static int GetInt(string key, int defaultValue = 0) => Runtime.Current.Preferences.GetInt(key, defaultValue);
    public static void SetInt(string key, int value) => Runtime.Current.Preferences.SetInt(key, value);
}
