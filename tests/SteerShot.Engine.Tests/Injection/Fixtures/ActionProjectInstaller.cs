using SteerShot.Engine;

namespace SteerShot.Engine.Tests.Injection;

internal sealed class ActionProjectInstaller(Action<DiContainer> bindings) : Installer
{
    public static int Runs;
    public override void InstallBindings()
    {
        Runs++;
        bindings(Container);
    }
}
