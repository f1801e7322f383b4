/*
 * Checks which copy of its picture a Sprite hands out for a size in pixels. Painted sprites call a
 * painter with the side they need, so the tests record those sides to see when painting happens;
 * loaded pictures are scaled down instead. The last test draws a whole scene to show that an Image
 * widget asks in screen pixels.
 */
using SkiaSharp;

namespace Valdrake.Tests.Engine.Ui;

public sealed class SpriteTests
{
    /// <summary>
    /// The side is the next power of two, held between 16 and 256: 28 gives 32, 3 gives 16 and 900
    /// gives 256.
    /// </summary>
    [Theory]
    [InlineData(3f, 16)]
    [InlineData(28f, 32)]
    [InlineData(100f, 128)]
    [InlineData(256f, 256)]
    [InlineData(900f, 256)]
    public void A_painted_sprite_is_drawn_from_a_copy_painted_at_about_the_size_that_it_covers(float pixels, int side)
    {
        var sprite = Sprite.Painted(new Vector2(256f), Square);

        Assert.Equal(side, sprite.ImageFor(pixels)!.Width);
    }

    [Fact]
    public void A_copy_is_painted_again_only_when_it_is_drawn_larger()
    {
        List<int> painted = [];
        var sprite = Sprite.Painted(new Vector2(256f), side =>
        {
            painted.Add(side);
            return Square(side);
        });

        // 30 paints 32, which also serves 28 and 31.5. 60 paints 64, and the last two sizes find a
        // copy large enough.
        foreach (var pixels in (ReadOnlySpan<float>)[30f, 28f, 31.5f, 60f, 33f, 20f])
            _ = sprite.ImageFor(pixels);

        Assert.Equal([32, 64], painted);
    }

    /// <summary>
    /// The size is that of the longer side: 400 by 600 at 100 pixels becomes 128 high and 400 * 128
    /// / 600 = 85 wide. 384 is only 1.5 times 256, so that picture is used as it is.
    /// </summary>
    [Theory]
    [InlineData(1024, 512, 60f, 64, 32)]
    [InlineData(400, 600, 100f, 85, 128)]
    [InlineData(384, 216, 200f, 384, 216)]
    [InlineData(100, 100, 300f, 100, 100)]
    public void A_loaded_picture_is_drawn_from_a_smaller_copy_when_it_is_at_least_twice_the_size(
        int width, int height, float pixels, int drawnWidth, int drawnHeight)
    {
        var sprite = new Sprite(Texture.Paint(width, height, canvas => canvas.Clear(SKColors.Red)).Image!);

        var drawn = sprite.ImageFor(pixels)!;

        Assert.Equal((drawnWidth, drawnHeight), (drawn.Width, drawn.Height));
        using var bitmap = SKBitmap.FromImage(drawn);
        Assert.Equal(SKColors.Red, bitmap.GetPixel(drawnWidth / 2, drawnHeight / 2));
    }

    [Fact]
    public void An_image_widget_asks_for_its_size_on_the_screen_in_pixels()
    {
        using TestScene test = new();
        ((HeadlessHost)test.Scene.Host).ScreenSize = new Vector2(2910f, 1640f);
        List<int> painted = [];
        test.Scene.Ui.Root.Add(new Image
        {
            Sprite = Sprite.Painted(new Vector2(256f), side =>
            {
                painted.Add(side);
                return Square(side);
            }),
        }.Sized(28f, 28f));
        using var picture = new SKBitmap(2910, 1640);
        using var canvas = new SKCanvas(picture);

        test.Scene.Ui.Draw(canvas, picture.Width, picture.Height);

        // The screen is twice 1455 by 820, so 28 units cover 56 pixels and need a copy of 64. A 32
        // here would mean that the size was passed on unscaled.
        Assert.Equal([64], painted);
    }

    private static SKImage Square(int side) => Texture.Paint(side, side, canvas => canvas.Clear(SKColors.White)).Image!;
}
