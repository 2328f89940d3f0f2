/*
 * Checks that a RuntimeLocal keeps one value per game, by making two games in one flow, switching
 * between them with MakeCurrent and reading the same two locals each time.
 */
using SteerShot.Engine.Core;
using SteerShot.Engine.Headless;

namespace SteerShot.Engine.Tests.Core;

public class RuntimeLocalTests
{
    private static HeadlessHost Game() => new HeadlessHost([new SceneBuilder("game", _ => { })]).Start();

    [Fact]
    public void Each_game_keeps_its_own_value_and_with_no_game_there_is_none()
    {
        var local = new RuntimeLocal<string>();
        var other = new RuntimeLocal<string>();
        var a = Game();
        local.Value = "a";
        var b = Game();
        // Starting b made it current, so the "a" set just before is out of reach here, not lost.
        Assert.Null(local.Value);
        local.Value = "b";
        other.Value = "b's other";

        a.Runtime.MakeCurrent();
        Assert.Equal(("a", null), (local.Value, other.Value));
        b.Runtime.MakeCurrent();
        Assert.Equal(("b", "b's other"), (local.Value, other.Value));

        b.Dispose();
        a.Dispose();
        Assert.Null(local.Value);
    }
}
