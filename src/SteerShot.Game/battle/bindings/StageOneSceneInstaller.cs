/// <summary>Stage one's bindings, with its own spawn rules.</summary>
public sealed class StageOneSceneInstaller : StageSceneInstaller<StageOneSpawnSystem>
{
}
