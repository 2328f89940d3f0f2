/*
 * Exercises the one-instance-per-class rule of BaseSingleton through two nested component classes,
 * Round and Shop, which record their callbacks in static lists. Those lists outlive a test, so the
 * constructor empties them; xUnit builds a new test object before each test. A test starts a game
 * host, adds components to scene objects, then compares Instance, object liveness and the lists.
 * Checks placed before and after Step or EndFrame tell an immediate effect from one that waits for
 * the end of the frame.
 */
using SteerShot.Engine.Core;
using Tavrin.Utilities;

namespace SteerShot.Game.Tests;

public class BaseSingletonTests
{
    public BaseSingletonTests()
    {
        Round.Awoken.Clear();
        Round.Stepped.Clear();
        Shop.Awoken.Clear();
    }

    [Fact]
    public void Of_two_in_a_scene_the_first_is_the_instance_and_the_second_goes_at_the_end_of_the_frame()
    {
        Round? first = null, second = null;
        SceneObject? childOfSecond = null;
        using var host = GameHosts.Run(_ =>
        {
            first = new SceneObject("first").AddComponent<Round>();
            second = new SceneObject("second").AddComponent<Round>();
            childOfSecond = new SceneObject("child of second", second.Transform);
        });

        Assert.Same(first, Round.Instance);
        Assert.True(second!.SceneObject.IsAlive()); // still there until the frame ends
        host.Step();

        Assert.False(second.SceneObject.IsAlive());
        Assert.False(childOfSecond!.IsAlive());
        Assert.True(first!.IsAlive());
        Assert.Same(first, Round.Instance);
        Assert.Equal([first], Round.Awoken);
        // In the frame it waited for its end, the duplicate neither started nor stepped.
        Assert.Equal([first, first], Round.Stepped);
    }

    [Fact]
    public void A_duplicate_made_during_play_never_runs_OnAwake()
    {
        using var host = GameHosts.Empty();
        var first = new SceneObject("first").AddComponent<Round>();
        var late = new SceneObject("late").AddComponent<Round>();
        // EndFrame alone carries out the pending destruction; no full Step is needed, so Start and
        // Update play no part here.
        host.Runtime.EndFrame();

        Assert.False(late.IsAlive());
        Assert.Same(first, Round.Instance);
        Assert.Equal([first], Round.Awoken);
    }

    [Fact]
    public void Classes_have_independent_instances()
    {
        using var host = GameHosts.Empty();
        var round = new SceneObject("round").AddComponent<Round>();
        var shop = new SceneObject("shop").AddComponent<Shop>();

        Assert.Same(round, Round.Instance);
        Assert.Same(shop, Shop.Instance);
        Assert.Equal([shop], Shop.Awoken);
    }

    [Fact]
    public void A_destroyed_instance_counts_as_none_and_the_next_one_takes_over()
    {
        using var host = GameHosts.Empty();
        var first = new SceneObject("first").AddComponent<Round>();
        // DestroyImmediate does not wait for the frame to end, so Instance is already null on the
        // next line.
        SceneObject.DestroyImmediate(first.SceneObject);
        Assert.Null(Round.Instance);

        var next = new SceneObject("next").AddComponent<Round>();
        Assert.Same(next, Round.Instance);
        Assert.Equal([first, next], Round.Awoken);
    }

    [Fact]
    public void The_next_scene_copy_becomes_the_instance()
    {
        // The two callbacks build scenes 0 and 1. Two awakenings in total show that the second
        // copy was taken as an instance, not as a duplicate of the first scene's.
        using var host = GameHosts.Run(_ => new SceneObject("a").AddComponent<Round>(), _ => new SceneObject("b").AddComponent<Round>());
        var inLobby = Round.Instance;
        host.Runtime.Scenes.LoadScene(1);
        host.Step();

        Assert.NotNull(Round.Instance);
        Assert.NotSame(inLobby, Round.Instance);
        Assert.Equal(2, Round.Awoken.Count);
    }

    [Fact]
    public void Each_running_game_has_its_own_instance()
    {
        using var a = GameHosts.Empty();
        var inA = new SceneObject("in a").AddComponent<Round>();
        // Starting the second host makes it the current game, so Instance reads null although the
        // first game still holds its own. The static Awoken list is shared by both games and ends
        // up with both objects.
        using var b = GameHosts.Empty();
        Assert.Null(Round.Instance);
        var inB = new SceneObject("in b").AddComponent<Round>();
        b.Step();

        Assert.True(inB.IsAlive()); // no duplicate of the other game's
        Assert.Same(inB, Round.Instance);
        a.Runtime.MakeCurrent();
        Assert.Same(inA, Round.Instance);
        Assert.Equal([inA, inB], Round.Awoken);
    }

    private sealed class Round : BaseSingleton<Round>
    {
        public static readonly List<Round> Awoken = new();
        public static readonly List<Round> Stepped = new();

        /// <summary>
        /// Start and Update write to the same list, so one frame adds the instance twice, which is
        /// the [first, first] expected above.
        /// </summary>
        protected override void Start() => Stepped.Add(this);
        protected override void Update() => Stepped.Add(this);

        protected override void OnAwake()
        {
            base.OnAwake();
            // The override may already reach itself through Instance.
            Assert.Same(this, Instance);
            Awoken.Add(this);
        }
    }

    private sealed class Shop : BaseSingleton<Shop>
    {
        public static readonly List<Shop> Awoken = new();

        /// <summary>
        /// This override skips base.OnAwake and still finds Instance set, so the assignment does
        /// not depend on the base call.
        /// </summary>
        protected override void OnAwake() => Awoken.Add(Instance!);
    }
}
