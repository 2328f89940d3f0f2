/// <summary>Stage three's bindings, with its own spawn rules.</summary>
public sealed class StageThreeSceneInstaller : StageSceneInstaller<StageThreeSpawnSystem>
{
}
