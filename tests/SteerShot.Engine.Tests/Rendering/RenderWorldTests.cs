/*
 * Checks what the renderer is given to draw: which renderers and lights RenderWorld lists, and
 * where a MeshRenderer sits in the world. The first test takes the world's lists once and reads
 * them again after each change to the scene, so they must follow shows, hides, copies, destroys
 * and reloads. The second follows a template's copy through its parent's pose.
 */
using System.Numerics;
using SteerShot.Engine.Core;
using SteerShot.Engine.Mathematics;
using SteerShot.Engine.Rendering;

namespace SteerShot.Engine.Tests.Rendering;

public class RenderWorldTests
{
    [Fact]
    public void Only_enabled_renderers_and_lights_on_shown_objects_are_listed_for_drawing()
    {
        MeshRenderer? crate = null, child = null;
        Light? sun = null;
        SceneObject? template = null;
        using var host = Hosts.Run(_ =>
        {
            crate = new SceneObject("crate").AddComponent<MeshRenderer>();
            child = new SceneObject("lid", crate.Transform).AddComponent<MeshRenderer>();
            sun = new SceneObject("sun").AddComponent<Light>();
            template = SceneObject.CreateTemplate("enemy");
            template.AddComponent<MeshRenderer>();
        });
        var world = RenderWorld.Of(host.Runtime);
        SameItems.Assert(world.Renderers, crate!, child!);
        SameItems.Assert(world.Lights, sun!);

        // Only the crate is hidden, yet the lid must go as well, because it is the crate's child.
        crate!.SceneObject.SetActive(false);
        SameItems.Assert(world.Renderers);
        crate.SceneObject.SetActive(true);
        child!.Enabled = false;
        SameItems.Assert(world.Renderers, crate);

        var copy = SceneObject.Instantiate(template!).GetComponent<MeshRenderer>();
        SameItems.Assert(world.Renderers, crate, copy!);
        // Destroy is put off: the copy is still listed until EndFrame runs, so the order of the
        // next checks matters.
        SceneObject.Destroy(copy!.SceneObject);
        Assert.Contains(world.Renderers, r => ReferenceEquals(r, copy));
        host.Runtime.EndFrame();
        SameItems.Assert(world.Renderers, crate);

        // A reload leaves only the fresh scene's renderers behind.
        var oldCrate = crate;
        // Loading scene 0 again runs the builder above once more, which points crate and child at
        // new instances; the old crate is saved first to tell them apart.
        host.Runtime.Scenes.LoadScene(0);
        host.Step();
        Assert.False(ReferenceEquals(oldCrate, crate));
        SameItems.Assert(world.Renderers, crate, child);
    }

    [Fact]
    public void A_copied_renderer_keeps_its_authored_look_and_follows_its_objects_scale_and_turn()
    {
        var template = SceneObject.CreateTemplate("pillar");
        var authored = template.AddComponent<MeshRenderer>();
        authored.Mesh = PrimitiveMesh.Cylinder;
        authored.Color = Color.Red;
        authored.Offset = new Vector3(0, 0, 1);
        authored.Size = new Vector3(1, 2, 3);
        using var host = Hosts.Run(_ => { });
        var parent = new SceneObject("holder");
        parent.Transform.Position = new Vector3(10, 0, 0);
        parent.Transform.Rotation = Rotations.Yaw(90);
        parent.Transform.LocalScale = new Vector3(2, 2, 2);

        var renderer = SceneObject.Instantiate(template, parent.Transform).GetComponent<MeshRenderer>()!;
        Assert.Equal((PrimitiveMesh.Cylinder, Color.Red), (renderer.Mesh, renderer.Color));

        // The offset of 1 along local z is doubled by the parent's scale and turned onto world x,
        // so the centre is 10 + 2 = 12. The size doubles per axis, from (1, 2, 3) to (2, 4, 6).
        renderer.GetWorldPose(out var center, out var rotation, out var size);
        // Local +z of a yawed-90 parent is world +x, and the offset scales with it.
        Assert.Equal(new Vector3(12, 0, 0), center, new NearVector(1e-4f));
        Assert.Equal(new Vector3(2, 4, 6), size, new NearVector(1e-5f));
        Assert.Equal(1, Vector3.Transform(Vector3.UnitZ, rotation).X, 5);
    }
}
