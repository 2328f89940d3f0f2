/*
 * Feeds hand-made byte streams to EvdevPadDecoder, which passes key changes to a MissedPresses,
 * and reads the result back per button with Take. The poll is given as up there, so a count can
 * come only from the decoded events. The later tests cover Learn, which corrects the decoder's
 * code-to-button map by comparing the key code held in the stream with the button polled as down.
 */
using SteerShot.Desktop.Input;
using EnginePad = SteerShot.Engine.Input.GamepadButton;

namespace SteerShot.Desktop.Tests.Input;

/// <summary>A Linux gamepad's event records turned into pad button presses, without a device.</summary>
public class EvdevPadDecoderTests
{
    // A tap of the west face button as a pad's event device gives it: key down, report, key up,
    // report; 24-byte records of seconds, microseconds, type, code and value.
    private const string WestTap =
        "00f1536500000000 40e2010000000000 0100 3401 01000000" +
        "00f1536500000000 40e2010000000000 0000 0000 00000000" +
        "00f1536500000000 c8f0010000000000 0100 3401 00000000" +
        "00f1536500000000 c8f0010000000000 0000 0000 00000000";

    /// <summary>
    /// Convert.FromHexString rejects spaces, so the ones that set the fields apart are removed
    /// first.
    /// </summary>
    private static byte[] Bytes(string hex) => Convert.FromHexString(hex.Replace(" ", ""));

    /// <summary>
    /// Leaves the 16 time bytes zero and writes type at 16, code at 18 and value at 20. On a
    /// little-endian machine Record(1, 0x134, 1) ends in 01 00 34 01 01 00 00 00, the same layout
    /// as the first record of WestTap.
    /// </summary>
    private static byte[] Record(ushort type, ushort code, int value)
    {
        var record = new byte[EvdevPadDecoder.EventSize];
        BitConverter.TryWriteBytes(record.AsSpan(16), type);
        BitConverter.TryWriteBytes(record.AsSpan(18), code);
        BitConverter.TryWriteBytes(record.AsSpan(20), value);
        return record;
    }

    private static byte[] Records(params (ushort Type, ushort Code, int Value)[] events) =>
        events.SelectMany(e => Record(e.Type, e.Code, e.Value)).ToArray();

    /// <summary>
    /// Its length gives the number of buttons to track; a button's enum value, cast to int, is its
    /// index.
    /// </summary>
    private static readonly bool[] NothingPolled = new bool[Enum.GetValues<EnginePad>().Length];

    [Fact]
    public void A_recorded_tap_of_the_west_button_is_one_missed_press_of_west()
    {
        var decoder = new EvdevPadDecoder();
        var presses = new MissedPresses(NothingPolled.Length);

        decoder.Decode(Bytes(WestTap), presses, accept: true);

        // Goes over all buttons, so a press credited to a wrong one fails as well as a missing
        // one.
        for (var b = 0; b < NothingPolled.Length; b++)
            Assert.True(presses.Take(b, false) == (b == (int)EnginePad.West ? 1 : 0), $"{(EnginePad)b}");
    }

    public static TheoryData<string, byte[], bool, int> Streams => new()
    {
        { "a key repeat is no release", Records((1, 0x134, 1), (1, 0x134, 2), (1, 0x134, 2)), true, 0 },
        { "what the kernel dropped is skipped up to the next report", Records((0, 3, 0), (1, 0x134, 1), (1, 0x134, 0), (0, 0, 0), (1, 0x134, 1), (1, 0x134, 0)), true, 1 },
        { "a press while the window has no focus is dropped", Records((1, 0x134, 1), (1, 0x134, 0)), false, 0 },
        { "axes and the guide button are not face buttons", Records((3, 0x134, 1), (3, 0x134, 0), (1, 0x13c, 1), (1, 0x13c, 0)), true, 0 },
        { "a partial record at the end waits", [.. Records((1, 0x134, 1), (1, 0x134, 0)), .. new byte[10]], true, 1 },
    };

    /// <summary>
    /// In the dropped-events case the pair right after (0, 3, 0) is ignored until the report (0, 0,
    /// 0), and only the second pair counts, giving 1 and not 2. In the repeat case no release ever
    /// comes, so the press stays pending and gives 0.
    /// </summary>
    [Theory]
    [MemberData(nameof(Streams))]
    public void Only_whole_key_presses_of_mapped_codes_count(string why, byte[] records, bool accept, int westPresses)
    {
        var decoder = new EvdevPadDecoder();
        var presses = new MissedPresses(NothingPolled.Length);

        decoder.Decode(records, presses, accept);

        Assert.True(westPresses == presses.Take((int)EnginePad.West, false), why);
    }

    [Fact]
    public void A_driver_that_swaps_west_and_north_is_learnt_from_one_held_press()
    {
        var decoder = new EvdevPadDecoder();
        var presses = new MissedPresses(NothingPolled.Length);
        var polled = new bool[NothingPolled.Length];
        polled[(int)EnginePad.West] = true;

        // The pad's west button held, reported as the north code, while the game reads West down.
        decoder.Decode(Records((1, 0x133, 1)), presses, accept: true);
        // Must run between press and release: it needs the code still held to match it with the
        // polled button.
        decoder.Learn(polled);
        decoder.Decode(Records((1, 0x133, 0)), presses, accept: true);

        Assert.Equal(EnginePad.West, decoder.ButtonOf(0x133));
        // Learning is a swap: 0x133 moves from North to West, and 0x134 takes North, so the two
        // codes do not end on the same button.
        Assert.Equal(EnginePad.North, decoder.ButtonOf(0x134));
    }

    /// <summary>
    /// Each case leaves the match ambiguous: one held code against West and South polled, or two
    /// held codes against West alone. The map must then keep its default, 0x133 as North.
    /// </summary>
    [Theory]
    [InlineData("two buttons polled", true)]
    [InlineData("two codes held", false)]
    public void Nothing_is_learnt_when_the_held_button_is_not_alone(string why, bool twoPolled)
    {
        var decoder = new EvdevPadDecoder();
        var presses = new MissedPresses(NothingPolled.Length);
        var polled = new bool[NothingPolled.Length];
        polled[(int)EnginePad.West] = true;
        polled[(int)EnginePad.South] = twoPolled;

        decoder.Decode(twoPolled ? Records((1, 0x133, 1)) : Records((1, 0x133, 1), (1, 0x130, 1)), presses, accept: true);
        decoder.Learn(polled);

        Assert.True(decoder.ButtonOf(0x133) == EnginePad.North, why);
    }
}
