/*
 * Runs three small menu widgets in a bare scene and checks what they show on labels and frames.
 * The tests share one scene, which moves only when a test runs it, so the labels and frames can be
 * read at exact moments.
 */
namespace Valdrake.Tests.Game.Menus;

public sealed class SmallWidgetTests : IDisposable
{
    private readonly TestScene test = new();

    public void Dispose() => test.Dispose();

    [Fact]
    public void A_spinner_and_a_label_switcher_go_round_and_the_spinner_starts_afresh()
    {
        Widget[] frames = [new(), new(), new()];
        var label = new Label { Text = "A" }.Add(frames).With(
            new LoadingAnimation { Sprites = frames, DeltaTime = 0.5f },
            new TimedLabelSwitcher { LabelMessages = ["A", "B", "C"] });
        test.Scene.Ui.Root.Add(label);

        // Each run of 0.55 s passes the 0.5 s step once, giving B1, C2, A0, B1. Single also throws
        // if two frames show together.
        var seen = "";
        for (var step = 0; step < 4; step++)
        {
            test.Run(0.55f);
            seen += label.Text + Array.IndexOf(frames, frames.Single(frame => frame.Shown));
        }

        label.Shown = false;
        Assert.Equal("B1C2A0B1", seen);
        Assert.True(frames[0].Shown);
    }

    [Fact]
    public void Tips_break_their_lines_and_templates_are_filled_in_order()
    {
        // The verbatim tip holds a backslash and an n, not a line break. The template's first
        // replacement brings in {x}, which only the second can fill.
        var (tip, template) = (new Label(), new Label { Text = "Rate us on {store}" });
        test.Scene.Ui.Root.Add(
            tip.With(new RandomTipGenerator { TipLabel = tip, TipList = [new Tip(@"One.\nTwo.")] }),
            template.With(new ReplaceLabel { Replacement = [new("{store}", "the {x}"), new("{x}", "store")] }));

        Assert.Equal(("One.\nTwo.", "Rate us on the store"), (tip.Text, template.Text));
    }

    [Fact]
    public void The_advert_button_never_has_the_same_look_twice_running()
    {
        var looks = new SetButtonTweenColor { Colors = [new("red"), new("blue"), new("green")] };
        Assert.Equal("", looks.GetActiveButtonColor());
        test.Add(looks);

        // One showing could differ by luck, so it is repeated.
        for (var showing = 0; showing < 20; showing++)
        {
            var before = looks.GetActiveButtonColor();
            looks.Enabled = false;
            looks.Enabled = true;
            Assert.NotEqual(before, looks.GetActiveButtonColor());
        }
    }
}
