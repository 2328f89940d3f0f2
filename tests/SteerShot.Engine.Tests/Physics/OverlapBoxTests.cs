/*
 * Tests box queries against the physics world: which colliders they return, in which order, and at
 * which moment of a scene load. Arena lays out one collider per case along the x axis, and the
 * theory probes it with boxes given by centre, half size and layer mask. A second test covers the
 * form that fills a list owned by the caller. The last test queries from a component's Awake
 * during a load, where colliders not yet enabled must already be found.
 */
using System.Numerics;
using SteerShot.Engine.Core;
using SteerShot.Engine.Mathematics;
using SteerShot.Engine.Physics;

namespace SteerShot.Engine.Tests.Physics;

public class OverlapBoxTests
{
    private const int Walls = 8, Enemies = 9;

    /// <summary>
    /// Objects stand far enough apart that a small query meets only one of them. The names double
    /// as the expected results, so renaming or moving one means changing the rows below.
    /// </summary>
    private static void Arena(Scene _)
    {
        Put("wall", Walls, new Vector3(0, 0, 0)).AddComponent<BoxCollider>();
        var trigger = Put("trigger", Walls, new Vector3(4, 0, 0)).AddComponent<SphereCollider>();
        trigger.IsTrigger = true;
        Put("enemy", Enemies, new Vector3(8, 0, 0)).AddComponent<BoxCollider>();
        Put("hidden", Walls, new Vector3(12, 0, 0)).AddComponent<BoxCollider>().SceneObject.SetActive(false);
        var hiddenParent = Put("hidden parent", 0, new Vector3(16, 0, 0));
        Put("under hidden parent", Walls, new Vector3(16, 0, 0), hiddenParent.Transform).AddComponent<BoxCollider>();
        hiddenParent.SetActive(false);
        Put("switched off", Walls, new Vector3(20, 0, 0)).AddComponent<BoxCollider>().Enabled = false;
        var turned = Put("turned", Walls, new Vector3(24, 0, 0));
        turned.Transform.Rotation = Rotations.Yaw(45);
        // Turned 45 degrees, the corner reaches x = 24 + 1.414 = 25.41, past the 25.2 where the
        // query at 26.2 begins. Unturned it would stop at 25.
        turned.AddComponent<BoxCollider>().Size = new Vector3(2, 2, 2);
        var stretched = Put("stretched parent", 0, new Vector3(30, 0, 0));
        // Only y is stretched, yet the sphere grows in every direction: its radius of 1.5 reaches
        // z = 1.5, past the 1.2 where the query begins.
        stretched.Transform.LocalScale = new Vector3(1, 3, 1);
        Put("stretched", Walls, new Vector3(30, 0, 0), stretched.Transform).AddComponent<SphereCollider>();
        Put("offset", Walls, new Vector3(40, 0, 0)).AddComponent<BoxCollider>().Center = new Vector3(0, 0, 5);
        Put("top layer", 31, new Vector3(50, 0, 0)).AddComponent<BoxCollider>();
    }

    private static SceneObject Put(string name, int layer, Vector3 position, Transform? parent = null)
    {
        var obj = new SceneObject(name, parent) { Layer = layer };
        // This is a world position set after parenting, so a child is given the same coordinates
        // as its parent and not an offset.
        obj.Transform.Position = position;
        return obj;
    }

    /// <summary>
    /// The mask has one bit per layer, so -1 selects them all and int.MinValue is the single bit of
    /// layer 31, which a signed comparison could lose. Results are compared as ordered text, so the
    /// order matters too.
    /// </summary>
    [Theory]
    [InlineData(0f, 0f, 0f, 1f, 1 << Walls, "wall")]
    [InlineData(0f, 0f, 0f, 1f, 1 << Enemies, "")]
    [InlineData(4f, 0f, 0f, 1f, 1 << Walls, "trigger")]
    [InlineData(4f, 0f, 0f, 4.6f, -1, "wall,trigger,enemy")]
    [InlineData(4f, 0f, 0f, 4.6f, (1 << Walls) | (1 << 3), "wall,trigger")]
    [InlineData(1.5f, 0f, 0f, 1f, -1, "")]                       // touches the wall's face only
    [InlineData(12f, 0f, 0f, 1f, -1, "")]
    [InlineData(16f, 0f, 0f, 1f, -1, "")]
    [InlineData(20f, 0f, 0f, 1f, -1, "")]
    [InlineData(26.2f, 0f, 0f, 1f, -1, "turned")]                // only the turned corner reaches it
    [InlineData(25.8f, 0f, 1.8f, 1f, -1, "")]                    // the unturned box would reach it
    [InlineData(30f, 0f, 2.2f, 1f, -1, "stretched")]             // radius 0.5 times the largest scale, 3
    [InlineData(40f, 0f, 0f, 1f, -1, "")]
    [InlineData(40f, 0f, 5f, 1f, -1, "offset")]
    [InlineData(50f, 0f, 0f, 1f, int.MinValue, "top layer")]
    public void The_query_returns_the_shown_enabled_colliders_of_the_mask_that_overlap(float x, float y, float z, float half, int mask, string expected)
    {
        using var host = Hosts.Run(Arena);
        var found = host.Runtime.Physics.OverlapBox(new Vector3(x, y, z), new Vector3(half), mask);
        Assert.Equal(expected, string.Join(",", found.Select(c => c.Name)));
    }

    [Fact]
    public void The_list_form_clears_the_list_and_counts()
    {
        using var host = Hosts.Run(Arena);
        // Starts with a null entry, so a list that was not cleared would fail when the names are
        // read.
        var results = new List<Collider> { null! };
        Assert.Equal(2, host.Runtime.Physics.OverlapBox(new Vector3(2, 0, 0), new Vector3(2.2f), -1, results));
        Assert.Equal(["wall", "trigger"], results.Select(c => c.Name));
    }

    /// <summary>Scans cells from its creation step, as the spawner does, before the rest of its scene is enabled.</summary>
    private sealed class CellScanner : Component
    {
        public readonly List<string> Blocked = new();
        /// <summary>
        /// Starts at -1 so that a scanner whose Awake never ran cannot pass for one that counted
        /// zero.
        /// </summary>
        public int CollidersInWorld = -1;

        protected internal override void Awake()
        {
            CollidersInWorld = Runtime.Current.Physics.ColliderCount;
            var hits = new List<Collider>();
            for (var x = 0; x < 4; x++)
            {
                // Cell x covers 2x to 2x + 2, so the objects at 1, 3, 5 and 7 each sit in the
                // middle of a cell of their own.
                if (Runtime.Current.Physics.OverlapBox(new Vector3(2 * x + 1, 0, 1), Vector3.One, 1 << Walls, hits) > 0)
                    Blocked.Add($"{x}:{string.Join("+", hits.Select(h => h.Name))}");
            }
        }
    }

    [Fact]
    public void A_creation_step_sees_the_colliders_of_its_own_loading_scene_and_the_kept_ones()
    {
        CellScanner? scanner = null;
        using var host = Hosts.Run(
            _ => Put("kept pillar", Walls, new Vector3(7, 0, 1)).AddComponent<BoxCollider>(),
            _ =>
            {
                // The scanner is created before the rocks, yet its scan must find the one made
                // after it, so Awake has to wait until the scene is built.
                scanner = new SceneObject("spawner").AddComponent<CellScanner>();
                Put("rock", Walls, new Vector3(1, 0, 1)).AddComponent<BoxCollider>();
                Put("hidden rock", Walls, new Vector3(3, 0, 1)).AddComponent<BoxCollider>().SceneObject.SetActive(false);
                Put("crate", Enemies, new Vector3(5, 0, 1)).AddComponent<BoxCollider>();
            });
        // Without this the pillar would go with the first scene and cell 3 would come out free.
        host.Runtime.Scenes.ActiveScene.Find("kept pillar")!.KeepAcrossLoads();
        host.Runtime.Scenes.LoadScene(1);
        host.Step();

        Assert.Equal(1, scanner!.CollidersInWorld); // only the kept pillar had been enabled yet
        // Cell 1 is free because its rock is hidden, and cell 2 because the crate is on another
        // layer.
        Assert.Equal(["0:rock", "3:kept pillar"], scanner.Blocked);
    }
}
