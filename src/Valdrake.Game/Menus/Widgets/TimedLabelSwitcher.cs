/*
 * Adds up frame time and, whenever SwitchTime has passed, writes the next message to the Label on
 * its own scene object, wrapping round at the end of the list.
 */
namespace Valdrake.Game.Menus;

/// <summary>Cycles its label through a list of messages.</summary>
public sealed class TimedLabelSwitcher : Component
{
    private float waited;
    private int index;

    public required IReadOnlyList<string> LabelMessages { get; init; }

    public float SwitchTime { get; init; } = 0.5f;

    public bool UseTimeScale { get; init; }

    protected override void OnFrame()
    {
        waited += UseTimeScale ? Time.Delta : Time.RealDelta;
        if (waited < SwitchTime || LabelMessages.Count == 0)
            return;

        waited = 0f;
        // The index moves before it is read, so three messages show as 1, 2, 0.
        index = (index + 1) % LabelMessages.Count;
        SceneObject.Get<Label>().Text = LabelMessages[index];
    }
}
