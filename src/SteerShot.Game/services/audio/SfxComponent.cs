using SteerShot.Engine.Core;

/// <summary>An owner's authored sounds and the object that receives their audio sources.</summary>
[Serializable]
public class SfxComponent
{
    public SceneObject? SFXObject;
    public List<Sfx> SfxList = new();
}
