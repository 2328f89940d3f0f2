using System.Numerics;
using SteerShot.Engine.Core;
using SteerShot.Engine.Input;

namespace SteerShot.Game.Tests;

/// <summary>
/// Visit after visit, from the lobby into each stage and back through the loss popup's Exit,
/// played through the real buttons and keys: what a visit sets up goes with it, so the second
/// visit of a place looks like the first, and Back still quits wherever the player is.
/// </summary>
public class LongPlayTests
{
    private static readonly string[] StageCards = [LobbyMenuBuilder.Stage1Name, LobbyMenuBuilder.Stage2Name, LobbyMenuBuilder.Stage3Name];

    /// <summary>Everything a frame walks over that a forgotten release would make grow.</summary>
    private readonly record struct Load(int EnabledActions, int AudioSources, int Colliders)
    {
        public static Load Of(Runtime runtime) =>
            new(runtime.InputActions.EnabledActionCount, runtime.Audio.Sources.Count, runtime.Physics.ColliderCount);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Each_place_looks_the_same_on_every_visit_and_Back_still_quits_and_saves_once(bool quitInStage)
    {
        const int visits = 6; // each stage twice
        using var rig = new LobbyRig(countSaves: true);
        var saves = (CountingSaveSystem)rig.SaveService;
        rig.Save.Score = ValueDefinitions.STAGE_3_REQUIREMENT;
        rig.WaitForDoors();

        var inLobby = new List<Load>();
        var atResult = new List<Load>();
        for (var visit = 0; visit < visits; visit++)
        {
            inLobby.Add(Load.Of(rig.Runtime));
            var stage = visit % 3;
            rig.Click(StageCards[stage]);
            rig.Host.StepUntil(() => rig.Scene.Index == ValueDefinitions.SCENE_1_INDEX + stage, maxFrames: 120);
            rig.WaitForDoors();
            var hud = rig.Find<GameplayHUD>();
            rig.Click(hud.btnStartGame);
            LoseARound(rig, hud);
            atResult.Add(Load.Of(rig.Runtime));
            if (quitInStage && visit == visits - 1) break;

            rig.Click(hud.btnExit);
            // One time in ten an interstitial covers the screen on the way out; the player closes it.
            if (rig.Sdk!.Showing is not null) rig.Click(rig.Sdk.Overlay!.CloseButton);
            rig.Host.StepUntil(() => rig.Scene.Index == ValueDefinitions.LOBBY_INDEX, maxFrames: 120);
            rig.WaitForDoors();
        }

        // The lobby holds one quit copy; a stage at its result also the character's.
        var actionsPerCopy = new InputManager().asset.ActionMaps.Sum(m => m.Actions.Count);
        Assert.Equal(actionsPerCopy, inLobby[0].EnabledActions);
        Assert.Equal(2 * actionsPerCopy, atResult[0].EnabledActions);
        Assert.All(inLobby, load => Assert.Equal(inLobby[0], load));
        for (var visit = 3; visit < atResult.Count; visit++) Assert.Equal(atResult[visit - 3], atResult[visit]);

        var savesBefore = saves.Saves;
        rig.Host.Devices.Press(Key.Escape);
        rig.Host.Step();
        Assert.True(rig.Runtime.HasQuit);
        Assert.Equal(savesBefore + 1, saves.Saves);
    }

    /// <summary>Turns away from every enemy with the keys, fires, and plays on until a round is lost.</summary>
    private static void LoseARound(LobbyRig rig, GameplayHUD hud)
    {
        while (true)
        {
            var player = rig.Find<Player>();
            rig.Host.StepUntil(() => player.InputCallbackSystem?.IsCanControl == true, maxFrames: 600);
            var (keys, heading) = AwayFromEnemies(rig, player.Transform.Position);
            foreach (var key in keys) rig.Host.Devices.Press(key);
            rig.Host.StepUntil(() => MathF.Abs(StageRig.DeltaAngle(player.Transform.EulerAngles.Y, heading)) < 0.5f, maxFrames: 120);
            foreach (var key in keys) rig.Host.Devices.Release(key);
            rig.Host.Step();

            rig.Host.Devices.SetMouseButton(MouseButton.Right, true);
            rig.Host.Step();
            rig.Host.Devices.SetMouseButton(MouseButton.Right, false);
            rig.Host.StepUntil(() => hud.ResultUI.Enabled, maxFrames: 1200);
            if (hud.txtLoseResultTitle.Enabled) return;
            rig.Click(hud.btnNextRound);
        }
    }

    /// <summary>Of the eight headings the keys give, the one farthest from the nearest enemy, and its keys.</summary>
    private static (Key[] Keys, float Heading) AwayFromEnemies(LobbyRig rig, Vector3 from)
    {
        var enemies = new List<Enemy>();
        rig.Scene.FindAll(enemies);
        Key[] best = [Key.A];
        var bestHeading = -90f;
        var bestGap = float.MinValue;
        for (var sector = -3; sector <= 4; sector++)
        {
            var heading = sector * 45f;
            var gap = 180f;
            foreach (var enemy in enemies)
            {
                if (!enemy.SceneObject.ActiveInHierarchy) continue;
                var to = enemy.Transform.Position - from;
                gap = MathF.Min(gap, MathF.Abs(StageRig.DeltaAngle(heading, MathF.Atan2(to.X, to.Z) * 180f / MathF.PI)));
            }
            if (gap <= bestGap) continue;
            bestGap = gap;
            bestHeading = heading;
            var x = MathF.Round(MathF.Sin(heading * MathF.PI / 180f));
            var y = MathF.Round(MathF.Cos(heading * MathF.PI / 180f));
            var keys = new List<Key>();
            if (y > 0) keys.Add(Key.W);
            if (y < 0) keys.Add(Key.S);
            if (x > 0) keys.Add(Key.D);
            if (x < 0) keys.Add(Key.A);
            best = keys.ToArray();
        }
        return (best, bestHeading);
    }
}
