/*
 * Checks what SceneObject.Instantiate duplicates, redirects, shares or leaves out when it copies a
 * template. The first test fills a Holder, whose fields stand for the different cases, copies its
 * object and compares the two, mostly by reference. The others check where a copy lands under a
 * parent and how the typed overload fails when the component is missing.
 */
using SteerShot.Engine.Core;

namespace SteerShot.Engine.Tests.Core;

public class CloneTests
{
    /// <summary>
    /// A plain class, neither component nor asset: the copy gets its own instance, down to its own
    /// Names list.
    /// </summary>
    public sealed class Settings
    {
        public int Hp = 3;
        public List<string> Names = new();
    }

    public sealed class SharedClip : Asset;

    /// <summary>
    /// Child and Self point into the template and must point into the copy afterwards. Outside and
    /// Clip keep their targets, and Handler comes back null.
    /// </summary>
    public sealed class Holder : Component
    {
        public Settings Settings = new();
        public SceneObject? Child;
        public Holder? Self;
        public SceneObject? Outside;
        public SharedClip? Clip;
        public Action? Handler;
        [NotCloned] public int Cache;
    }

    [Fact]
    public void A_copy_gets_its_own_records_with_inner_references_remapped_and_assets_shared()
    {
        using var host = Hosts.Run(_ => { });
        var outside = new SceneObject("outside");
        var template = SceneObject.CreateTemplate("enemy");
        var child = new SceneObject("bar", template.Transform);
        var holder = template.AddComponent<Holder>();
        holder.Settings.Names.Add("a");
        holder.Child = child;
        holder.Self = holder;
        holder.Outside = outside;
        holder.Clip = new SharedClip();
        holder.Handler = () => { };
        holder.Cache = 9;
        // Hidden before copying, to show that the copy takes over the template's own active flag.
        template.SetActive(false);

        var copy = SceneObject.Instantiate(template);
        var h = copy.GetComponent<Holder>()!;

        Assert.NotSame(holder.Settings, h.Settings);
        Assert.NotSame(holder.Settings.Names, h.Settings.Names);
        Assert.Equal(["a"], h.Settings.Names);
        Assert.Same(copy.Transform.GetChild(0).SceneObject, h.Child);
        Assert.Same(h, h.Self);
        Assert.Same(outside, h.Outside);
        Assert.Same(holder.Clip, h.Clip);
        Assert.Null(h.Handler);
        Assert.Equal(0, h.Cache);
        Assert.False(copy.ActiveSelf);
        Assert.True(template.IsTemplate);
        Assert.False(copy.IsTemplate);
    }

    [Fact]
    public void A_copy_under_a_parent_keeps_the_template_local_pose_as_last_child()
    {
        using var host = Hosts.Run(_ => { });
        var holder = new SceneObject("holder");
        // Takes index 0, so finding the copy at index 1 shows it was added last.
        _ = new SceneObject("first", holder.Transform);
        holder.Transform.Position = new System.Numerics.Vector3(10, 0, 0);
        var template = SceneObject.CreateTemplate("card");
        template.Transform.LocalPosition = new System.Numerics.Vector3(1, 2, 3);

        var copy = SceneObject.Instantiate(template, holder.Transform);
        Assert.Same(copy.Transform, holder.Transform.GetChild(1));
        // The parent has no turn or scale, so (10, 0, 0) + (1, 2, 3) gives (11, 2, 3).
        Assert.Equal(new System.Numerics.Vector3(11, 2, 3), copy.Transform.Position);
    }

    [Fact]
    public void Asking_a_template_for_a_component_it_lacks_fails_naming_both()
    {
        using var host = Hosts.Run(_ => { });
        var template = SceneObject.CreateTemplate("plain");
        var e = Assert.Throws<ArgumentException>(() => SceneObject.Instantiate<Holder>(template));
        Assert.Contains("plain", e.Message);
        Assert.Contains(nameof(Holder), e.Message);
    }
}
