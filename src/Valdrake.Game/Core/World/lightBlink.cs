/*
 * Runs one endless task from OnStart that sets each lamp, waits blinkTime seconds and flips the
 * phase.
 */
namespace Valdrake.Game.Core;

/// <summary>Blinks lamps for ever: all together, or every other one by turns.</summary>
public sealed class lightBlink : Component
{
    public required float blinkTime { get; init; }
    public required SceneObject[] blinkLight { get; init; }
    public bool alternateBlink { get; init; }

    protected override void OnStart() => StartTask(Blink());

    private IEnumerable<Wait> Blink()
    {
        for (var on = true; ; on = !on)
        {
            // With alternateBlink, odd indexes take the opposite phase: of three lamps, 0 and 2
            // are lit while 1 is dark, then the reverse.
            for (var i = 0; i < blinkLight.Length; i++)
                blinkLight[i].SetActive(alternateBlink && i % 2 == 1 ? !on : on);
            yield return Wait.Seconds(blinkTime);
        }
    }
}
