/// <summary>Stage two's bindings, with its own spawn rules.</summary>
public sealed class StageTwoSceneInstaller : StageSceneInstaller<StageTwoSpawnerSystem>
{
}
