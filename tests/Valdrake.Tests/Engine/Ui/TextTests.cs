/*
 * Covers text from markup to pixels: Markup strips or parses tags into coloured spans, and
 * TextLayout breaks, shrinks, aligns and draws them. Sizes depend on the font, so the layout tests
 * first measure a text in an unbounded box and then express boxes and results as shares of that.
 */
using SkiaSharp;
using Valdrake.Content.Art;

namespace Valdrake.Tests.Engine.Ui;

public class TextTests
{
    private static readonly Vector2 Unbounded = new(float.PositiveInfinity);

    /// <summary>
    /// The last case mixes unknown tags, which stay as text, with a [-] that closes nothing and
    /// still vanishes, leaving the two spaces around it.
    /// </summary>
    [Theory]
    [InlineData("[b][33FF33]Locked![-][/b]", "Locked!")]
    [InlineData("Decline [[c]ESC[/c]]", "Decline [ESC]")]
    [InlineData("Corvane\n<size=20><color=#bbb>Patrol", "Corvane\nPatrol")]
    [InlineData("Purchase <size=60><sprite name=Coin>", "Purchase ")]
    [InlineData("1 < 2 [SHIFT] <loading> [-] [", "1 < 2 [SHIFT] <loading>  [")]
    public void Known_tags_are_hidden_and_everything_else_is_text(string markup, string read) =>
        Assert.Equal(read, Markup.Strip(markup));

    [Fact]
    public void Closing_a_colour_brings_back_the_one_before()
    {
        var spans = new Markup().Parse("a<color=#f80>b[00FF00]c[-]d</color>e");

        // Each digit of the short form is doubled, so f80 is ff, 88, 00.
        SKColor orange = new(255, 136, 0);
        // Null means that no colour tag is open. Green closes back to orange, and orange closes to
        // none.
        Assert.Equal([null, orange, new SKColor(0, 255, 0), orange, null], spans.Select(span => span.Color));
    }

    [Fact]
    public void Lines_break_between_words_and_inside_a_word_only_when_it_cannot_fit()
    {
        var word = Set("patrol", new TextStyle(20), Unbounded).Size;

        // A box of one and a half words holds one word to a line, hence three lines as wide as the
        // word.
        Assert.Equal(word with { Y = word.Y * 3 }, Set("patrol patrol patrol", new(20), word * 1.5f).Size);
        Assert.Equal(3, Set("patrol\n\npatrol", new(20), Unbounded).LineCount);
        // The box is one word wide and there is no space to break at, so the break must fall
        // inside the word.
        Assert.InRange(Set("patrolpatrolpatrol", new(20), word).Size.X, 1f, word.X + 0.1f);
    }

    [Fact]
    public void A_text_shrinks_to_its_box_but_not_below_the_smallest_size()
    {
        var style = new TextStyle(40) { MinSize = 20, Wrap = false };
        var full = Set("Purchase Vehicle", style, Unbounded).Size;

        Assert.InRange(Set("Purchase Vehicle", style, full * 0.7f).Size.X, full.X * 0.6f, full.X * 0.7f);
        // A tenth of the width would need size 4, but shrinking stops at 20, half of 40. The text
        // is then half its full width and runs over its box.
        Assert.Equal(full.X / 2, Set("Purchase Vehicle", style, full * 0.1f).Size.X, 0.5f);
    }

    [Fact]
    public void Coloured_text_and_sprites_are_drawn_in_order_at_the_aligned_place()
    {
        using var coin = new SKBitmap(8, 8);
        coin.Erase(SKColors.Blue);
        var fonts = Fonts.Inter.WithSprites(new Dictionary<string, SKImage> { ["Coin"] = SKImage.FromBitmap(coin) });
        var layout = new TextLayout();
        var style = new TextStyle(40) { Align = TextAlign.Right, VerticalAlign = VerticalAlign.Bottom };
        layout.Set(fonts, "[FF0000]HH[-]<sprite name=Coin>", style, new Vector2(200));

        using var picture = new SKBitmap(200, 200);
        picture.Erase(SKColors.Black);
        layout.Draw(new SKCanvas(picture), 0, 0, SKColors.White);

        // Pixels run row by row from the top, so the first red one lies in the topmost red row;
        // the remainder by 200 is its x and the quotient its y.
        var red = Array.IndexOf(picture.Pixels, SKColors.Red);
        Assert.InRange(red % 200, 100, 168);
        Assert.InRange(red / 200, 150, 200);
        // The sprite comes last in a line aligned right and bottom, so it fills the corner.
        Assert.Equal(SKColors.Blue, picture.GetPixel(190, 175));
    }

    private static TextLayout Set(string markup, TextStyle style, Vector2 box)
    {
        var layout = new TextLayout();
        layout.Set(Fonts.Inter, markup, style, box);
        return layout;
    }
}
