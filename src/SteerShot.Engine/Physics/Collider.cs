using System.Numerics;
using SteerShot.Engine.Core;

namespace SteerShot.Engine.Physics;

/// <summary>
/// A solid or trigger volume on its object's layer. It takes part in contacts while it is
/// enabled on a shown object; overlap queries see it even before its object's enable step.
/// </summary>
public abstract class Collider : Component
{
    /// <summary>A trigger reports begin-touch contacts; two solids never do.</summary>
    public bool IsTrigger { get; set; }

    /// <summary>Offset of the volume's centre in the object's own space (scaled and turned with it).</summary>
    public Vector3 Center { get; set; }

    // Bookkeeping of the physics world; a copy starts outside it.
    [NotCloned] internal int WorldIndex = -1;
    [NotCloned] internal long Serial;
    [NotCloned] internal bool HasPrevious;
    [NotCloned] internal long SteppedAt = -1;
    [NotCloned] internal bool Moves;
    [NotCloned] internal WorldShape Previous;
    [NotCloned] internal WorldShape Current;
    [NotCloned] internal Vector3 SweptMin;
    [NotCloned] internal Vector3 SweptMax;

    internal abstract WorldShape ComputeWorldShape();

    protected internal sealed override void OnEnable() => SceneObject.RequireRuntime().Physics.Register(this);

    protected internal sealed override void OnDisable() => SceneObject.Runtime?.Physics.Unregister(this);

    protected internal sealed override void OnDestroy() => SceneObject.Runtime?.Physics.Unregister(this);
}
