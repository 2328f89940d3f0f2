/*
 * Tests ObjectPooling, which builds a queue of hidden copies for each tagged record and hands them
 * out and takes them back by tag. The Pooler helper sets up a scene with the wanted records and
 * runs one frame, since the pools are built in that frame. Tests then compare three views of the
 * same state: the children of a record's container, the queue in PoolDictionary and the log. The
 * last tests cover broken setups, such as a missing record or a repeated tag, and a pooler
 * instantiated from a template.
 */
using System.Numerics;
using SteerShot.Engine.Core;
using SteerShot.Engine.Headless;
using SteerShot.Engine.Mathematics;
using Tavrin.Utilities;

namespace SteerShot.Game.Tests;

public class ObjectPoolingTests
{
    /// <summary>
    /// No record uses this tag. The expected log line further down spells it out, so the two must
    /// change together.
    /// </summary>
    private const string Missing = "Ghost";
    private static readonly Quaternion Turned = Rotations.Yaw(90f);

    /// <summary>A scene with one pooler of the given (tag, size) records, built by the first frame.</summary>
    private static (HeadlessHost host, ObjectPooling pooler) Pooler(params (string tag, byte size)[] records)
    {
        ObjectPooling? pooler = null;
        var host = GameHosts.Run(_ =>
        {
            pooler = new SceneObject("Enemy Pool").AddComponent<ObjectPooling>();
            // The records must be in PoolList before the first frame, because that frame builds
            // the pools from them.
            foreach (var (tag, size) in records)
            {
                var template = SceneObject.CreateTemplate(tag);
                template.AddComponent<PoolMember>().Tag = tag;
                pooler.PoolList.Add(new ObjectPooling.Pool { Tag = tag, Prefab = template, Size = size });
            }
        });
        host.Step();
        // Cleared after the build so that a test can compare the log with exactly the lines its
        // own calls write.
        host.Runtime.Log.ClearLines();
        // Ownership of the host passes to the caller, which has to dispose it; the tests do so
        // with a using declaration.
        return (host, pooler!);
    }

    /// <summary>
    /// Counts taken copies as well as queued ones, because a plain take leaves the copy under its
    /// container. A copy moved to another parent is not counted.
    /// </summary>
    private static int CopiesOf(ObjectPooling pooler, string tag) => pooler.PoolList.First(p => p.Tag == tag).Parent!.Transform.ChildCount;

    [Fact]
    public void Building_makes_one_hidden_container_per_record_named_after_its_tag()
    {
        var (host, pooler) = Pooler(("Archer", 2), ("Knight", 1));
        using var _ = host;

        Assert.True(pooler.IsReady);
        var container = host.Runtime.Scenes.ActiveScene.Find("Archer Parent");
        Assert.NotNull(container);
        Assert.Null(container.Transform.Parent);
        Assert.Equal(2, container.Transform.ChildCount);
        for (var i = 0; i < 2; i++)
        {
            var copy = container.Transform.GetChild(i).SceneObject;
            Assert.False(copy.ActiveSelf);
            Assert.NotNull(copy.GetComponent<PoolMember>());
        }
        Assert.Equal(1, CopiesOf(pooler, "Knight"));
    }

    [Fact]
    public void Copies_are_handed_out_first_in_first_out_and_given_back_to_the_end()
    {
        var (host, pooler) = Pooler(("Archer", 3));
        using var _ = host;
        // The order of the children matches the order of the queue after the build, so GetChild(i)
        // names the copy expected from take number i.
        var container = pooler.PoolList[0].Parent!.Transform;
        var first = pooler.SpawnObject("Archer", new Vector3(1, 2, 3), Turned)!;
        var second = pooler.SpawnObject("Archer", Vector3.Zero, Quaternion.Identity)!;

        Assert.Same(container.GetChild(0).SceneObject, first);
        Assert.Same(container.GetChild(1).SceneObject, second);
        Assert.True(first.ActiveSelf);
        Assert.Equal(new Vector3(1, 2, 3), first.Transform.Position);
        Assert.True(Quaternion.Dot(Turned, first.Transform.Rotation) > 0.9999f);

        // After two takes the queue holds the third copy alone. The two returns make it third,
        // second, first, and the takes below must follow that order.
        pooler.ReturnToPool("Archer", second, HideNow: true);
        pooler.ReturnToPool("Archer", first, HideNow: false);
        Assert.False(second.ActiveSelf);
        Assert.True(first.ActiveSelf); // queued still shown

        Assert.Same(container.GetChild(2).SceneObject, pooler.SpawnObject("Archer", Vector3.Zero, Quaternion.Identity));
        Assert.Same(second, pooler.SpawnObject("Archer", Vector3.Zero, Quaternion.Identity));
        Assert.Same(first, pooler.SpawnObject("Archer", Vector3.Zero, Quaternion.Identity));
        Assert.Empty(host.Log());
    }

    [Fact]
    public void An_emptied_pool_refills_by_its_size_on_the_next_take()
    {
        var (host, pooler) = Pooler(("Archer", 3));
        using var _ = host;
        // Three takes empty the queue. The fourth adds a batch of three more and takes the first
        // of them, which leaves 6 copies in all and 2 in the queue.
        for (var i = 0; i < 3; i++) pooler.SpawnObject("Archer", Vector3.Zero, Quaternion.Identity);

        var fourth = pooler.SpawnObject("Archer", Vector3.Zero, Quaternion.Identity);

        Assert.Equal(6, CopiesOf(pooler, "Archer"));
        Assert.Same(pooler.PoolList[0].Parent!.Transform.GetChild(3).SceneObject, fourth);
        Assert.Equal(2, pooler.PoolDictionary["Archer"].Count);
    }

    [Fact]
    public void A_take_shows_the_copy_before_placing_it()
    {
        var (host, pooler) = Pooler(("Archer", 1));
        using var _ = host;
        var copy = pooler.SpawnObject("Archer", new Vector3(5, 0, 5), Quaternion.Identity)!;
        // PositionWhenShown is captured in OnEnable. The origin, and not (5, 0, 5), proves that
        // the copy was activated before it was moved.
        Assert.Equal(Vector3.Zero, copy.GetComponent<PoolMember>()!.PositionWhenShown);
    }

    /// <summary>
    /// A label, not a method name: it falls to the default arm of the switch below, after an extra
    /// take has emptied the queue.
    /// </summary>
    private const string AfterRefill = "SpawnObject on an emptied pool";

    /// <summary>
    /// The flag is true where the pose is applied relative to the copy's parent and false where it
    /// is a world pose.
    /// </summary>
    public static TheoryData<string, bool> Takes => new()
    {
        { nameof(ObjectPooling.SpawnObject), false },
        { AfterRefill, false },
        { nameof(ObjectPooling.SpawnWithNewParent), true },
        { nameof(ObjectPooling.SpawnObjectAndReturn), false },
        { nameof(ObjectPooling.SpawnObjectNotFill), true },
    };

    [Theory]
    [MemberData(nameof(Takes))]
    public void A_take_places_the_copy_at_the_given_pose_in_the_world_or_under_its_parent(string take, bool local)
    {
        // With a size of 1, a single extra take is enough to force the refill path.
        var (host, pooler) = Pooler(("Archer", 1));
        using var _ = host;
        var place = new Vector3(3, 1, -2);
        var facing = Rotations.Yaw(135f);
        // The container and the new parent stand away from the origin and turned, so a local pose is not a world one.
        var container = pooler.PoolList[0].Parent!.Transform;
        container.Position = new Vector3(0, 0, 20);
        container.Rotation = Rotations.Yaw(90f);
        var holder = new SceneObject("holder").Transform;
        holder.Position = new Vector3(10, 0, 0);
        holder.Rotation = Rotations.Yaw(-90f);
        if (take == AfterRefill) pooler.SpawnObject("Archer", Vector3.Zero, Quaternion.Identity);

        var copy = take switch
        {
            nameof(ObjectPooling.SpawnWithNewParent) => pooler.SpawnWithNewParent("Archer", holder, place, facing),
            nameof(ObjectPooling.SpawnObjectAndReturn) => pooler.SpawnObjectAndReturn("Archer", place, facing),
            nameof(ObjectPooling.SpawnObjectNotFill) => pooler.SpawnObjectNotFill("Archer", place, facing),
            _ => pooler.SpawnObject("Archer", place, facing),
        };

        var t = copy!.Transform;
        // The pose is read back in the space this method is expected to use. With parents away
        // from the origin and turned, reading the other space would not match.
        var (position, rotation) = local ? (t.LocalPosition, t.LocalRotation) : (t.Position, t.Rotation);
        Assert.True(Vector3.Distance(place, position) < 1e-4f, $"{take} placed at {position}");
        Assert.True(MathF.Abs(Quaternion.Dot(facing, rotation)) > 0.9999f, $"{take} turned to {rotation}");
    }

    [Fact]
    public void A_take_under_a_new_parent_places_it_locally()
    {
        var (host, pooler) = Pooler(("Archer", 1));
        using var _ = host;
        var holder = new SceneObject("holder");
        holder.Transform.Position = new Vector3(10, 0, 0);

        var copy = pooler.SpawnWithNewParent("Archer", holder.Transform, new Vector3(1, 0, 0), Quaternion.Identity)!;

        Assert.Same(holder.Transform, copy.Transform.Parent);
        Assert.Equal(new Vector3(11, 0, 0), copy.Transform.Position);
    }

    [Fact]
    public void Not_fill_on_an_empty_queue_gives_none_silently_and_makes_nothing()
    {
        var (host, pooler) = Pooler(("Archer", 1));
        using var _ = host;
        // This take uses up the only copy. The next one must return null without refilling, so the
        // copy count stays at 1.
        Assert.NotNull(pooler.SpawnObjectNotFill("Archer", Vector3.One, Quaternion.Identity));

        Assert.Null(pooler.SpawnObjectNotFill("Archer", Vector3.One, Quaternion.Identity));
        Assert.Equal(1, CopiesOf(pooler, "Archer"));
        Assert.Empty(host.Log());
    }

    [Fact]
    public void And_return_hands_the_copies_out_in_turn_still_shown()
    {
        var (host, pooler) = Pooler(("Archer", 3));
        using var _ = host;
        var container = pooler.PoolList[0].Parent!.Transform;
        var handed = new List<SceneObject>();
        // Each take puts its copy straight back at the end of the queue, so the fourth take reuses
        // the first copy and moves it to x = 3 while the queue still holds 3.
        for (var i = 0; i < 4; i++) handed.Add(pooler.SpawnObjectAndReturn("Archer", new Vector3(i, 0, 0), Quaternion.Identity)!);

        Assert.Equal([container.GetChild(0).SceneObject, container.GetChild(1).SceneObject, container.GetChild(2).SceneObject, container.GetChild(0).SceneObject], handed);
        Assert.True(handed[0].ActiveSelf);
        Assert.Equal(new Vector3(3, 0, 0), handed[0].Transform.Position);
        Assert.Equal(3, pooler.PoolDictionary["Archer"].Count);
        // This method returns null for an unknown tag without writing a line, which is why it has
        // no row in UnknownTagOperations.
        Assert.Null(pooler.SpawnObjectAndReturn(Missing, Vector3.Zero, Quaternion.Identity));
        Assert.Empty(host.Log());
    }

    [Fact]
    public void Returning_one_object_twice_queues_it_twice()
    {
        var (host, pooler) = Pooler(("Archer", 1));
        using var _ = host;
        var copy = pooler.SpawnObject("Archer", Vector3.Zero, Quaternion.Identity)!;
        // Returns are not checked for duplicates. The queue holds the same copy twice, so both
        // takes below give it out and no refill happens, leaving one copy in the container.
        pooler.ReturnToPool("Archer", copy, HideNow: true);
        pooler.ReturnToPool("Archer", copy, HideNow: true);

        Assert.Same(copy, pooler.SpawnObject("Archer", Vector3.Zero, Quaternion.Identity));
        Assert.Same(copy, pooler.SpawnObject("Archer", Vector3.Zero, Quaternion.Identity));
        Assert.Equal(1, CopiesOf(pooler, "Archer"));
    }

    [Fact]
    public void Returning_with_the_old_parent_moves_it_back_under_its_container_keeping_its_place()
    {
        var (host, pooler) = Pooler(("Archer", 1));
        using var _ = host;
        var holder = new SceneObject("holder");
        var copy = pooler.SpawnWithNewParent("Archer", holder.Transform, new Vector3(2, 0, 0), Quaternion.Identity)!;

        pooler.ReturnToPoolWithOldParent("Archer", copy, HideNow: true);

        // The copy was under the holder until now. The return changes its parent but keeps its
        // world position, which the next check confirms.
        Assert.Same(pooler.PoolList[0].Parent!.Transform, copy.Transform.Parent);
        Assert.Equal(new Vector3(2, 0, 0), copy.Transform.Position);
        Assert.False(copy.ActiveSelf);
    }

    [Fact]
    public void Clear_hides_the_queued_copies_and_leaves_the_taken_ones_shown()
    {
        var (host, pooler) = Pooler(("Archer", 3));
        using var _ = host;
        var taken = pooler.SpawnObject("Archer", Vector3.Zero, Quaternion.Identity)!;
        var queuedShown = pooler.SpawnObject("Archer", Vector3.Zero, Quaternion.Identity)!;
        // Returned without hiding, so the queue now holds one hidden copy that was never taken and
        // this visible one, while the first stays out.
        pooler.ReturnToPool("Archer", queuedShown, HideNow: false);

        pooler.ClearPool("Archer");

        Assert.True(taken.ActiveSelf);
        Assert.False(queuedShown.ActiveSelf);
        // Clearing hides the queued copies but does not remove them, so both can still be taken.
        Assert.Equal(2, pooler.PoolDictionary["Archer"].Count);
    }

    /// <summary>
    /// Each row calls one operation with the unknown tag; the rows for takes also assert the null
    /// result themselves. The second argument is an object from outside the pool, needed where a
    /// copy or a parent is passed.
    /// </summary>
    public static TheoryData<string, Action<ObjectPooling, SceneObject>> UnknownTagOperations => new()
    {
        { "SpawnObject", (p, _) => Assert.Null(p.SpawnObject(Missing, Vector3.Zero, Quaternion.Identity)) },
        { "SpawnWithNewParent", (p, o) => Assert.Null(p.SpawnWithNewParent(Missing, o.Transform, Vector3.Zero, Quaternion.Identity)) },
        { "SpawnObjectNotFill", (p, _) => Assert.Null(p.SpawnObjectNotFill(Missing, Vector3.Zero, Quaternion.Identity)) },
        { "ReturnToPool", (p, o) => p.ReturnToPool(Missing, o, true) },
        { "ReturnToPoolWithOldParent", (p, o) => p.ReturnToPoolWithOldParent(Missing, o, true) },
        { "ClearPool", (p, _) => p.ClearPool(Missing) },
    };

    [Theory]
    [MemberData(nameof(UnknownTagOperations))]
    public void An_unknown_tag_writes_one_bold_red_line_and_changes_nothing(string operation, Action<ObjectPooling, SceneObject> call)
    {
        var (host, pooler) = Pooler(("Archer", 1));
        using var _ = host;
        var outsider = new SceneObject("outsider");

        call(pooler, outsider);

        // The return rows ask for hiding, yet the object stays active, so the tag is checked
        // before the object is touched.
        Assert.True(outsider.ActiveSelf, operation);
        Assert.Equal(["<b><color=red>Pooler Not Contain Ghost</color></b>"], host.Log());
        Assert.Single(pooler.PoolDictionary["Archer"]);
    }

    [Fact]
    public void A_refill_whose_record_is_gone_writes_not_found_and_gives_none()
    {
        var (host, pooler) = Pooler(("Archer", 1));
        using var _ = host;
        pooler.SpawnObject("Archer", Vector3.Zero, Quaternion.Identity);
        // The queue for the tag still exists in PoolDictionary, so the take passes the unknown-tag
        // check and fails later, when the refill looks for its record. That is why a different
        // line is logged.
        pooler.PoolList.Clear();

        Assert.Null(pooler.SpawnObject("Archer", Vector3.Zero, Quaternion.Identity));
        Assert.Equal(["<b><color=red>Not Found Pool: Archer</color></b>"], host.Log());
    }

    [Fact]
    public void A_repeated_tag_stops_the_build_at_that_record_and_keeps_the_earlier_pools_usable()
    {
        ObjectPooling? pooler = null;
        using var host = GameHosts.Run(_ =>
        {
            pooler = new SceneObject("Enemy Pool").AddComponent<ObjectPooling>();
            foreach (var tag in new[] { "Archer", "Knight", "Archer", "Warrior" })
                pooler.PoolList.Add(new ObjectPooling.Pool { Tag = tag, Prefab = SceneObject.CreateTemplate(tag), Size = 2 });
        });

        // The error comes out of the frame that builds the pools, not out of setting up the scene.
        var error = Assert.Throws<InvalidOperationException>(() => host.Step());

        Assert.Contains("'Archer'", error.Message);
        Assert.False(pooler!.IsReady);
        // The first two records are complete. The third makes its container and copies before the
        // repeated key stops it, and the fourth is not reached, so its Parent stays null.
        Assert.Equal(["Archer", "Knight"], pooler.PoolDictionary.Keys);
        Assert.Equal(2, pooler.PoolList[2].Parent!.Transform.ChildCount); // copies made, in no queue
        Assert.Null(pooler.PoolList[3].Parent);
        // Taking a copy does not require IsReady: a finished pool works although the build as a
        // whole failed.
        Assert.NotNull(pooler.SpawnObject("Knight", Vector3.Zero, Quaternion.Identity));
    }

    [Fact]
    public void A_pooler_copied_from_a_template_builds_its_own_pools()
    {
        using var host = GameHosts.Empty();
        var template = SceneObject.CreateTemplate("Pool Template");
        var authored = template.AddComponent<ObjectPooling>();
        authored.PoolList.Add(new ObjectPooling.Pool { Tag = "Archer", Prefab = SceneObject.CreateTemplate("Archer"), Size = 2 });

        // The instantiated pooler gets its own PoolList, so building it fills in Parent on its own
        // records and leaves the template's record untouched.
        var copy = SceneObject.Instantiate(template).GetComponent<ObjectPooling>()!;
        host.Step();

        Assert.True(copy.IsReady);
        Assert.NotSame(authored.PoolList, copy.PoolList);
        Assert.Null(authored.PoolList[0].Parent);
        Assert.Equal(2, copy.PoolDictionary["Archer"].Count);
    }

    private sealed class PoolMember : Component
    {
        public string Tag = "";
        /// <summary>
        /// NaN equals no position, so a copy that was not shown cannot pass a position check by
        /// accident.
        /// </summary>
        public Vector3 PositionWhenShown = new(float.NaN);

        protected override void OnEnable() => PositionWhenShown = Transform.Position;
    }
}
