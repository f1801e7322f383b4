/*
 * Drives the widget tree as a player would and checks layout, input and drawing. Each test adds
 * widgets to the root of its own TestScene, feeds the mouse, fingers or keys through Input, and
 * runs frames so that the scene takes the input in. Drawing tests paint the interface into a
 * bitmap and read single pixels. Widget positions count up from the bottom left, while bitmap rows
 * count down from the top.
 */
using SkiaSharp;

namespace Valdrake.Tests.Engine.Ui;

public sealed class WidgetTests : IDisposable
{
    private readonly TestScene test = new();

    /// <summary>
    /// At this size one unit of layout is one pixel, so the tests can use the same numbers for
    /// both.
    /// </summary>
    public WidgetTests() => Resize(1455, 820);

    private Widget Root => test.Scene.Ui.Root;

    private InputState Input => test.Scene.Input;

    public void Dispose() => test.Dispose();

    /// <summary>
    /// The centre is 20 + 50 in from the right and 20 + 25 down from the top: 1455 - 70 = 1385 and
    /// 820 - 45 = 775. Doubling both sides doubles everything, but a screen that grows in only one
    /// direction keeps its scale.
    /// </summary>
    [Theory]
    [InlineData(1455, 820, 1385, 775)]
    [InlineData(2910, 1640, 2770, 1550)]
    [InlineData(1455, 1091, 1385, 1046)]
    [InlineData(1913, 820, 1843, 775)]
    public void A_pinned_widget_keeps_to_its_corner_on_any_screen(int width, int height, float x, float y)
    {
        Resize(width, height);
        Root.Add(new Widget().At(Anchor.TopRight, -20, -20).Sized(100, 50).As(out var corner));

        Assert.Equal(new Vector2(x, y), corner.ScreenCentre);
    }

    [Fact]
    public void A_column_fits_its_shown_children_and_a_row_shares_its_spare_room()
    {
        Root.Add(new Widget { Flow = Flow.Column }.At(Anchor.BottomLeft).Spaced(10).Padded(5, 5).As(out var column).Add(
            new Widget().Sized(300, 40),
            new Widget().Sized(900, 40).Hidden(),
            new Widget { Flow = Flow.Row }.FillWidth().Add(
                new Widget().Sized(100, 20),
                new Widget().Sized(0, 20).Growing().As(out var rest))));

        // The row is 300 wide, as the widest shown child, and the fixed widget takes 100, which
        // leaves 200. Its centre is at 5 + 100 + 100 = 205 across and 5 + 10 = 15 up. The column
        // measures 300 + 10 by 40 + 10 + 20 + 10, so the hidden child adds neither height nor
        // spacing.
        Assert.Equal(new Vector2(205, 15), rest.ScreenCentre);
        Assert.Equal(new Vector2(200, 20), rest.Size);
        Assert.Equal(new Vector2(310, 80), column.Size);
    }

    [Fact]
    public void Only_the_topmost_button_is_clicked_and_only_by_a_release_over_it()
    {
        var clicks = "";
        Root.Add(
            new Button { Clicked = () => clicks += "top", DrawOrder = 1 }.Sized(100, 100).As(out var top),
            new Button { Clicked = () => clicks += "under" }.Sized(300, 300));

        // The first release lands outside the top button but over the one under it, and clicks
        // neither. The second is 20 off centre and still inside, so it counts. In the third the
        // top button is disabled, yet it still keeps the click from the one below.
        Stroke(top.ScreenCentre, top.ScreenCentre + new Vector2(100, 0));
        Stroke(top.ScreenCentre, top.ScreenCentre + new Vector2(20, 0));
        top.Interactable = false;
        Stroke(top.ScreenCentre, top.ScreenCentre);

        Assert.Equal("top", clicks);
    }

    [Fact]
    public void Two_fingers_work_two_widgets_and_a_hidden_one_is_let_go()
    {
        var slider = new Slider { Bar = new Image(), Handle = new Widget() }.At(Anchor.BottomLeft).Sized(400, 50);
        Root.Add(slider, new Button().Sized(100, 100).As(out var pedal));

        Input.PlaceFinger(0, pedal.ScreenCentre);
        Input.PlaceFinger(1, new Vector2(100, 25));
        test.RunFrames();
        // The finger is now far above the slider, which is 50 high, but the slider keeps the
        // finger that began on it: 300 of 400 is 0.75.
        Input.PlaceFinger(1, new Vector2(300, 200));
        test.RunFrames();
        Assert.True(pedal.IsPressed);
        Assert.Equal(0.75f, slider.Value, 3);

        pedal.Shown = false;
        // The widget is hidden and the finger lifted before the next frame, so the press must end
        // without a release over a shown button.
        Input.LiftFinger(0);
        test.RunFrames();
        Assert.False(pedal.IsPressed);
    }

    [Fact]
    public void Dragging_a_list_scrolls_it_to_its_end_without_clicking_what_is_in_it()
    {
        var toggle = new Toggle().Sized(0, 260);
        Root.Add(new ScrollView(toggle).Sized(200, 200).As(out var list));

        // The content is 260 high in a view of 200, so a drag of 90 stops at 60. It begins and
        // ends over the toggle, which would count as a click if the list did not take the drag
        // over.
        Stroke(list.ScreenCentre, list.ScreenCentre + new Vector2(0, 90));

        Assert.Equal(60f, list.Offset);
        Assert.False(toggle.IsOn);
    }

    [Fact]
    public void A_masked_entry_hides_what_it_hands_over()
    {
        string? given = null;
        Root.Add(new TextEntry { IsMasked = true, Submitted = text => given = text }.As(out var entry));

        // All the input is given before a frame runs, so it must be applied in order: the
        // backspace has to come before Enter for "abc" to be handed over.
        Input.Type("abcd");
        Input.Press(Key.Backspace);
        Input.Press(Key.Enter);
        test.RunFrames();

        Assert.Equal(("abc", "•••"), (given, entry.Text));
    }

    [Fact]
    public void A_half_filled_faded_bar_is_drawn_where_it_was_placed()
    {
        var bar = new Image { Color = new Color(1, 0, 0), FillAmount = 0.5f }.At(Anchor.TopLeft).Sized(200, 40);
        Root.Add(new Widget { Opacity = 0.5f }.Fill().Add(bar));
        using var picture = new SKBitmap(1455, 820);
        using var canvas = new SKCanvas(picture);
        canvas.Clear(SKColors.Black);

        test.Scene.Ui.Draw(canvas, picture.Width, picture.Height);

        // Half of 255 is about 127, give or take rounding. The fill ends at x = 100 and the bar at
        // y = 40, so the other two points lie just outside.
        Assert.InRange(picture.GetPixel(90, 20).Red, 126, 129);
        Assert.Equal(SKColors.Black, picture.GetPixel(110, 20));
        Assert.Equal(SKColors.Black, picture.GetPixel(90, 50));
    }

    /// <summary>
    /// The sweep starts at the top. The sampled points lie at 45, 135, 225 and 315 degrees, so 0.6,
    /// which is 216 degrees, has entered the bottom left quarter without reaching its point.
    /// </summary>
    [Theory]
    [InlineData(0.25f, "top right")]
    [InlineData(0.6f, "top right, bottom right")]
    [InlineData(0.99f, "top right, bottom right, bottom left, top left")]
    public void A_picture_filled_clockwise_shows_only_the_swept_quarters(float amount, string shown)
    {
        // A white picture takes on the tint exactly, so the pixels can be compared with pure red.
        using var white = SKSurface.Create(new SKImageInfo(64, 64));
        white.Canvas.Clear(SKColors.White);
        using var image = white.Snapshot();
        Root.Add(new Image
        {
            Sprite = new Sprite(image),
            Color = new Color(1, 0, 0),
            FillAmount = amount,
            FillMethod = FillMethod.Clockwise,
        }.At(Anchor.TopLeft).Sized(200, 200));
        using var picture = new SKBitmap(1455, 820);
        using var canvas = new SKCanvas(picture);
        canvas.Clear(SKColors.Black);

        test.Scene.Ui.Draw(canvas, picture.Width, picture.Height);

        var quarters = new[] { ("top right", 160, 40), ("bottom right", 160, 160), ("bottom left", 40, 160),
            ("top left", 40, 40) };
        Assert.Equal(shown, string.Join(", ", quarters
            .Where(quarter => picture.GetPixel(quarter.Item2, quarter.Item3) == SKColors.Red)
            .Select(quarter => quarter.Item1)));
    }

    private void Resize(int width, int height) =>
        ((HeadlessHost)test.Scene.Host).ScreenSize = new Vector2(width, height);

    /// <summary>
    /// Frames run after each step so that press, move and release are seen apart, as a drag or as a
    /// click.
    /// </summary>
    private void Stroke(Vector2 from, Vector2 to)
    {
        Input.MoveMouseTo(from);
        Input.Press(Key.MouseLeft);
        test.RunFrames();
        Input.MoveMouseTo(to);
        test.RunFrames();
        Input.Release(Key.MouseLeft);
        test.RunFrames();
    }

    [Fact]
    public void A_plot_is_upright_and_keeps_to_its_clip_area()
    {
        using var canvas = new TextureCanvas(100, 100) { ClipArea = (Vector2.Zero, new Vector2(0.8f, 1f)) };
        canvas.SolidFunction(x => x);

        using var pixels = SKBitmap.FromImage(canvas.ToSprite().Image);
        // Row 80 is 0.2 up the plot, under the line's 0.5 at the middle, and row 20 is 0.8 up,
        // above it; an upside-down plot would swap them. Column 90 is under the line too, but
        // beyond the clip edge at 80.
        Assert.Equal([255, 0, 0], new[] { (50, 80), (50, 20), (90, 80) }
            .Select(at => (int)pixels.GetPixel(at.Item1, at.Item2).Alpha));
    }
}
