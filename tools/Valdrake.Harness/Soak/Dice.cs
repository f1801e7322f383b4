namespace Valdrake.Harness.Soak;

/// <summary>Draws from the soak's own generator: the game reseeds the shared one as it pleases.</summary>
internal static class Dice
{
    extension(Random random)
    {
        public bool OneIn(int chances) => random.Next(chances) == 0;

        /// <summary>From -1 to 1.</summary>
        public float Signed() => random.NextSingle() * 2f - 1f;

        public T Pick<T>(IReadOnlyList<T> items) => items[random.Next(items.Count)];
    }
}
