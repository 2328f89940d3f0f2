/*
 * Checks the conversion between a PlayerSaveData record and its JSON text in both directions. One
 * group of tests fixes what Write produces and that Read gets it back; the other fixes which
 * differently laid out texts Read still accepts and which it refuses, and with what reason. Each
 * theory takes its cases from the static property above it. NewPlayer ties the groups together: it
 * is the exact text expected for a new record and also the valid base from which most refused
 * texts are cut.
 */
namespace SteerShot.Game.Tests;

public sealed class PlayerSaveDataJsonTests
{
    /// <summary>
    /// Valid as it stands, so a text made from it by one edit has only that edit wrong. The edits
    /// search for exact pieces of it; a piece that is not found leaves the text valid, and the
    /// refusal test then fails because nothing is thrown.
    /// </summary>
    private const string NewPlayer = "{\"Score\":0,\"Coin\":0,\"Gem\":0,\"SelectedProjectile\":1,\"Projectiles\":[1]}";

    /// <summary>
    /// Covers both ends of int, long and byte, an empty list and an unsorted one. The first gem
    /// count, 6,442,450,944, does not fit an int, so narrowing it anywhere on the way would show.
    /// </summary>
    public static TheoryData<int, int, long, byte, byte[]> Records => new()
    {
        { 12, 345, 2_147_483_648L * 3, 4, [] },
        { int.MaxValue, int.MinValue, long.MinValue, 255, [1, 7, 3, 0, 255] },
        { 0, -5, long.MaxValue, 0, [1] },
    };

    [Theory]
    [MemberData(nameof(Records))]
    public void A_written_record_reads_back_field_by_field(int score, int coin, long gem, byte selected, byte[] owned)
    {
        var read = PlayerSaveDataJson.Read(PlayerSaveDataJson.Write(new PlayerSaveData(score, coin, gem, selected, [.. owned])));

        Assert.Equal((score, coin, gem, selected), (read.Score, read.Coin, read.Gem, read.SelectedProjectile));
        // Compared apart from the tuple because this overload checks the elements in order,
        // whatever collection type the record holds.
        Assert.Equal(owned, read.Projectiles);
    }

    public static TheoryData<PlayerSaveData, string> WrittenTexts => new()
    {
        // Every save file a new player has holds this text: it may never change.
        { new PlayerSaveData(0, 0, 0, 1, [1]), NewPlayer },
        { new PlayerSaveData(-3, 40, 5_000_000_000, 2, []), "{\"Score\":-3,\"Coin\":40,\"Gem\":5000000000,\"SelectedProjectile\":2,\"Projectiles\":[]}" },
        {
            new PlayerSaveData(int.MinValue, int.MaxValue, long.MinValue, 255, [0, 255, 10]),
            "{\"Score\":-2147483648,\"Coin\":2147483647,\"Gem\":-9223372036854775808,\"SelectedProjectile\":255,\"Projectiles\":[0,255,10]}"
        },
    };

    [Theory]
    [MemberData(nameof(WrittenTexts))]
    public void The_record_is_written_as_compact_json_in_field_order(PlayerSaveData data, string expected) =>
        Assert.Equal(expected, PlayerSaveDataJson.Write(data));

    /// <summary>
    /// Each text holds the same record, and its four numbers 5, 4, 3 and 2 all differ, so a value
    /// read into the wrong member cannot pass.
    /// </summary>
    public static TheoryData<string, string> ReadableTexts => new()
    {
        { "members in another order", "{\"Projectiles\":[2,1],\"SelectedProjectile\":2,\"Gem\":3,\"Coin\":4,\"Score\":5}" },
        { "unknown members", "{\"Score\":5,\"Extra\":{\"a\":[1]},\"Coin\":4,\"Gem\":3,\"More\":null,\"SelectedProjectile\":2,\"Projectiles\":[2,1]}" },
        { "spaces and lines between the members", "{\n  \"Score\": 5,\n  \"Coin\": 4,\n  \"Gem\": 3,\n  \"SelectedProjectile\": 2,\n  \"Projectiles\": [ 2, 1 ]\n}\n" },
    };

    [Theory]
    [MemberData(nameof(ReadableTexts))]
    public void A_record_written_otherwise_still_reads(string why, string json)
    {
        var data = PlayerSaveDataJson.Read(json);

        Assert.True((5, 4, 3L, (byte)2) == (data.Score, data.Coin, data.Gem, data.SelectedProjectile), why);
        Assert.Equal([(byte)2, 1], data.Projectiles);
    }

    public static TheoryData<string, string, string> RejectedTexts
    {
        get
        {
            // Numbers out of range lie just one past the limit, such as 256 for a byte and
            // 2147483648 for an int, so an off-by-one range check is caught.
            var rejected = new TheoryData<string, string, string>
            {
                { "not JSON", "Score=5", "not JSON" },
                { "not an object", "[1,2]", "not one JSON object" },
                { "an object never closed", NewPlayer[..^1], "not JSON" },
                { "score twice", NewPlayer.Replace("{", "{\"Score\":1,"), "member Score appears twice" },
                { "owned list twice", NewPlayer.Replace("}", ",\"Projectiles\":[2]}"), "member Projectiles appears twice" },
                { "score past its range", NewPlayer.Replace("\"Score\":0", "\"Score\":2147483648"), "member Score is not a whole number" },
                { "coin below its range", NewPlayer.Replace("\"Coin\":0", "\"Coin\":-2147483649"), "member Coin is not a whole number" },
                { "gem past its range", NewPlayer.Replace("\"Gem\":0", "\"Gem\":9223372036854775808"), "member Gem is not a whole number" },
                { "selection past its range", NewPlayer.Replace("\"SelectedProjectile\":1", "\"SelectedProjectile\":256"), "member SelectedProjectile is not a whole number" },
                { "owned value negative", NewPlayer.Replace("[1]", "[1,-1]"), "member Projectiles is not a whole number" },
                { "gem with a fraction", NewPlayer.Replace("\"Gem\":0", "\"Gem\":1.5"), "member Gem is not a whole number" },
                { "coin as text", NewPlayer.Replace("\"Coin\":0", "\"Coin\":\"0\""), "member Coin is not a whole number" },
                { "list as null", NewPlayer.Replace("[1]", "null"), "member Projectiles is not a list" },
                // The reader finds the text after the record only when asked to read past it.
                { "another record after the record", NewPlayer + "{}", "not JSON" },
                { "a word after the record", NewPlayer + " x", "not JSON" },
                { "a name that is half a character", NewPlayer.Replace("{", "{\"\\uDC00\":0,"), "a member's name is not valid text" },
                { "empty text", "", "not JSON" },
            };
            // Each piece carries one comma, trailing for the first four and leading for the last,
            // so cutting it leaves well-formed JSON and only the missing member can be the reason.
            foreach (var member in new[] { "\"Score\":0,", "\"Coin\":0,", "\"Gem\":0,", "\"SelectedProjectile\":1,", ",\"Projectiles\":[1]" })
                rejected.Add($"without {member.Trim(',')}", NewPlayer.Replace(member, ""), "a member of the record is missing");
            return rejected;
        }
    }

    [Theory]
    [MemberData(nameof(RejectedTexts))]
    public void Any_other_text_is_refused_with_its_reason(string why, string json, string reason)
    {
        // Throws accepts exactly FormatException, so a JSON parser's own exception escaping from
        // Read fails the test.
        var error = Assert.Throws<FormatException>(() => PlayerSaveDataJson.Read(json));
        Assert.True(error.Message.Contains(reason, StringComparison.Ordinal), $"{why}: {error.Message}");
    }
}
