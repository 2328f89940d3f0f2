/*
 * Exercises the atlas packer through TryPlace alone, checking the positions it returns. One theory
 * runs mixed sizes and compares each placement with the area's edges and all earlier placements;
 * the other tests pin down exact filling, the choice of position and refusal. The random mixes are
 * seeded, so a failure repeats.
 */
using SteerShot.Desktop.Ui;

namespace SteerShot.Desktop.Tests.Ui;

/// <summary>Packing the UI atlas: rectangles never overlap, never leave the area, and fill it without waste where they can.</summary>
public class SkylinePackerTests
{
    public static TheoryData<string, int, int[]> Mixes => new()
    {
        // name, area side, then width and height pairs in the order they arrive
        { "equal squares tile the area", 64, Repeat(16, 16, 16) },
        { "a tall one then short ones beside it", 64, [10, 64, 54, 10, 54, 10, 20, 30, 34, 30] },
        { "glyph-like heights, tallest first", 256, GlyphLike(seed: 7, count: 120, sortTallestFirst: true) },
        { "glyph-like heights, in any order", 256, GlyphLike(seed: 11, count: 120, sortTallestFirst: false) },
        { "one as large as the area", 32, [32, 32] },
    };

    [Theory]
    [MemberData(nameof(Mixes))]
    public void Placed_rectangles_stay_inside_and_never_overlap(string name, int side, int[] sizes)
    {
        var packer = new SkylinePacker(side, side);
        var placed = new List<(int X, int Y, int W, int H)>();
        for (var i = 0; i < sizes.Length; i += 2)
        {
            // A refusal is allowed here, since a mix may hold more than fits; NotEmpty below keeps
            // a packer that refuses everything from passing.
            if (!packer.TryPlace(sizes[i], sizes[i + 1], out var x, out var y)) continue;
            var rect = (x, y, sizes[i], sizes[i + 1]);
            Assert.True(x >= 0 && y >= 0 && x + rect.Item3 <= side && y + rect.Item4 <= side, $"{name}: {rect} leaves the {side} square");
            foreach (var other in placed)
                Assert.False(Overlap(rect, other), $"{name}: {rect} overlaps {other}");
            placed.Add(rect);
        }
        Assert.NotEmpty(placed);
    }

    [Fact]
    public void Equal_squares_fill_the_whole_area_and_then_no_more_fit()
    {
        var packer = new SkylinePacker(64, 64);
        for (var i = 0; i < 16; i++) Assert.True(packer.TryPlace(16, 16, out _, out _), $"square {i} fits");
        // Sixteen squares of 256 pixels make 4096, the whole 64 by 64 area, so not even one pixel
        // may be left.
        Assert.False(packer.TryPlace(1, 1, out _, out _));
    }

    [Fact]
    public void A_short_rectangle_fills_the_gap_beside_a_tall_one_before_starting_a_new_row()
    {
        // The 60 by 80 block leaves a gap 40 wide from x 60. Two 40 by 30 blocks stack there at y
        // 0 and 30, and the 50 wide one cannot fit, so it starts at y 80, under the tall block.
        var packer = new SkylinePacker(100, 100);
        Assert.True(packer.TryPlace(60, 80, out _, out _));
        Assert.True(packer.TryPlace(40, 30, out var x, out var y));
        Assert.Equal((60, 0), (x, y));
        Assert.True(packer.TryPlace(40, 30, out x, out y));
        Assert.Equal((60, 30), (x, y));
        // Wider than the gap: it goes below everything.
        Assert.True(packer.TryPlace(50, 10, out x, out y));
        Assert.Equal((0, 80), (x, y));
    }

    [Theory]
    [InlineData(65, 10)]
    [InlineData(10, 65)]
    public void A_rectangle_larger_than_the_area_is_refused(int width, int height)
    {
        var packer = new SkylinePacker(64, 64);
        Assert.False(packer.TryPlace(width, height, out _, out _));
        // Only an untouched packer can still take a rectangle of the full area.
        Assert.True(packer.TryPlace(64, 64, out _, out _), "a refused rectangle takes no room");
    }

    /// <summary>
    /// The comparisons are strict, so touching edges do not count: a square ending at x 16 and one
    /// starting there are apart.
    /// </summary>
    private static bool Overlap((int X, int Y, int W, int H) a, (int X, int Y, int W, int H) b) =>
        a.X < b.X + b.W && b.X < a.X + a.W && a.Y < b.Y + b.H && b.Y < a.Y + a.H;

    private static int[] Repeat(int count, int width, int height) => [.. Enumerable.Range(0, count).SelectMany(_ => new[] { width, height })];

    private static int[] GlyphLike(int seed, int count, bool sortTallestFirst)
    {
        var random = new Random(seed);
        // Next leaves out its upper bound, so widths run from 4 to 39 and heights from 4 to 47.
        // The query is lazy and must be enumerated once only, as a second pass would draw
        // different numbers.
        var sizes = Enumerable.Range(0, count).Select(_ => (W: random.Next(4, 40), H: random.Next(4, 48)));
        if (sortTallestFirst) sizes = sizes.OrderByDescending(s => s.H);
        return [.. sizes.SelectMany(s => new[] { s.W, s.H })];
    }
}
