using System.Numerics;
using SteerShot.Engine.Core;
using SteerShot.Engine.Mathematics;

namespace SteerShot.Engine.Animation;

/// <summary>
/// A one-shot spray of small particles from the object's position, such as a hit flash. Playing
/// again restarts it, even mid-flight; hiding the object stops it. Particles share one age, so a
/// host draws them all with <see cref="CurrentSize"/> and <see cref="CurrentColor"/>.
/// </summary>
public sealed class ParticleBurst : Component
{
    [NotCloned] private Vector3[] positions = [];
    [NotCloned] private Vector3[] velocities = [];
    [NotCloned] private Random? random;
    [NotCloned] private float age;
    [NotCloned] private bool playing;

    public int Count { get; set; } = 12;

    /// <summary>Seconds from a play until the burst has faded out.</summary>
    public float Lifetime { get; set; } = 0.5f;

    /// <summary>Top launch speed in units per second; each particle gets between half and all of it.</summary>
    public float Speed { get; set; } = 3f;
    public float Size { get; set; } = 0.1f;
    public Color Color { get; set; } = Color.White;

    /// <summary>Downward pull in units per second squared.</summary>
    public float Gravity { get; set; } = 9.81f;

    /// <summary>Seeds the spray directions; the look only, nothing in play depends on it.</summary>
    public int Seed { get; set; }

    public bool IsPlaying => playing;

    /// <summary>Seconds since the last play.</summary>
    public float Age => age;

    /// <summary>Where the particles are now; empty while not playing.</summary>
    public ReadOnlySpan<Vector3> Positions => playing ? positions : ReadOnlySpan<Vector3>.Empty;

    public float CurrentSize => Size;

    /// <summary>The colour with its alpha faded toward clear over the lifetime.</summary>
    public Color CurrentColor => Color.WithAlpha(Color.A * (Lifetime > 0 ? Math.Clamp(1 - age / Lifetime, 0, 1) : 0));

    /// <summary>Starts the spray afresh from the object's current position; does nothing on a hidden object.</summary>
    public void Play()
    {
        if (!IsActiveAndEnabled) return;
        random ??= new Random(Seed);
        var count = Math.Max(0, Count);
        // PERF: the arrays are made on the first play and kept; only a changed count makes new ones.
        if (positions.Length != count)
        {
            positions = new Vector3[count];
            velocities = new Vector3[count];
        }
        var origin = Transform.Position;
        for (var i = 0; i < count; i++)
        {
            // Uniform over the sphere: height uniform in [-1, 1], angle uniform around it.
            var z = random.NextSingle() * 2 - 1;
            var angle = random.NextSingle() * MathF.Tau;
            var ring = MathF.Sqrt(1 - z * z);
            var direction = new Vector3(ring * MathF.Cos(angle), z, ring * MathF.Sin(angle));
            positions[i] = origin;
            velocities[i] = direction * (Speed * (0.5f + 0.5f * random.NextSingle()));
        }
        age = 0;
        playing = true;
    }

    public void Stop()
    {
        playing = false;
        age = 0;
    }

    protected internal override void OnEnable() => SceneObject.RequireRuntime().Animation.Add(this);

    protected internal override void OnDisable()
    {
        Stop();
        SceneObject.RequireRuntime().Animation.Remove(this);
    }

    internal void Advance(float deltaTime)
    {
        if (!playing) return;
        age += deltaTime;
        if (age >= Lifetime) { Stop(); return; }
        var fall = new Vector3(0, -Gravity * deltaTime, 0);
        for (var i = 0; i < positions.Length; i++)
        {
            velocities[i] += fall;
            positions[i] += velocities[i] * deltaTime;
        }
    }
}
