/*
 * Checks that changes to the player's record reach the save file by themselves, by making a change
 * and then reading the file back through SaveFile.Read. One test works the lobby's screens, one
 * alters the record's fields directly and counts disk writes, and one kills enemies in a stage.
 * The first two take their cases from dictionaries of delegates, looked up by a descriptive key.
 */
using SteerShot.Engine.Tests.Files;
using SteerShot.Engine.Ui;
using Tavrin.ObserverPattern;

namespace SteerShot.Game.Tests;

/// <summary>
/// Every change to the player's record is in the save file by the end of the frame that made it,
/// with no save point in between, so a crash or a killed game afterwards loses none of it.
/// </summary>
public class EarnedProgressTests
{
    /// <summary>
    /// Prepare brings the lobby to the point where Earn can act, and is null when nothing is
    /// needed. Field picks the value to watch, widened to long so that coins, gems and projectile
    /// types fit one record.
    /// </summary>
    private sealed record Change(Action<LobbyRig>? Prepare, Action<LobbyRig> Earn, Func<PlayerSaveData, long> Field, long Before, long After);

    private static readonly Dictionary<string, Change> InTheLobby = new()
    {
        ["the free-coin advert's coins"] = new(null, rig => rig.Click(LobbyMenuBuilder.FreeCoinName), d => d.Coin, 0, ValueDefinitions.FREE_COIN_CLAIM),
        ["gems bought in the gem shop"] = new(OpenGemShop, BuyTheHugePack, d => d.Gem, 0, 150),
        ["an equip in the inventory"] = new(BuyTheFireBallAndOpenTheInventory, EquipTheSecondCard, d => d.SelectedProjectile,
            (long)ProjectileType.BaseArrow, (long)ProjectileType.FireBall),
    };

    /// <summary>
    /// Only the keys go to the test runner, as plain strings it can show and tell apart; the test
    /// fetches the delegates itself.
    /// </summary>
    public static TheoryData<string> LobbyChanges => new(InTheLobby.Keys);

    [Theory]
    [MemberData(nameof(LobbyChanges))]
    public void A_change_in_the_lobby_is_in_the_file_at_the_end_of_its_frame(string change)
    {
        var (prepare, earn, field, before, after) = InTheLobby[change];
        using var rig = new LobbyRig();
        var service = rig.SaveService;
        rig.WaitForDoors();
        prepare?.Invoke(rig);
        // Proves that the preparation did not already produce the change, so the later value can
        // only come from Earn.
        Assert.Equal(before, field(SaveFile.Read(service)));

        earn(rig);
        // Waits on the record in memory, for at most 600 frames, and stops at the frame where it
        // changes. The file is read with no further step, so a write one frame late would fail.
        rig.Host.StepUntil(() => field(rig.Save) == after, maxFrames: 60 * 10);

        Assert.Equal(after, field(SaveFile.Read(service)));
    }

    /// <summary>
    /// Each value differs from a new player's, so each is a real change. Two cases edit the list in
    /// place, which never touches the Projectiles setter; a service watching only the setters would
    /// miss them.
    /// </summary>
    private static readonly Dictionary<string, Action<PlayerSaveData>> FieldChanges = new()
    {
        ["the score"] = d => d.Score = 5,
        ["the coins"] = d => d.Coin = 6,
        ["the gems"] = d => d.Gem = 7_000_000_000,
        ["the equipped projectile"] = d => d.SelectedProjectile = 2,
        ["a projectile added"] = d => d.Projectiles.Add(3),
        ["an owned projectile replaced"] = d => d.Projectiles[0] = 4,
        ["the owned list replaced"] = d => d.Projectiles = [1, 5],
    };

    public static TheoryData<string> Fields => new(FieldChanges.Keys);

    /// <summary>Whoever changes the record, directly or through a screen, the service notices.</summary>
    [Theory]
    [MemberData(nameof(Fields))]
    public void A_change_to_any_field_is_written_at_the_end_of_the_frame_and_only_once(string field)
    {
        var disk = new WatchedDisk();
        using var save = new SaveFolder(disk);
        var record = new JsonSaveSystem().GetCacheData(); // writes the new player's record
        // Idle frames must not write: after three of them the new player's record is still the
        // only write.
        save.Host.Steps(3);
        Assert.Single(disk.Writes);

        FieldChanges[field](record);
        save.Host.Steps(3);

        // One write for the new player and one for the change, though three frames have passed
        // since.
        Assert.Equal(2, disk.Writes.Count);
        Assert.Equal(PlayerSaveDataJson.Write(record), PlayerSaveDataJson.Write(SaveFile.Read(save.SavePath)));
    }

    [Fact]
    public void Each_kills_score_and_a_won_rounds_coins_are_in_the_file_at_the_end_of_their_frame()
    {
        using var rig = new StageRig();
        var round = rig.Controller.GetRoundComponent;
        (round.RoundEnemy, round.EnemyRemain) = (3, 3);
        // The count here matches the three enemies set on the round above, so the third kill is
        // the one that wins it.
        EventDispatcher.Instance.PostEvent(EventID.PrepareSpawnEnemy, new PrepareSpawnInfo(3, round.Round));
        rig.Hud.OnClickStartGame();
        var enemies = rig.ShownEnemies();
        Assert.Equal(3, enemies.Count);
        var service = LobbyRig.Private<ISaveSystem>(rig.Controller, "_SaveSystem");

        enemies[0].Hit(int.MaxValue);
        rig.Host.Step();
        // One kill scores 1, and the coins stay at 0 because the round is not yet won.
        Assert.Equal((1, 0), Saved(service));

        enemies[1].Hit(int.MaxValue);
        enemies[2].Hit(int.MaxValue);
        rig.Host.Step();
        // Both remaining kills fall in one frame, which brings the score to 3 and pays the won
        // round's coins: the sum of all three enemies' base HP.
        Assert.Equal((3, enemies.Sum(e => e.statComp.BaseHP)), Saved(service));
    }

    private static (int Score, int Coin) Saved(ISaveSystem service)
    {
        var saved = SaveFile.Read(service);
        return (saved.Score, saved.Coin);
    }

    private static void OpenGemShop(LobbyRig rig)
    {
        rig.Click(LobbyMenuBuilder.GemShopName);
        rig.Host.RunFor(0.35f);
    }

    private static void BuyTheHugePack(LobbyRig rig)
    {
        var popup = rig.Find<GemShopHUD>().StorePopup.SceneObject.GetComponent<Image>()!;
        rig.Click(ItemShopLobbyTests.Under(StoreLobbyScene.Find<Image>(popup, "Pack 4"), "Buy Button"));
        rig.Click(SimulatedStore.Current.Overlay!.BuyButton);
    }

    private static void BuyTheFireBallAndOpenTheInventory(LobbyRig rig)
    {
        // Coins come first so that the card can be paid for. Buying must leave the base arrow
        // equipped, as the test checks before Earn runs.
        rig.Save.Coin = 150;
        ItemShopLobbyTests.BuyAndClaimTheFirstCard(rig, times: 1);
        ItemShopLobbyTests.OpenInventory(rig);
    }

    private static void EquipTheSecondCard(LobbyRig rig) =>
        rig.Click(StoreLobbyScene.Cards<BoughtProjectile>(rig.Find<InventoryHUD>().ItemPageHolder)[1].btnEquip);
}
