/*
 * Runs the given delegate as the project's bindings and counts runs in a static that
 * InjectedHosts.Make resets.
 */
using SteerShot.Engine.Injection;

namespace SteerShot.Engine.Tests.Injection.Fixtures;

internal sealed class ActionProjectInstaller(Action<DiContainer> bindings) : Installer
{
    public static int Runs;
    public override void InstallBindings()
    {
        Runs++;
        bindings(Container);
    }
}
