/*
 * Tests how the physics world finds trigger contacts and delivers them to components. Each test
 * builds a scene, moves, hides, turns or destroys objects between host steps, and compares the
 * shared touch journal with the exact entries and order expected. Contacts open once, stay silent
 * while they last, and open again only after they have ended. Bodies are swept between their poses
 * at successive steps, so fast movers are tested along their path. In a host step physics runs
 * before components move their objects, so a flyer's first move is swept only in the second step.
 */
using System.Numerics;
using SteerShot.Engine.Core;
using SteerShot.Engine.Mathematics;
using SteerShot.Engine.Physics;
using static SteerShot.Engine.Tests.Physics.PhysicsScene;

namespace SteerShot.Engine.Tests.Physics;

public class ContactTests
{
    /// <summary>
    /// Static, so all logs of a scene write into one list and their relative order can be checked.
    /// An entry reads receiver, arrow, other side.
    /// </summary>
    private static List<string> Journal => TouchLog.Journal;

    [Theory]
    [InlineData(Shape.Ball, Shape.Box)]
    [InlineData(Shape.Box, Shape.Box)]
    [InlineData(Shape.Ball, Shape.Ball)]
    [InlineData(Shape.Box, Shape.Ball)]
    public void Begin_touch_fires_once_per_contact_on_both_sides_and_again_after_re_entry(Shape moverShape, Shape targetShape)
    {
        SceneObject? mover = null;
        using var host = Run(_ =>
        {
            mover = Make("shot", moverShape, new Vector3(0, 0, -5), trigger: true, body: true, yaw: 20);
            Make("enemy", targetShape, Vector3.Zero, yaw: 35);
        });
        host.Step();
        Assert.Empty(Journal);

        mover!.Transform.Position = new Vector3(0.3f, 0, 0);
        host.Step();
        Assert.Equal(["shot<-enemy", "enemy<-shot"], Journal);
        // The mover shifts but still overlaps, so three more steps must add no entry to the two
        // already there.
        mover.Transform.Position = new Vector3(0, 0.2f, 0.1f);
        host.Steps(3);
        Assert.Equal(2, Journal.Count);

        mover.Transform.Position = new Vector3(0, 0, -5);
        // This step lets physics see the two apart and end the contact. Without it the mover would
        // just go from one touching pose to another and no second pair of entries would come.
        host.Step();
        mover.Transform.Position = Vector3.Zero;
        host.Step();
        Assert.Equal(["shot<-enemy", "enemy<-shot", "shot<-enemy", "enemy<-shot"], Journal);
    }

    /// <summary>
    /// The expected number counts callbacks, not contacts: a meeting gives 2, one for each side,
    /// and a pair that does not qualify gives 0.
    /// </summary>
    [Theory]
    [InlineData(true, false, false, false, 0)] // a trigger with no body anywhere
    [InlineData(false, false, true, false, 0)]
    [InlineData(false, true, false, false, 0)] // a body, but two solids
    [InlineData(false, true, true, false, 2)] // a solid body into a still trigger
    [InlineData(true, false, false, true, 2)] // a body that stands still while a trigger is put on it
    [InlineData(true, true, true, true, 2)]   // two bodies meet once, not once from each side
    public void A_pair_needs_a_trigger_and_a_body(bool moverTrigger, bool moverBody, bool targetTrigger, bool targetBody, int expected)
    {
        SceneObject? mover = null;
        using var host = Run(_ =>
        {
            mover = Make("a", Shape.Box, new Vector3(0, 0, -5), trigger: moverTrigger, body: moverBody);
            Make("b", Shape.Ball, Vector3.Zero, trigger: targetTrigger, body: targetBody);
        });
        host.Step();
        mover!.Transform.Position = Vector3.Zero;
        // Three steps rather than one, so a contact reported again on a later step would also
        // break the count.
        host.Steps(3);
        Assert.Equal(expected, Journal.Count);
    }

    /// <summary>
    /// The ways a contact can end without either object moving: through its own active state, its
    /// parent's, or just the collider's enabled flag.
    /// </summary>
    public enum Ending { HideShot, HideEnemy, HideEnemyParent, DisableEnemyCollider }

    [Theory]
    [InlineData(Ending.HideShot, true)]
    [InlineData(Ending.HideEnemy, true)]
    [InlineData(Ending.HideEnemyParent, true)]
    [InlineData(Ending.DisableEnemyCollider, true)]
    [InlineData(Ending.HideShot, false)]
    [InlineData(Ending.HideEnemy, false)]
    public void Hiding_either_side_ends_the_contact_and_showing_it_on_the_spot_begins_a_new_one(Ending ending, bool stepWhileHidden)
    {
        SceneObject? shot = null, enemy = null, holder = null;
        using var host = Run(_ =>
        {
            shot = Make("shot", Shape.Ball, Vector3.Zero, trigger: true, body: true);
            holder = new SceneObject("holder");
            enemy = Make("enemy", Shape.Box, Vector3.Zero, parent: holder.Transform);
        });
        host.Steps(2);
        Assert.Equal(["shot<-enemy", "enemy<-shot"], Journal);
        Journal.Clear();

        Action<bool> toggle = ending switch
        {
            Ending.HideShot => shown => shot!.SetActive(shown),
            Ending.HideEnemy => shown => enemy!.SetActive(shown),
            Ending.HideEnemyParent => shown => holder!.SetActive(shown),
            _ => shown => enemy!.GetComponent<Collider>()!.Enabled = shown,
        };
        // With stepWhileHidden false, hiding and showing both fall between two steps. Physics
        // never runs while the side is hidden, yet the old contact must still count as ended.
        toggle(false);
        if (stepWhileHidden) host.Steps(2);
        // Ending a contact writes nothing; only beginnings reach the journal.
        Assert.Empty(Journal);
        toggle(true);
        host.Steps(2);
        Assert.Equal(["shot<-enemy", "enemy<-shot"], Journal);
    }

    [Fact]
    public void A_destroyed_side_reports_nothing_more_and_a_new_collider_on_the_spot_is_a_new_contact()
    {
        using var host = Run(_ =>
        {
            Make("shot", Shape.Ball, Vector3.Zero, trigger: true, body: true);
            Make("enemy", Shape.Box, Vector3.Zero);
        });
        host.Step();
        // The shot stays where it is, so the later entries for "enemy two" can only come from the
        // new collider and not from a move.
        SceneObject.DestroyImmediate(host.Runtime.Scenes.ActiveScene.Find("enemy")!);
        host.Steps(2);
        Assert.Equal(["shot<-enemy", "enemy<-shot"], Journal);

        Make("enemy two", Shape.Box, Vector3.Zero);
        host.Steps(2);
        Assert.Equal(["shot<-enemy", "enemy<-shot", "shot<-enemy two", "enemy two<-shot"], Journal);
    }

    [Theory]
    [InlineData(Shape.Ball, 0f, 300f)]
    [InlineData(Shape.Box, 0f, 300f)]
    [InlineData(Shape.Ball, 37f, 300f)]
    [InlineData(Shape.Box, -120f, 300f)]
    [InlineData(Shape.Box, 10f, 100_000f)]
    public void A_very_fast_shot_reports_the_enemy_then_the_thin_wall_it_passed_in_one_frame(Shape shotShape, float heading, float speed)
    {
        SceneObject? shot = null;
        // The direction a yaw of heading faces, so wall, enemy and shot line up at any angle.
        var along = Vector3.Transform(Vector3.UnitZ, Rotations.Yaw(heading));
        using var host = Run(_ =>
        {
            // Authored wall first, so only the sweep can put the enemy ahead of it.
            Wall("wall", along * 100f, heading);
            // Raised by half a unit and turned 30 degrees against the path, so the sweep has to
            // handle a hit that is off centre and not aligned.
            Make("enemy", Shape.Box, along * 40f + new Vector3(0, 0.5f, 0), yaw: heading + 30f);
            shot = Make("shot", shotShape, Vector3.Zero, size: 0.5f, trigger: true, body: true, yaw: heading);
            shot.AddComponent<Flyer>().Speed = speed;
        });
        host.Step(0.5f);
        Assert.Empty(Journal); // first step: nothing near the launch point; the shot then jumps far past both
        // At speed 300 a half-second step covers 150 units, so this step sweeps from 0 to 150 past
        // the enemy at 40 and the wall at 100. Neither end pose touches them, and the entries
        // follow distance along the path.
        host.Step(0.5f);
        Assert.Equal(["shot<-enemy", "enemy<-shot", "shot<-wall", "wall<-shot"], Journal);

        // It has left both by the end of the sweep, so flying back through them hits them again.
        Journal.Clear();
        // At speed 300 the shot now stands at 300, having last been swept up to 150. The next
        // three steps sweep 150 to 300, 300 to 150 and 150 to 0, and only the last passes the wall
        // and then the enemy.
        shot!.Transform.Rotation = Rotations.Yaw(heading + 180f);
        host.Steps(3, 0.5f); // it flew on after that sweep; two frames bring it back past both
        Assert.Equal(["shot<-wall", "wall<-shot", "shot<-enemy", "enemy<-shot"], Journal);
    }

    [Fact]
    public void Two_fast_bodies_crossing_head_on_in_one_frame_meet()
    {
        using var host = Run(_ =>
        {
            Make("left", Shape.Ball, new Vector3(-50, 0, 0), size: 0.3f, trigger: true, body: true, yaw: 90).AddComponent<Flyer>().Speed = 400f;
            Make("right", Shape.Box, new Vector3(50, 0, 0), size: 0.3f, body: true, yaw: -90).AddComponent<Flyer>().Speed = 400f;
        });
        // In one step left goes from -50 to 150 and right from 50 to -150. They meet at x = 0 a
        // quarter of the way through, so the motion of both has to be taken into account.
        host.Steps(2, 0.5f);
        Assert.Equal(["left<-right", "right<-left"], Journal);
    }

    [Fact]
    public void A_body_swept_while_turning_follows_its_turn()
    {
        // A long thin shot spun a half turn about its middle in one step sweeps a whole disc;
        // a marker beside it is met only by the turning, neither pose at the ends reaches it.
        SceneObject? blade = null;
        using var host = Run(_ =>
        {
            blade = new SceneObject("blade");
            var box = blade.AddComponent<BoxCollider>();
            // The blade reaches 1.5 along z but only 0.1 along x, so at rest it misses the marker
            // at x = 1.2. Near a quarter turn its long side points along x and covers it.
            box.Size = new Vector3(0.2f, 1f, 3f);
            box.IsTrigger = true;
            blade.AddComponent<Rigidbody>();
            blade.AddComponent<TouchLog>();
            Make("marker", Shape.Ball, new Vector3(1.2f, 0, 0), size: 0.1f);
        });
        host.Step();
        Assert.Empty(Journal);
        // At 179 degrees the shorter way round is clear, while at exactly 180 both ways would be
        // equally long.
        blade!.Transform.Rotation = Rotations.Yaw(179f);
        host.Step();
        Assert.Equal(["blade<-marker", "marker<-blade"], Journal);
    }

    [Fact]
    public void A_shot_shown_and_placed_far_away_is_not_swept_from_where_it_was_hidden()
    {
        SceneObject? shot = null;
        using var host = Run(_ =>
        {
            Make("enemy", Shape.Box, new Vector3(0, 0, 20));
            Wall("wall", new Vector3(0, 0, 100), 0f);
            shot = Make("shot", Shape.Ball, Vector3.Zero, trigger: true, body: true);
            shot.AddComponent<Flyer>().Speed = 100f;
            shot.SetActive(false);
        });
        host.Step(0.5f);
        shot!.SetActive(true); // shown first, placed after, as a pool hands it out
        // The enemy at 20 lies between the old place at 0 and the new one at 50, so a sweep from
        // the hidden pose would report it. From 50 the shot moves 50 units a step and meets only
        // the wall at 100.
        shot.Transform.Position = new Vector3(0, 0, 50);
        host.Steps(3, 0.5f);
        Assert.Equal(["shot<-wall", "wall<-shot"], Journal);
    }

    [Fact]
    public void A_callback_that_hides_the_shot_stops_every_later_delivery_of_that_step()
    {
        SceneObject? shot = null;
        using var host = Run(_ =>
        {
            Make("first", Shape.Box, new Vector3(0, 0, 20));
            Make("second", Shape.Box, new Vector3(0, 0, 40));
            Wall("wall", new Vector3(0, 0, 60), 0f);
            shot = Make("shot", Shape.Ball, Vector3.Zero, trigger: true, body: true);
            // Hiding the shot in its first callback must silence its second log, the enemy's side
            // of the same contact, and the contacts further along the same sweep.
            shot.GetComponent<TouchLog>()!.OnTouch = (log, _) => log.SceneObject.SetActive(false);
            shot.AddComponent<TouchLog>().Label = "shot's second log";
            shot.AddComponent<Flyer>().Speed = 100f;
        });
        host.Steps(2, 1f);
        Assert.Equal(["shot<-first"], Journal);

        // Shown again where it stands inside the first enemy: a new contact.
        shot!.GetComponent<TouchLog>()!.OnTouch = null;
        // With the flyer off the shot stays at 20, inside the first enemy, so only that contact
        // can begin.
        shot.GetComponent<Flyer>()!.Enabled = false;
        shot.Transform.Position = new Vector3(0, 0, 20);
        shot.SetActive(true);
        host.Step(1f);
        Assert.Equal(["shot<-first", "shot<-first", "shot's second log<-first", "first<-shot"], Journal);
    }

    [Fact]
    public void A_component_turned_off_by_a_callback_gets_nothing_more_while_the_others_do()
    {
        using var host = Run(_ =>
        {
            Make("first", Shape.Box, new Vector3(0, 0, 20));
            Make("second", Shape.Box, new Vector3(0, 0, 40));
            var shot = Make("shot", Shape.Ball, Vector3.Zero, trigger: true, body: true);
            var quiet = shot.AddComponent<TouchLog>();
            quiet.Label = "quiet";
            // GetComponent gives the log added first, whose callback runs before quiet's turn.
            // Quiet is therefore skipped even for the contact being delivered, while the shot's
            // other log and both enemies still get theirs.
            shot.GetComponent<TouchLog>()!.OnTouch = (_, _) => quiet.Enabled = false;
            shot.AddComponent<Flyer>().Speed = 100f;
        });
        host.Steps(2, 1f);
        Assert.Equal(["shot<-first", "first<-shot", "shot<-second", "second<-shot"], Journal);
    }

    [Fact]
    public void Copies_of_a_template_and_of_a_live_shot_collide_with_their_authored_settings()
    {
        var template = SceneObject.CreateTemplate("shot");
        var box = template.AddComponent<BoxCollider>();
        box.IsTrigger = true;
        box.Size = new Vector3(0.5f, 0.5f, 4f);
        // The box spans z 1 to 5 ahead of its object and so covers the enemy around 4.5. If a copy
        // lost the size or the centre it would miss.
        box.Center = new Vector3(0, 0, 3);
        template.AddComponent<Rigidbody>();
        template.AddComponent<TouchLog>();
        using var host = Run(_ => Make("enemy", Shape.Box, new Vector3(0, 0, 4.5f), size: 0.5f));
        host.Step();
        Assert.Equal(1, host.Runtime.Physics.ColliderCount); // the template stays out of the world

        // Only the offset, stretched box reaches the enemy 4.5 ahead.
        var first = SceneObject.Instantiate(template, Vector3.Zero, Quaternion.Identity);
        host.Step();
        Assert.Equal(["shot<-enemy", "enemy<-shot"], Journal);

        // A copy of the live, touching shot starts outside the world and joins it by itself;
        // it lies inside the first one too, and both are bodies with triggers.
        var second = SceneObject.Instantiate(first, new Vector3(0, 0, 0.5f), Quaternion.Identity);
        second.Name = "second";
        Journal.Clear();
        host.Step();
        // The first copy's contact with the enemy is still open and is not repeated. The two
        // copies, each a trigger with a body, meet once and not once from each side.
        Assert.Equal(["shot<-second", "second<-shot", "second<-enemy", "enemy<-second"], Journal);
        Assert.Equal(3, host.Runtime.Physics.ColliderCount);
    }

    [Fact]
    public void Steady_stepping_allocates_nothing()
    {
        SceneObject? shot = null;
        using var host = Run(_ =>
        {
            for (var i = 0; i < 20; i++) Make($"enemy {i}", i % 2 == 0 ? Shape.Box : Shape.Ball, new Vector3(0, 0, 5 * i), yaw: 13 * i);
            shot = Make("shot", Shape.Box, new Vector3(0, 0, -10), trigger: true, body: true);
        });
        host.Step();
        foreach (var root in host.Runtime.Scenes.ActiveScene.RootObjects)
        {
            root.GetComponent<TouchLog>()!.Enabled = false; // its journal allocates; the counter does not
            root.AddComponent<TouchCounter>();
        }
        // Lets the change of components settle before the measured part, which calls the physics
        // step directly and leaves out the rest of the frame.
        host.Step();
        var physics = host.Runtime.Physics;
        void Fly()
        {
            // Back and forth through every enemy, turning as it goes, so contacts keep opening and closing.
            for (var k = 0; k < 40; k++)
            {
                // Even passes jump to 110, beyond the last enemy at 95, and odd ones return to -10
                // + k, so each step is a long sweep through the row.
                shot!.Transform.Position = new Vector3(0, 0, k % 2 == 0 ? 110 : -10 + k);
                shot.Transform.Rotation = Rotations.Yaw(k * 25f);
                physics.Step();
            }
        }
        // An unmeasured run first, so that storage grown for the largest set of contacts is
        // already there when the bytes are counted.
        Fly();
        // The count is static and includes the warm-up, so it is reset to make the check on 500
        // touches speak for the measured run alone.
        TouchCounter.Count = 0;
        var before = GC.GetAllocatedBytesForCurrentThread();
        Fly();
        var allocated = GC.GetAllocatedBytesForCurrentThread() - before;
        Assert.True(TouchCounter.Count > 500, $"only {TouchCounter.Count} touches: the fixture does not exercise contacts");
        Assert.Equal(0, allocated);
    }

    private sealed class TouchCounter : Component
    {
        public static int Count;
        protected internal override void OnTriggerEnter(Collider other) => Count++;
    }
}
