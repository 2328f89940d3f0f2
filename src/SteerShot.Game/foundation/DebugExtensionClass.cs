/*
 * Wraps a message in bold or colour tags and passes it to DevLog.Info, so even the red lines are
 * logged at info level and differ only in their markup.
 */
using SteerShot.Engine.Facades;

namespace Tavrin.Utilities;

/// <summary>Development-log lines wrapped in rich-text tags so failures stand out in the log view.</summary>
public static class DebugExtensionClass
{
    public static void BoldLog(object? message) => DevLog.Info("<b>" + TextOf(message) + "</b>");

    public static void RedLog(object? message) => DevLog.Info("<color=red>" + TextOf(message) + "</color>");

    public static void GreenLog(object? message) => DevLog.Info("<color=green>" + TextOf(message) + "</color>");

    public static void BoldRedLog(object? message) => DevLog.Info("<b><color=red>" + TextOf(message) + "</color></b>");

    public static void BoldGreenLog(object? message) => DevLog.Info("<b><color=green>" + TextOf(message) + "</color></b>");

    /// <summary>
    /// A null message becomes empty text, leaving just the tags in the log.
    /// </summary>
    private static string TextOf(object? message) => message?.ToString() ?? "";
}
