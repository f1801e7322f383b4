namespace Valdrake.Engine.Maths;

/// <summary>The one random generator that the rules draw from. The scene seeds it, so a run can be repeated.</summary>
public static class Rng
{
#pragma warning disable RS0030 // The one seeded generator that the ban on System.Random points to.
    private const int FractionSteps = 1 << 24;

    private static Random? generator;

    /// <summary>A fraction from 0 to 1, both included.</summary>
    public static float Value => Generator.Next(FractionSteps + 1) / (float)FractionSteps;

    public static Vector3 InsideUnitSphere
    {
        get
        {
            Vector3 point;
            do
                point = new Vector3(Range(-1f, 1f), Range(-1f, 1f), Range(-1f, 1f));
            while (point.LengthSquared() > 1f);
            return point;
        }
    }

    private static Random Generator => generator ??= new Random(0);

    public static void Seed(int seed) => generator = new Random(seed);

    /// <summary>A whole number from min up to but not including max; min when the range is empty.</summary>
    public static int Range(int min, int max) => max > min ? Generator.Next(min, max) : min;

    /// <summary>A fraction from min to max, both included.</summary>
    public static float Range(float min, float max) => min + (max - min) * Value;

#pragma warning restore RS0030

    public static T Pick<T>(IReadOnlyList<T> items) => items[Range(0, items.Count)];
}
