/*
 * Keeps the touches that polling code reads. PlaceFinger and LiftFinger change the list, and
 * EndFrame then runs AgeTouches, which drops ended touches and clears deltas. A lift in the frame
 * a touch began is only noted as owed, and ageing turns it into Ended.
 */
namespace Valdrake.Engine.Input;

public sealed partial class InputState
{
    private readonly List<Touch> touches = [];
    private readonly HashSet<int> liftsOwed = [];

    /// <summary>The fingers on the screen, oldest first, with those that were lifted in this frame.</summary>
    public IReadOnlyList<Touch> Touches => touches;

    /// <summary>Puts a finger down, or moves it if it is down already.</summary>
    public void PlaceFinger(int id, Vector2 position)
    {
        int index = IndexOfFinger(id);
        if (index < 0)
        {
            touches.Add(new Touch(id, position, Vector2.Zero, TouchPhase.Began));
            return;
        }

        Touch touch = touches[index];
        // Moves within one frame add up: x going from 10 to 14 to 20 leaves a delta of 10.
        touches[index] = touch with { Position = position, Delta = touch.Delta + position - touch.Position };
        liftsOwed.Remove(id);
    }

    public void LiftFinger(int id)
    {
        int index = IndexOfFinger(id);
        if (index < 0)
            return;

        if (touches[index].Phase == TouchPhase.Began)
            liftsOwed.Add(id);
        else
            touches[index] = touches[index] with { Phase = TouchPhase.Ended };
    }

    /// <summary>
    /// Skips ended touches, so an id reused in the same frame starts a new touch.
    /// </summary>
    private int IndexOfFinger(int id)
    {
        for (int i = 0; i < touches.Count; i++)
        {
            if (touches[i].Id == id && touches[i].Phase != TouchPhase.Ended)
                return i;
        }

        return -1;
    }

    private void AgeTouches()
    {
        // Backwards, because RemoveAt shifts the later items down.
        for (int i = touches.Count - 1; i >= 0; i--)
        {
            Touch touch = touches[i];
            if (touch.Phase == TouchPhase.Ended)
            {
                touches.RemoveAt(i);
                continue;
            }

            // Remove also settles the debt, so the lift counts once.
            TouchPhase phase = liftsOwed.Remove(touch.Id) ? TouchPhase.Ended : TouchPhase.Held;
            touches[i] = touch with { Delta = Vector2.Zero, Phase = phase };
        }
    }
}
