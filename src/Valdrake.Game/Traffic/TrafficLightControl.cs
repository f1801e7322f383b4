/*
 * Runs two groups of light boxes through an endless cycle of four steps, started in OnStart: x
 * green against z red, amber for both, z green against x red, amber for both. Each step goes
 * through setLights, which gives a box all three of its lamps at once, so nothing stays lit from
 * the step before.
 */
namespace Valdrake.Game.Traffic;

/// <summary>Cycles the lights of one crossing. They are for show: the traffic doesn't read them.</summary>
public sealed class TrafficLightControl : Component
{
    public required lightBox[] xAxis { get; init; }
    public required lightBox[] zAxis { get; init; }

    /// <summary>Seconds of green for each direction.</summary>
    public required float lightTime { get; init; }

    /// <summary>Seconds of amber between them.</summary>
    public required float transitionTime { get; init; }

    public void allowXdirection() => setLights(false, false, true, true, false, false);

    public void allowWaiting() => setLights(false, true, false, false, true, false);

    public void allowZdirection() => setLights(true, false, false, false, false, true);

    public void setLights(bool xRed, bool xAmber, bool xGreen, bool zRed, bool zAmber, bool zGreen)
    {
        foreach (var box in xAxis)
            box.Show(xRed, xAmber, xGreen);
        foreach (var box in zAxis)
            box.Show(zRed, zAmber, zGreen);
    }

    protected override void OnStart() => StartTask(Cycle());

    /// <summary>
    /// A full round takes twice lightTime plus twice transitionTime: 10 and 2 make 24 seconds. Each
    /// yield hands control back, so the endless loop doesn't hold up the game.
    /// </summary>
    private IEnumerable<Wait> Cycle()
    {
        while (true)
        {
            allowXdirection();
            yield return Wait.Seconds(lightTime);
            allowWaiting();
            yield return Wait.Seconds(transitionTime);
            allowZdirection();
            yield return Wait.Seconds(lightTime);
            allowWaiting();
            yield return Wait.Seconds(transitionTime);
        }
    }
}
