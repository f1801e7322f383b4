/*
 * Checks that input arriving between two frames is not lost. Events are fed straight into an
 * InputState, and EndFrame marks the frame border: it clears the one-frame flags and brings
 * forward a release that was held back because its press came in the same frame.
 */
namespace Valdrake.Tests.Engine.Input;

public class InputStateTests
{
    private readonly InputState input = new();

    [Fact]
    public void A_press_shorter_than_a_frame_is_held_for_one_frame_and_released_in_the_next()
    {
        input.Press(Key.C);
        input.Release(Key.C);

        // The key is already released here, yet still reads as held, so that code polling once a
        // frame sees the press.
        Assert.Equal((true, true, false), Read(Key.C));
        input.EndFrame();
        Assert.Equal((false, false, true), Read(Key.C));
        input.EndFrame();
        Assert.Equal((false, false, false), Read(Key.C));
    }

    [Fact]
    public void A_tap_shorter_than_a_frame_begins_in_one_frame_and_ends_in_the_next()
    {
        input.PlaceFinger(7, new Vector2(10f, 20f));
        input.LiftFinger(7);

        Assert.Equal(TouchPhase.Began, Assert.Single(input.Touches).Phase);
        input.EndFrame();
        Assert.Equal(TouchPhase.Ended, Assert.Single(input.Touches).Phase);
        input.EndFrame();
        Assert.Empty(input.Touches);
    }

    [Fact]
    public void Releasing_everything_lets_go_of_keys_sticks_and_fingers()
    {
        input.Press(Key.W);
        input.SetAxis(PadAxis.RightTrigger, 1f);
        input.PlaceFinger(0, Vector2.One);
        // Ends the frame of the presses. Without it the releases would be held back for a frame,
        // as in the tests above.
        input.EndFrame();

        input.ReleaseAll();

        Assert.Equal((false, false, true), Read(Key.W));
        Assert.Equal(0f, input.GetAxis(PadAxis.RightTrigger));
        Assert.Equal(TouchPhase.Ended, Assert.Single(input.Touches).Phase);
    }

    private (bool Held, bool Down, bool Up) Read(Key key) =>
        (input.IsHeld(key), input.WentDown(key), input.WentUp(key));
}
