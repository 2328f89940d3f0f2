using SteerShot.Engine.Core;
using SteerShot.Engine.Mathematics;

namespace SteerShot.Engine.Facades;

/// <summary>The development log and debug lines of the running game.</summary>
public static class DevLog
{
    public static void Info(object? message) => Runtime.Current.Log.Info(message);

    public static void DrawLine(System.Numerics.Vector3 start, System.Numerics.Vector3 end, Color color, float duration) =>
        Runtime.Current.Log.DrawLine(start, end, color, duration);
}
