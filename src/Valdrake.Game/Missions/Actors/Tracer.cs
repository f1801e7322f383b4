/*
 * Pulls the start of the line towards its end each frame, and destroys the scene object once 0.14
 * seconds are used up.
 */
namespace Valdrake.Game.Missions.Actors;

/// <summary>Sends a shot's streak down its line, and removes it.</summary>
public sealed class Tracer : Component
{
    private const float Seconds = 0.14f;

    private LineRenderer line = null!;
    private float secondsLeft = Seconds;

    protected override void OnCreate() => line = SceneObject.Get<LineRenderer>();

    protected override void OnFrame()
    {
        // Comes before the subtraction, so the divisor is still above 0.
        line.Start = line.Start.LerpTo(line.End, Time.Delta / secondsLeft / 2f);
        secondsLeft -= Time.Delta;
        if (secondsLeft <= 0f)
            SceneObject.Destroy();
    }
}
