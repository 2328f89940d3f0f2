using System.Numerics;
using SteerShot.Engine.Animation;
using SteerShot.Engine.Core;
using SteerShot.Engine.Facades;
using SteerShot.Engine.Mathematics;

/// <summary>
/// Shows an animator's states on a primitive model: the desktop host draws meshes only, so each
/// state is a pose (scale, tilt, offset, bob) that the model eases toward late in every frame.
/// </summary>
public sealed class ModelPose : Component
{
    /// <summary>The part that moves; the object holding this component when none.</summary>
    public Transform? Model;

    public List<PoseKey> Poses = new();

    /// <summary>How quickly the model reaches a new pose, per second.</summary>
    public float Sharpness = 14f;

    [NotCloned] private Animator? animator;
    [NotCloned] private string shownState = "";
    [NotCloned] private PoseKey? target;
    [NotCloned] private Vector3 scale = Vector3.One;
    [NotCloned] private Vector3 tilt;
    [NotCloned] private Vector3 offset;
    [NotCloned] private Vector3 restPosition;

    protected override void Awake()
    {
        animator = GetComponentInChildren<Animator>(includeInactive: true);
        Model ??= Transform;
        restPosition = Model.LocalPosition;
    }

    protected override void OnEnable()
    {
        // A pooled copy shown again stands up at once instead of rising from its last pose.
        scale = Vector3.One;
        tilt = Vector3.Zero;
        offset = Vector3.Zero;
        shownState = "";
        target = null;
    }

    protected override void LateUpdate()
    {
        if (animator is null || Model is null) return;
        var state = animator.CurrentStateName;
        // PERF: state names are the controller's own strings, so a reference test spots a change without comparing text.
        if (!ReferenceEquals(state, shownState))
        {
            shownState = state;
            target = Find(state);
        }
        var goalScale = target?.Scale ?? Vector3.One;
        var goalTilt = target?.Tilt ?? Vector3.Zero;
        var goalOffset = target?.Offset ?? Vector3.Zero;
        var blend = 1f - MathF.Exp(-Sharpness * Time.DeltaTime);
        scale = Vector3.Lerp(scale, goalScale, blend);
        tilt = Vector3.Lerp(tilt, goalTilt, blend);
        offset = Vector3.Lerp(offset, goalOffset, blend);
        var bob = target is { Bob: > 0 } ? target.Bob * (0.5f + 0.5f * MathF.Sin(animator.StateTime * 4f)) : 0f;
        Model.LocalScale = scale;
        Model.LocalRotation = Rotations.Euler(tilt);
        Model.LocalPosition = restPosition + offset + new Vector3(0, bob, 0);
    }

    private PoseKey? Find(string state)
    {
        for (var i = 0; i < Poses.Count; i++)
            if (string.Equals(Poses[i].State, state, StringComparison.Ordinal)) return Poses[i];
        return null;
    }
}
