using System.Numerics;
using SteerShot.Engine.Core;
using SteerShot.Engine.Mathematics;

namespace SteerShot.Engine.Physics;

/// <summary>
/// Colliders of the shown objects, their begin-touch contacts and overlap queries.
/// <para>
/// Contacts: a pair counts when at least one side is a trigger and at least one side's object
/// has a <see cref="Rigidbody"/>. Each time a pair begins to touch, every enabled, started
/// component of the body's object, then of the other object, gets
/// <see cref="Component.OnTriggerEnter"/> with the other side's collider. A body is swept from
/// its pose at the previous step to its pose now, and the contacts of one step are delivered
/// in the order the sweeps reached them. Once either side of a contact is hidden, disabled or
/// destroyed, that contact is over: nothing more of it is delivered, even later in the same
/// delivery, and a new one begins when the two touch again.
/// </para>
/// </summary>
public sealed class PhysicsWorld
{
    // A turning body is cut into shorter sweeps, each with one orientation, so that no sweep
    // turns more than this angle nor swings a corner further than half the thinnest wall.
    private const float TurnPerSweep = 10f * Rotations.Deg2Rad;
    private const float SwingPerSweep = 0.1f;
    private const int MaxSweeps = 64;
    private const double Joined = 1e-9;

    private readonly Runtime runtime;
    // PERF: every buffer below is made once and only grows; a step allocates nothing.
    private readonly List<Collider> colliders = new(128);
    private readonly List<Contact> contacts = new(32);
    private HashSet<PairKey> touching = new(64);
    private HashSet<PairKey> stillTouching = new(64);
    private long nextSerial;
    private long stepCount;
    private int contactOrder;

    internal PhysicsWorld(Runtime runtime) => this.runtime = runtime;

    /// <summary>Colliders taking part in contacts: enabled, on shown objects.</summary>
    public int ColliderCount => colliders.Count;

    internal void Register(Collider collider)
    {
        if (collider.WorldIndex >= 0) return;
        collider.Serial = ++nextSerial; // a fresh serial also means no contact of its past is still open
        collider.HasPrevious = false;   // shown somewhere new: no sweep from where it was hidden
        collider.WorldIndex = colliders.Count;
        colliders.Add(collider);
    }

    internal void Unregister(Collider collider)
    {
        var index = collider.WorldIndex;
        if (index < 0) return;
        var last = colliders.Count - 1;
        var moved = colliders[last];
        colliders[index] = moved;
        moved.WorldIndex = index;
        colliders.RemoveAt(last);
        collider.WorldIndex = -1;
    }

    internal void Step()
    {
        stepCount++;
        Refresh();
        FindContacts();
        SortContacts();
        Deliver();
        Finish();
    }

    private void Refresh()
    {
        for (var i = 0; i < colliders.Count; i++)
        {
            var c = colliders[i];
            c.SteppedAt = stepCount;
            c.Current = c.ComputeWorldShape();
            if (!c.HasPrevious)
            {
                c.Previous = c.Current;
                c.HasPrevious = true;
            }
            var body = c.SceneObject.GetComponent<Rigidbody>();
            c.Moves = body is { Enabled: true };
            Vector3 min, max;
            if (c.Moves)
            {
                // A body may turn on its way: the balls around both poses hold every pose between.
                var reach = new Vector3(MathF.Max(c.Previous.BoundingRadius, c.Current.BoundingRadius));
                min = Vector3.Min(c.Previous.Center, c.Current.Center) - reach;
                max = Vector3.Max(c.Previous.Center, c.Current.Center) + reach;
            }
            else c.Current.GetBounds(out min, out max);
            c.SweptMin = min;
            c.SweptMax = max;
        }
    }

    private void FindContacts()
    {
        contacts.Clear();
        stillTouching.Clear();
        contactOrder = 0;
        // PERF: bodies are few (the round's one shot), so each is checked against every collider,
        // bounds first; a spatial grid would cost more than it saves at these counts.
        for (var i = 0; i < colliders.Count; i++)
        {
            var a = colliders[i];
            if (!a.Moves) continue;
            for (var j = 0; j < colliders.Count; j++)
            {
                var b = colliders[j];
                if (j == i || (b.Moves && b.Serial < a.Serial)) continue; // pairs of two bodies are met once
                if (!a.IsTrigger && !b.IsTrigger) continue;
                if (a.SceneObject == b.SceneObject) continue;
                if (!BoundsMeet(a, b)) continue;
                SweepPair(a, b);
            }
        }
    }

    private static bool BoundsMeet(Collider a, Collider b) =>
        a.SweptMin.X < b.SweptMax.X && b.SweptMin.X < a.SweptMax.X &&
        a.SweptMin.Y < b.SweptMax.Y && b.SweptMin.Y < a.SweptMax.Y &&
        a.SweptMin.Z < b.SweptMax.Z && b.SweptMin.Z < a.SweptMax.Z;

    /// <summary>
    /// Sweeps body <paramref name="a"/> against <paramref name="b"/> (itself swept when it is a
    /// body too) and notes each span of touching that begins a contact.
    /// </summary>
    private void SweepPair(Collider a, Collider b)
    {
        var a0 = a.Previous;
        var b0 = b.Moves ? b.Previous : b.Current;
        var sweeps = Math.Min(MaxSweeps, Math.Max(SweepsFor(a0, a.Current), SweepsFor(b0, b.Current)));
        var key = new PairKey(a.Serial, b.Serial);
        var wasTouching = touching.Contains(key);

        var open = false;
        double spanStart = 0, spanEnd = 0;
        for (var k = 0; k < sweeps; k++)
        {
            var t0 = (float)k / sweeps;
            var t1 = (float)(k + 1) / sweeps;
            var mid = 0.5f * (t0 + t1);
            var aFrom = Vector3.Lerp(a0.Center, a.Current.Center, t0);
            var aTo = Vector3.Lerp(a0.Center, a.Current.Center, t1);
            var bFrom = Vector3.Lerp(b0.Center, b.Current.Center, t0);
            var bTo = Vector3.Lerp(b0.Center, b.Current.Center, t1);
            var aShape = WorldShape.Lerp(a0, a.Current, mid).WithCenter(aFrom);
            var bShape = WorldShape.Lerp(b0, b.Current, mid).WithCenter(bFrom);
            if (!SweptOverlap.Overlap(aShape, bShape, (aTo - aFrom) - (bTo - bFrom), out var enter, out var exit)) continue;
            var start = t0 + enter * (t1 - t0);
            var end = t0 + exit * (t1 - t0);
            if (open && start <= spanEnd + Joined)
            {
                spanEnd = end;
                continue;
            }
            if (open) Note(a, b, spanStart, wasTouching);
            open = true;
            spanStart = start;
            spanEnd = end;
        }
        if (!open) return;
        Note(a, b, spanStart, wasTouching);
        // A sweep that has already left the other side by the end pose leaves no contact open.
        if (spanEnd >= 1.0 - Joined) stillTouching.Add(key);
    }

    private static int SweepsFor(in WorldShape from, in WorldShape to)
    {
        var turn = WorldShape.TurnBetween(from, to);
        if (turn <= 0f) return 1;
        var swing = turn * MathF.Max(from.BoundingRadius, to.BoundingRadius);
        return 1 + (int)MathF.Min(MaxSweeps, MathF.Max(turn / TurnPerSweep, swing / SwingPerSweep));
    }

    private void Note(Collider a, Collider b, double start, bool wasTouching)
    {
        if (wasTouching && start <= 0.0) return; // the contact goes on from the last step
        contacts.Add(new Contact(a, b, a.Serial, b.Serial, start, contactOrder++));
    }

    // PERF: a step reports a handful of contacts; an insertion sort keeps them in order with no comparer delegate.
    private void SortContacts()
    {
        for (var i = 1; i < contacts.Count; i++)
        {
            var item = contacts[i];
            var j = i - 1;
            while (j >= 0 && contacts[j].ComesAfter(item))
            {
                contacts[j + 1] = contacts[j];
                j--;
            }
            contacts[j + 1] = item;
        }
    }

    private void Deliver()
    {
        for (var i = 0; i < contacts.Count; i++)
        {
            var contact = contacts[i];
            DeliverTo(contact.A.SceneObject, contact.B, contact);
            DeliverTo(contact.B.SceneObject, contact.A, contact);
        }
    }

    private static void DeliverTo(SceneObject receiver, Collider other, in Contact contact)
    {
        // Index loop: a callback may add or remove components while we walk.
        for (var i = 0; i < receiver.ComponentCount; i++)
        {
            if (!contact.IsLive) return;
            var c = receiver.GetComponentAt(i);
            if (c is Transform || !c.Started || !c.IsActiveAndEnabled) continue;
            c.OnTriggerEnter(other);
        }
    }

    private void Finish()
    {
        (touching, stillTouching) = (stillTouching, touching);
        contacts.Clear(); // holds no destroyed object until the next step
        for (var i = 0; i < colliders.Count; i++)
        {
            var c = colliders[i];
            // Shown during this step's delivery: its first pose is taken at the next step.
            if (c.SteppedAt == stepCount) c.Previous = c.Current;
        }
    }

    /// <summary>
    /// Fills <paramref name="results"/> (cleared first) with the colliders on the layers of
    /// <paramref name="layerMask"/> that overlap the unrotated box, triggers included, and
    /// returns their count. It looks at the scenes' objects as they are now, so it also answers
    /// from a creation step, before the other objects of a loading scene have been enabled.
    /// </summary>
    public int OverlapBox(Vector3 center, Vector3 halfExtents, int layerMask, List<Collider> results)
    {
        results.Clear();
        var query = WorldShape.Box(center, Quaternion.Identity, halfExtents);
        var scenes = runtime.Scenes;
        CollectRoots(scenes.ActiveScene, query, layerMask, results);
        if (scenes.Persistent != scenes.ActiveScene) CollectRoots(scenes.Persistent, query, layerMask, results);
        return results.Count;
    }

    public Collider[] OverlapBox(Vector3 center, Vector3 halfExtents, int layerMask)
    {
        var results = new List<Collider>();
        OverlapBox(center, halfExtents, layerMask, results);
        return results.ToArray();
    }

    private static void CollectRoots(Scene scene, in WorldShape query, int layerMask, List<Collider> results)
    {
        var roots = scene.RootObjects;
        for (var i = 0; i < roots.Count; i++) Collect(roots[i], query, layerMask, results);
    }

    private static void Collect(SceneObject obj, in WorldShape query, int layerMask, List<Collider> results)
    {
        if (obj.IsDestroyed || !obj.ActiveSelf) return; // a hidden object hides its whole subtree
        if (LayerMask.Contains(layerMask, obj.Layer))
        {
            for (var i = 0; i < obj.ComponentCount; i++)
            {
                if (obj.GetComponentAt(i) is Collider { IsDestroyed: false, Enabled: true } c && SweptOverlap.Overlap(query, c.ComputeWorldShape()))
                    results.Add(c);
            }
        }
        var t = obj.Transform;
        for (var i = 0; i < t.ChildCount; i++) Collect(t.GetChild(i).SceneObject, query, layerMask, results);
    }

    private readonly record struct PairKey(long First, long Second);

    private readonly struct Contact(Collider a, Collider b, long serialA, long serialB, double at, int order)
    {
        public readonly Collider A = a;
        public readonly Collider B = b;
        private readonly long serialA = serialA;
        private readonly long serialB = serialB;
        private readonly double at = at;
        private readonly int order = order;

        /// <summary>Both sides are still in the world as they were when the contact was found.</summary>
        public bool IsLive => A.WorldIndex >= 0 && A.Serial == serialA && B.WorldIndex >= 0 && B.Serial == serialB;

        public bool ComesAfter(in Contact other) => at > other.at || (at == other.at && order > other.order);
    }
}
