/*
 * Checks when a sprite's pixel bytes are produced, kept and dropped, using a counter inside the
 * painting callback to see how often it runs.
 */
using SteerShot.Engine.Ui;

namespace SteerShot.Engine.Tests.Ui;

/// <summary>Painted sprites: painted once when first read, painted again after a host lets the bytes go.</summary>
public class SpriteTests
{
    [Fact]
    public void A_painted_sprite_paints_on_first_read_once_and_again_after_its_pixels_are_released()
    {
        var paintings = 0;
        // A 2 by 1 sprite at 4 bytes a pixel needs exactly 8 bytes.
        var sprite = Sprite.Painted("Dot", 2, 1, () => { paintings++; return [1, 2, 3, 4, 5, 6, 7, 8]; });
        Assert.True(sprite.IsPainted);
        Assert.Equal(0, paintings);

        Assert.Equal(5, sprite.Pixels![4]);
        Assert.Same(sprite.Pixels, sprite.Pixels);
        Assert.Equal(1, paintings);

        // Releasing does not paint by itself; the next read of Pixels does.
        sprite.ReleasePixels();
        Assert.Equal(1, paintings);
        Assert.Equal(8, sprite.Pixels![7]);
        Assert.Equal(2, paintings);
    }

    [Fact]
    public void Given_pixels_stay_when_released()
    {
        var sprite = Sprite.FromPixels("Dot", 1, 1, [9, 9, 9, 255]);
        sprite.ReleasePixels();
        Assert.False(sprite.IsPainted);
        Assert.Equal(255, sprite.Pixels![3]);
    }

    /// <summary>
    /// Too few, too many and no bytes must each fail, and only when Pixels is read, since creating
    /// the sprite does not paint it. The message has to hold the expected count, 2 x 1 x 4 = 8.
    /// </summary>
    [Theory]
    [InlineData(4)]
    [InlineData(12)]
    [InlineData(0)]
    public void A_painting_of_the_wrong_size_fails_naming_the_sprite(int bytes)
    {
        var sprite = Sprite.Painted("Banner", 2, 1, () => new byte[bytes]);
        var e = Assert.Throws<InvalidDataException>(() => sprite.Pixels);
        Assert.Contains("Banner", e.Message);
        Assert.Contains("8", e.Message);
    }
}
