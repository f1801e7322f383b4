namespace Valdrake.Harness.RoadTests;

/// <summary>How a piece of driving went. Angles are in degrees.</summary>
/// <param name="Ahead">Metres covered in the direction in which it began.</param>
/// <param name="Slide">The widest angle between the vehicle's heading and its way.</param>
/// <param name="Lean">The most that the body tilted.</param>
public readonly record struct Manoeuvre(
    float Seconds, float Ahead, float Turned, float Slide, float Lean, float EndSpeed, float EndSlide)
{
    public Manoeuvre Then(Manoeuvre next) => next with
    {
        Seconds = Seconds + next.Seconds,
        Ahead = Ahead + next.Ahead,
        Slide = MathF.Max(Slide, next.Slide),
        Lean = MathF.Max(Lean, next.Lean),
    };

    public override string ToString() =>
        $"{Seconds,4:F1} s {Ahead,4:F0} m, turned {Turned,4:F0}, slide {Slide,3:F0}, lean {Lean,4:F1}, "
        + $"ends at {EndSpeed,4:F1} m/s and {EndSlide,3:F0}";
}
