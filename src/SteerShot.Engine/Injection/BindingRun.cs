namespace SteerShot.Engine.Injection;

/// <summary>Lends a binding set its container for the length of one install, so it cannot bind later by mistake.</summary>
internal static class BindingRun
{
    public static void Install(ref DiContainer? slot, DiContainer target, Action installBindings)
    {
        slot = target;
        try
        {
            installBindings();
        }
        finally
        {
            slot = null;
        }
    }
}
