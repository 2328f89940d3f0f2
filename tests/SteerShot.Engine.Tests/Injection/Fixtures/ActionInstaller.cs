using SteerShot.Engine.Injection;

namespace SteerShot.Engine.Tests.Injection.Fixtures;

/// <summary>A scene's binding set with an action for its bindings, as a test wants them.</summary>
internal sealed class ActionInstaller : SceneInstaller
{
    public Action<DiContainer>? Bindings;
    public override void InstallBindings() => Bindings?.Invoke(Container);
}
