/// <summary>Identifiers of the transition bindings; door holders ask for theirs with the same value.</summary>
public enum SceneTransSystemID : byte
{
    SlideDoor = 0,
}
