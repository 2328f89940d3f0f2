/*
 * Steps a ParticleBurst through hand-made frames and checks its positions, age, colour and playing
 * flag. Run builds a host with one burst on a child of an enemy object and gives it the settings
 * that the expected numbers are worked from. Nothing sprays until a test calls Play; the tests
 * then mix Play, host steps and changes to the parent object. The template test sets up its own
 * host, because it needs two copies instead of that burst.
 */
using System.Numerics;
using SteerShot.Engine.Animation;
using SteerShot.Engine.Core;
using SteerShot.Engine.Headless;
using SteerShot.Engine.Mathematics;

namespace SteerShot.Engine.Tests.Animation;

public class ParticleBurstTests
{
    /// <summary>
    /// The scene callback has run by the time Hosts.Run returns, so the captured burst is set and
    /// can be handed out with "!". The caller owns the host and must dispose it.
    /// </summary>
    private static (HeadlessHost Host, ParticleBurst Burst) Run()
    {
        ParticleBurst? burst = null;
        var host = Hosts.Run(_ =>
        {
            var enemy = new SceneObject("enemy");
            enemy.Transform.Position = new Vector3(0, 1, 5);
            burst = new SceneObject("hit vfx", enemy.Transform).AddComponent<ParticleBurst>();
            burst.Count = 16;
            burst.Lifetime = 1f;
            burst.Speed = 4f;
            burst.Gravity = 10f;
            burst.Color = Color.Red;
        });
        return (host, burst!);
    }

    [Fact]
    public void A_burst_sprays_from_its_object_falls_fades_and_ends_after_its_lifetime()
    {
        var (host, burst) = Run();
        using var _ = host;
        Assert.True(burst.Positions.IsEmpty);
        burst.Play();
        Assert.True(burst.IsPlaying);
        Assert.Equal(16, burst.Positions.Length);
        Assert.All(burst.Positions.ToArray(), p => Assert.Equal(new Vector3(0, 1, 5), p));

        host.Steps(5, 0.1f);
        var spread = burst.Positions.ToArray();
        // Five steps of 0.1 s: the launch carries each particle between half and all of 4 * 0.5 units,
        // and stepwise gravity adds 10 * 0.01 * (1 + 2 + 3 + 4 + 5) = 1.5 units of fall.
        var fall = new Vector3(0, -1.5f, 0);
        // Taking the fall away leaves the launch alone, so the distance from the start must be 1
        // to 2 units in whatever direction a particle flew.
        Assert.All(spread, p => Assert.InRange(Vector3.Distance(p - fall, new Vector3(0, 1, 5)), 1f - 1e-3f, 2f + 1e-3f));
        Assert.True(spread.Average(p => p.Y) < 1f, "gravity pulls the spray down on average");
        Assert.Equal(0.5f, burst.CurrentColor.A, 4);
        // Both alphas are set to 0.5 here, so this compares red, green and blue and leaves the
        // fade to the line above.
        Assert.Equal(Color.Red with { A = 0.5f }, burst.CurrentColor with { A = 0.5f });

        host.Steps(5, 0.1f);
        Assert.False(burst.IsPlaying);
        Assert.True(burst.Positions.IsEmpty);
    }

    [Fact]
    public void Playing_again_mid_flight_restarts_from_the_objects_current_position()
    {
        var (host, burst) = Run();
        using var _ = host;
        burst.Play();
        host.Steps(8, 0.1f);
        // The burst has no offset from its parent, so moving the parent to (3, 0, 0) moves the
        // spray's origin there too.
        burst.Transform.Parent!.Position = new Vector3(3, 0, 0);
        burst.Play();
        Assert.Equal(0, burst.Age);
        Assert.All(burst.Positions.ToArray(), p => Assert.Equal(new Vector3(3, 0, 0), p));
        // Without a reset the age would be 0.8 + 0.8 = 1.6 s, past the 1 s lifetime.
        host.Steps(8, 0.1f);
        Assert.True(burst.IsPlaying, "the restarted burst has its whole lifetime again");
    }

    [Fact]
    public void Hiding_stops_a_burst_and_a_hidden_burst_does_not_start()
    {
        var (host, burst) = Run();
        using var _ = host;
        burst.Play();
        burst.Transform.Parent!.SceneObject.SetActive(false);
        Assert.False(burst.IsPlaying);
        burst.Play();
        Assert.False(burst.IsPlaying);

        // Showing the object again does not resume the stopped burst; it takes a new Play.
        burst.Transform.Parent.SceneObject.SetActive(true);
        host.Step(0.1f);
        Assert.False(burst.IsPlaying);
        burst.Play();
        Assert.True(burst.IsPlaying);
    }

    [Fact]
    public void Copies_of_a_template_play_on_their_own()
    {
        var template = SceneObject.CreateTemplate("vfx");
        template.AddComponent<ParticleBurst>().Count = 4;
        using var host = Hosts.Run(_ => { });
        var a = SceneObject.Instantiate(template).GetComponent<ParticleBurst>()!;
        var b = SceneObject.Instantiate(template).GetComponent<ParticleBurst>()!;
        a.Play();
        host.Step(0.1f);
        Assert.True(a.IsPlaying);
        Assert.False(b.IsPlaying);
        Assert.Equal(4, a.Positions.Length);
        // The list holds b although it never played, and leaves the template out.
        SameItems.Assert(host.Runtime.Animation.Bursts, a, b);
    }
}
