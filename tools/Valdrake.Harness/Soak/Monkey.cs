/*
 * Makes random input for the soak, on keys, pad, mouse, touch and text. Act gives one or more
 * inputs through Fiddle and then runs a few frames; Rampage instead holds one direction for some
 * seconds. Keys and fingers may be left down on purpose, and the next inputs come on top of them
 * until ReleaseAll is drawn. The steps that matter are noted in the journal first, so that a fault
 * can be traced to them.
 */
namespace Valdrake.Harness.Soak;

/// <summary>Works every device at random. What it presses stays pressed for a while, so inputs overlap.</summary>
public sealed class Monkey(HeadlessGame game, Random random, Journal journal)
{
    private const int Fingers = 3;

    private static readonly Key[] AnyKey = Enum.GetValues<Key>();
    private static readonly PadAxis[] AnyAxis = Enum.GetValues<PadAxis>();
    private static readonly string[] Typing = ["a", "1234", "<b>", "[FFFF00]", "é漢🚓", new('W', 300)];

    /// <summary>
    /// A key's share of the list is its chance: W stands twice and is drawn twice as often as A.
    /// The pad's keys are taken by their order in the enum, from PadBottom up.
    /// </summary>
    private static readonly Key[] GameKeys =
    [
        Key.W, Key.W, Key.A, Key.S, Key.D, Key.C, Key.Q, Key.V, Key.Tab, Key.Enter, Key.Escape, Key.LeftShift,
        Key.MouseLeft, .. AnyKey.Where(key => key >= Key.PadBottom),
    ];

    private InputState Input => game.Input;

    private Vector2 AnyPixel => game.Host.ScreenSize * new Vector2(random.NextSingle(), random.NextSingle());

    /// <summary>Does one thing, or two in the same frame, and lets a moment pass.</summary>
    public void Act()
    {
        do
            Fiddle();
        while (random.OneIn(5));

        // Three times in four only 1 to 3 frames pass, so inputs fall close together; otherwise 4
        // to 29, which gives a screen time to change.
        game.RunFrames(random.OneIn(4) ? random.Next(4, 30) : random.Next(1, 4));
    }

    /// <summary>Drives or walks flat out with no eye on the road, into walls, traffic and the sea.</summary>
    public void Rampage()
    {
        journal.Note("rampage");
        Input.Press(random.OneIn(8) ? Key.S : Key.W);
        Input.SetAxis(PadAxis.LeftStickX, random.OneIn(2) ? 0f : random.Signed());
        Input.MoveMouse(Input.MousePosition, new Vector2(random.Signed() * 300f, random.Signed() * 60f));
        if (!Officer.IsDriving)
            Input.Press(Key.PadBottom);
        game.Run(random.Next(1, 5));
        Input.ReleaseAll();
        // A frame with everything released, so that the next rampage starts with fresh presses.
        game.RunFrames();
    }

    private void Fiddle()
    {
        // Out of 16 draws, 5 go to buttons on the screen, 4 to keys, 1 each to stick, mouse,
        // finger and text, and 3 let everything go, so that held inputs don't pile up without end.
        switch (random.Next(16))
        {
            case < 5:
                PressButton();
                break;
            case < 9:
                Strike(random.Pick(random.OneIn(5) ? AnyKey : GameKeys));
                break;
            case 9:
                Input.SetAxis(random.Pick(AnyAxis), random.OneIn(2) ? 0f : random.Signed());
                break;
            case 10:
                Input.MoveMouseTo(AnyPixel);
                Input.TurnWheel(random.Next(-2, 3));
                break;
            case 11:
                journal.Note("finger");
                Input.PlaceFinger(random.Next(Fingers), AnyPixel);
                break;
            case 12:
                Input.Type(random.Pick(Typing));
                break;
            default:
                Input.ReleaseAll();
                break;
        }
    }

    private void Strike(Key key)
    {
        var holds = random.OneIn(3);
        journal.Note($"{(holds ? "hold" : "press")} {key}");
        Input.Press(key);
        // Press and release fall between the same two frames, so the game must catch a key that is
        // already up again.
        if (!holds)
            Input.Release(key);
    }

    private void PressButton()
    {
        // With no button in reach the turn passes without any input.
        if (game.ButtonsInReach() is not [_, ..] buttons)
            return;

        var button = random.Pick(buttons);
        if (random.OneIn(2))
        {
            journal.Note($"point at {HeadlessGame.Caption(button)}");
            Input.MoveMouseTo(button.ScreenCentre);
            Strike(Key.MouseLeft);
            return;
        }

        // A finger left resting stays down after this call; a later tap that draws the same finger
        // will lift it.
        var (finger, holds) = (random.Next(Fingers), random.OneIn(4));
        journal.Note($"{(holds ? "rest a finger on" : "tap")} {HeadlessGame.Caption(button)}");
        Input.PlaceFinger(finger, button.ScreenCentre);
        if (!holds)
            Input.LiftFinger(finger);
    }
}
