/*
 * Drives the main menu with clicks on its named buttons and reads the result from the loaded
 * scene, the labels and the sounds. The stage tests click, then run the host a little longer than
 * the doors need, because the scene changes only once they have shut. Others follow overlapping
 * fades of the lock message, a trip to a stage and back that has to keep the same service, record
 * and carrier objects, quitting, and the growth of the popups. A rig is made per test and disposed
 * at its end.
 */
using System.Numerics;
using SteerShot.Engine.Core;
using SteerShot.Engine.Input;
using SteerShot.Engine.Ui;

namespace SteerShot.Game.Tests;

/// <summary>The main menu through the real lobby: the score line, the stage gates and their lock message, and the doors.</summary>
public class LobbyMainHUDTests
{
    /// <summary>
    /// The columns are button, saved score, scene index afterwards and lock message, null where the
    /// stage opens. Index 1 is the lobby itself, so a locked stage stays at 1. Both gates are tried
    /// one point below and exactly at their score: 99 and 100, 249 and 250.
    /// </summary>
    public static TheoryData<string, int, int, string?> Gates => new()
    {
        { LobbyMenuBuilder.Stage1Name, 0, 2, null },
        { LobbyMenuBuilder.Stage2Name, 99, 1, "You need 100 score to play this level" },
        { LobbyMenuBuilder.Stage2Name, 100, 3, null },
        { LobbyMenuBuilder.Stage3Name, 249, 1, "You need 250 score to play this level" },
        { LobbyMenuBuilder.Stage3Name, 250, 4, null },
    };

    [Theory]
    [MemberData(nameof(Gates))]
    public void A_stage_opens_at_its_score_and_otherwise_shows_the_lock_message(string card, int score, int sceneAfter, string? message)
    {
        using var rig = new LobbyRig();
        rig.Save.Score = score;
        rig.WaitForDoors();
        rig.Click(card);
        Assert.Equal(1, rig.Sounds.Count(LobbyMainHUD.CLICK_SFX));
        var label = rig.Menu.txtScoreRequirement;
        Assert.Equal(message is not null, label.Enabled);
        if (message is not null) Assert.Equal(message, label.Text);

        // Waited out for locked stages too, so that a load started by mistake would have happened
        // before the index is compared.
        rig.Host.RunFor(SlideDoors.Seconds + 0.1f);
        Assert.Equal(sceneAfter, rig.Scene.Index);
    }

    [Fact]
    public void The_lock_message_stands_a_second_then_fades_each_fade_hides_the_label_and_a_later_one_is_opaque_again()
    {
        using var rig = new LobbyRig();
        rig.WaitForDoors();
        var label = rig.Menu.txtScoreRequirement;
        rig.Click(LobbyMenuBuilder.Stage3Name);
        rig.Host.RunFor(0.9f);
        Assert.True(label.Enabled);
        Assert.Equal(1f, label.Alpha);

        // Again while it shows: the text, alpha and visibility are set anew and a second fade starts.
        rig.Click(LobbyMenuBuilder.Stage2Name);
        Assert.Equal("You need 100 score to play this level", label.Text);
        Assert.Equal(1f, label.Alpha);
        // About 2.0 seconds after the first click the first fade ends and hides the label,
        // although the second message is only 1.1 seconds old.
        rig.Host.RunFor(1.1f);
        Assert.False(label.Enabled);

        // The second fade is still running and hides the label again when it ends.
        label.Enabled = true;
        rig.Host.RunFor(1.0f);
        Assert.False(label.Enabled);
        Assert.Equal(0f, label.Alpha);

        // Shown again once every fade has ended: opaque, and standing its second again.
        rig.Click(LobbyMenuBuilder.Stage3Name);
        Assert.Equal((true, 1f, "You need 250 score to play this level"), (label.Enabled, label.Alpha, label.Text));
        rig.Host.RunFor(0.9f);
        Assert.Equal((true, 1f), (label.Enabled, label.Alpha));
        rig.Host.RunFor(0.6f);
        // About 1.5 seconds after the click, one second of standing and half a second of fading,
        // so the alpha lies somewhere between its ends; the wide range leaves room for frame
        // steps.
        Assert.InRange(label.Alpha, 0.1f, 0.9f);
        rig.Host.RunFor(0.6f);
        Assert.False(label.Enabled);
    }

    [Fact]
    public void Any_other_stage_number_plays_the_click_and_nothing_more()
    {
        using var rig = new LobbyRig();
        rig.WaitForDoors();
        // The handler is called directly, since no button carries 7. Only the click sound is
        // expected: no message, no target scene (SceneIndex stays 0) and no load.
        rig.Menu.OnClickRequirementStage(7);
        rig.Host.RunFor(1f);
        Assert.Equal(1, rig.Sounds.Count(LobbyMainHUD.CLICK_SFX));
        Assert.False(rig.Menu.txtScoreRequirement.Enabled);
        Assert.Equal(0, rig.Find<LobbySceneTransitionHUD>().SceneIndex);
        Assert.Equal(ValueDefinitions.LOBBY_INDEX, rig.Scene.Index);
    }

    [Fact]
    public void Two_open_stages_clicked_before_the_doors_shut_load_the_last_one()
    {
        using var rig = new LobbyRig();
        rig.Save.Score = 300;
        rig.WaitForDoors();
        rig.Click(LobbyMenuBuilder.Stage3Name);
        // With 300 points both stages are open. The second request arrives while the doors are
        // still shutting and replaces the target of the first, so stage 2 is loaded and not stage
        // 3.
        rig.Menu.OnClickRequirementStage(2);
        rig.Host.RunFor(SlideDoors.Seconds + 0.1f);
        Assert.Equal(ValueDefinitions.SCENE_2_INDEX, rig.Scene.Index);
    }

    [Fact]
    public void The_score_line_shows_the_saved_score_and_a_stage_and_back_keeps_the_services_record_and_selection()
    {
        using var rig = new LobbyRig();
        Assert.Equal("Current Score: 0", rig.Menu.txtScore.Text);
        // These references are taken before the first scene change, so the Same checks at the end
        // prove that the objects themselves lived on, not merely equal copies.
        var save = rig.SaveService;
        var ads = rig.AdService;
        var record = rig.Save;
        var carrier = DataTransferObject.Instance!;
        Assert.Same(ProjectileCatalogue.List, carrier.ProjectilesAsset);
        // What the inventory's equip button does: the record and the carrier both take the choice.
        record.SelectedProjectile = (byte)ProjectileType.FireBall;
        carrier.SetSelectedProjectile(ProjectileType.FireBall);
        var fireBall = ProjectileCatalogue.List.Projectiles.First(p => p.TypeID == ProjectileType.FireBall).Prefab;
        Assert.Same(fireBall, carrier.GetProjectilePrefab);

        rig.WaitForDoors();
        rig.Click(LobbyMenuBuilder.Stage1Name);
        rig.Host.RunFor(SlideDoors.Seconds + 0.1f);
        Assert.Equal(ValueDefinitions.SCENE_1_INDEX, rig.Scene.Index);
        Assert.Same(carrier, DataTransferObject.Instance);
        // Changed on the reference from the lobby while the stage runs. The score line reads 42 on
        // return only if the new lobby uses this same record.
        record.Score = 42;

        GameplaySceneTransitionHUD.Instance!.TransitionEndScene(ValueDefinitions.LOBBY_INDEX);
        rig.Host.RunFor(SlideDoors.Seconds + 0.1f);
        Assert.Equal(ValueDefinitions.LOBBY_INDEX, rig.Scene.Index);
        Assert.Equal("Current Score: 42", rig.Menu.txtScore.Text);
        Assert.Same(save, rig.SaveService);
        Assert.Same(ads, rig.AdService);
        Assert.Same(record, rig.Save);
        // The lobby's own carrier went as a duplicate: the first one, with its selection, stays.
        Assert.Same(carrier, DataTransferObject.Instance);
        Assert.Same(fireBall, DataTransferObject.Instance!.GetProjectilePrefab);
        Assert.False(rig.Tutorial.cvsTutorial.Enabled);
    }

    [Fact]
    public void Quitting_in_the_lobby_turns_the_quit_off_and_saves_once_with_the_coins_granted_since()
    {
        using var rig = new LobbyRig(countSaves: true);
        // The cast relies on countSaves: true, which makes the rig use the counting service.
        var saves = (CountingSaveSystem)rig.SaveService;
        rig.Save.Coin = 35;
        rig.Host.RunFor(0.5f);
        rig.Host.Devices.Press(Key.Escape);
        rig.Host.Step();
        Assert.True(rig.Runtime.HasQuit);
        Assert.Equal(1, saves.Saves);
        // A new JsonSaveSystem is asked instead of the rig's service, so the 35 coins have to come
        // from what the quit stored.
        Assert.Equal(35, new JsonSaveSystem().GetCacheData().Coin);
    }

    [Theory]
    [InlineData(nameof(LobbyMainHUD.cvsItemShop), LobbyMenuBuilder.ShopName)]
    [InlineData(nameof(LobbyMainHUD.cvsInventory), LobbyMenuBuilder.InventoryName)]
    [InlineData(nameof(LobbyMainHUD.cvsGemShop), LobbyMenuBuilder.GemShopName)]
    [InlineData(nameof(LobbyMainHUD.cvsSetting), LobbyMenuBuilder.SettingsName)]
    public void A_popup_button_opens_its_canvas_and_grows_its_panel_from_small_then_plays_the_popup_sound(string canvasField, string button)
    {
        using var rig = new LobbyRig();
        rig.WaitForDoors();
        // The canvas is looked up by field name, so these members must stay public fields: for a
        // property GetField returns null and the test stops with a NullReferenceException.
        var canvas = (Canvas)typeof(LobbyMainHUD).GetField(canvasField)!.GetValue(rig.Menu)!;
        Assert.False(canvas.Enabled);
        var gemShop = canvasField == nameof(LobbyMainHUD.cvsGemShop);
        // The gem shop is grown through its own layout transform, the other three through the
        // image that PanelOf returns. The difference shows in the depth checks below, where Z
        // grows only for the gem shop.
        var panel = gemShop ? rig.Menu.GemShopLayout : (Transform)PanelOf(rig.Menu, canvasField).Transform;
        rig.Click(button);
        Assert.True(canvas.Enabled);
        Assert.Equal(1, rig.Sounds.Count(LobbyMainHUD.CLICK_SFX));
        Assert.Equal(0, rig.Sounds.Count(LobbyMainHUD.POPUP_SFX));
        // One frame into the growth from 0.01: still small across, and deep only for the gem shop.
        Assert.InRange(panel.LocalScale.X, 0.01f, 0.25f);
        Assert.Equal(panel.LocalScale.X, panel.LocalScale.Y);
        if (gemShop) Assert.Equal(panel.LocalScale.X, panel.LocalScale.Z);
        else Assert.Equal(1f, panel.LocalScale.Z);
        // The popup sound belongs to the end of the growth: none was counted after the click, and
        // one is counted once the full time has run.
        rig.Host.RunFor(LobbyMainHUD.POPUP_SECONDS);
        Assert.Equal(1, rig.Sounds.Count(LobbyMainHUD.POPUP_SFX));
        Assert.Equal(Vector3.One, panel.LocalScale);
    }

    /// <summary>
    /// The last arm takes any other name as the settings panel, so the caller has to deal with the
    /// gem shop first; a new popup needs an arm of its own.
    /// </summary>
    private static Image PanelOf(LobbyMainHUD menu, string canvasField) => canvasField switch
    {
        nameof(LobbyMainHUD.cvsItemShop) => menu.imgItemShopPopup,
        nameof(LobbyMainHUD.cvsInventory) => menu.imgInventoryPopup,
        _ => menu.imgSettingPopup,
    };
}
