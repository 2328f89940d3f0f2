using System.Numerics;

/// <summary>How a model stands while its animator plays one state: a scale, a tilt, a lift and an idle bob.</summary>
[Serializable]
public class PoseKey
{
    public string State = "";
    public Vector3 Scale = Vector3.One;

    /// <summary>Euler degrees the model leans by.</summary>
    public Vector3 Tilt;

    /// <summary>Local offset of the model, e.g. sinking into the floor when dead.</summary>
    public Vector3 Offset;

    /// <summary>Height of a breathing bob, 0 for none.</summary>
    public float Bob;
}
