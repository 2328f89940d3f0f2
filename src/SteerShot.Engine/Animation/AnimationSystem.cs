using SteerShot.Engine.Core;

namespace SteerShot.Engine.Animation;

/// <summary>
/// Advances every shown animator and particle burst by game time, once per frame after every
/// component's frame step, so a trigger set in a frame step is seen the same frame.
/// </summary>
public sealed class AnimationSystem
{
    private readonly List<Animator> animators = new(32);
    private readonly List<ParticleBurst> bursts = new(32);

    internal AnimationSystem(Runtime runtime) => Runtime = runtime;

    public Runtime Runtime { get; }

    /// <summary>Bursts on shown objects, playing or not, for the host to draw the playing ones.</summary>
    public IReadOnlyList<ParticleBurst> Bursts => bursts;

    internal void Add(Animator animator) => animators.Add(animator);
    internal void Remove(Animator animator) => animators.Remove(animator);
    internal void Add(ParticleBurst burst) => bursts.Add(burst);
    internal void Remove(ParticleBurst burst) => bursts.Remove(burst);

    internal void Update(float deltaTime)
    {
        for (var i = 0; i < animators.Count; i++) animators[i].Advance(deltaTime);
        for (var i = 0; i < bursts.Count; i++) bursts[i].Advance(deltaTime);
    }
}
