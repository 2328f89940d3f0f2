using System.Globalization;
using System.Text;
using System.Text.Json;

/// <summary>
/// The text of the player's record inside the save file: one compact JSON object with the five
/// members in field order, numbers in plain decimal, no spaces.
///
/// Written by hand rather than by a serializer: every save file on a player's disk holds exactly
/// this text, so what is written must stay the same to the byte from build to build (a new
/// player's file is pinned in the tests). A serializer's output is its own to change, in member
/// order, spacing, escapes or number forms, and its reader would take records the game must
/// refuse (a member twice, a number out of its field's range, text after the record).
/// </summary>
internal static class PlayerSaveDataJson
{
    /// <summary>The record as compact JSON, members in field order, numbers in plain decimal.</summary>
    public static string Write(PlayerSaveData data)
    {
        var json = new StringBuilder(96);
        var invariant = CultureInfo.InvariantCulture;
        json.Append("{\"Score\":").Append(data.Score.ToString(invariant))
            .Append(",\"Coin\":").Append(data.Coin.ToString(invariant))
            .Append(",\"Gem\":").Append(data.Gem.ToString(invariant))
            .Append(",\"SelectedProjectile\":").Append(data.SelectedProjectile.ToString(invariant))
            .Append(",\"Projectiles\":[");
        for (var i = 0; i < data.Projectiles.Count; i++)
        {
            if (i > 0) json.Append(',');
            json.Append(data.Projectiles[i].ToString(invariant));
        }
        return json.Append("]}").ToString();
    }

    /// <summary>
    /// Reads the five members by name into a new record. Each must appear once, as a whole number
    /// in its field's range; unknown members are skipped. Anything else fails with <see cref="FormatException"/>.
    /// </summary>
    public static PlayerSaveData Read(string json)
    {
        try
        {
            return ParseRecord(Encoding.UTF8.GetBytes(json));
        }
        catch (JsonException e)
        {
            throw new FormatException("The save text is not JSON: " + e.Message, e);
        }
    }

    private static PlayerSaveData ParseRecord(byte[] utf8)
    {
        var reader = new Utf8JsonReader(utf8);
        Expect(reader.Read() && reader.TokenType == JsonTokenType.StartObject, "the save text is not one JSON object");
        int? score = null, coin = null;
        long? gem = null;
        byte? selected = null;
        List<byte>? projectiles = null;
        while (true)
        {
            Expect(reader.Read(), "the object is not closed");
            if (reader.TokenType == JsonTokenType.EndObject) break;
            var name = NameOf(ref reader);
            Expect(reader.Read(), "a member has no value");
            switch (name)
            {
                case nameof(PlayerSaveData.Score): Once(score, name); score = Number(ref reader, name, static (ref Utf8JsonReader r, out int v) => r.TryGetInt32(out v)); break;
                case nameof(PlayerSaveData.Coin): Once(coin, name); coin = Number(ref reader, name, static (ref Utf8JsonReader r, out int v) => r.TryGetInt32(out v)); break;
                case nameof(PlayerSaveData.Gem): Once(gem, name); gem = Number(ref reader, name, static (ref Utf8JsonReader r, out long v) => r.TryGetInt64(out v)); break;
                case nameof(PlayerSaveData.SelectedProjectile): Once(selected, name); selected = Number(ref reader, name, static (ref Utf8JsonReader r, out byte v) => r.TryGetByte(out v)); break;
                case nameof(PlayerSaveData.Projectiles):
                    Expect(projectiles is null, "member Projectiles appears twice");
                    Expect(reader.TokenType == JsonTokenType.StartArray, "member Projectiles is not a list");
                    projectiles = new List<byte>();
                    while (reader.Read() && reader.TokenType != JsonTokenType.EndArray)
                        projectiles.Add(Number(ref reader, name, static (ref Utf8JsonReader r, out byte v) => r.TryGetByte(out v)));
                    break;
                default:
                    reader.Skip();
                    break;
            }
        }
        Expect(!reader.Read(), "text follows the record");
        Expect(score.HasValue && coin.HasValue && gem.HasValue && selected.HasValue && projectiles is not null,
            "a member of the record is missing");
        return new PlayerSaveData(score!.Value, coin!.Value, gem!.Value, selected!.Value, projectiles!);
    }

    /// <summary>The member's name; a \u escape of half a character makes it no valid text, and no member of the record.</summary>
    private static string NameOf(ref Utf8JsonReader reader)
    {
        try
        {
            return reader.GetString()!;
        }
        catch (InvalidOperationException e)
        {
            throw new FormatException("The save text is not the player's record: a member's name is not valid text", e);
        }
    }

    private delegate bool NumberReader<T>(ref Utf8JsonReader reader, out T value);

    private static T Number<T>(ref Utf8JsonReader reader, string member, NumberReader<T> read)
    {
        var value = default(T);
        Expect(reader.TokenType == JsonTokenType.Number && read(ref reader, out value),
            $"member {member} is not a whole number in the range of {typeof(T).Name}");
        return value!;
    }

    private static void Once<T>(T? seen, string member) where T : struct => Expect(!seen.HasValue, $"member {member} appears twice");

    private static void Expect(bool condition, string problem)
    {
        if (!condition) throw new FormatException("The save text is not the player's record: " + problem);
    }
}
