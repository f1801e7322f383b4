/*
 * Builds pixel arrays on the CPU from fixed seeds, so a given runtime repeats the same pictures.
 * Both start from Fractal, whose wrapped lattice lets its fields tile, and end in ToByte. Random
 * numbers are drawn in sequence, so reordering the Fractal calls or the loops changes the
 * pictures.
 */
namespace Valdrake.Desktop.Rendering;

/// <summary>The repeating pictures that the shaders draw on, as RGBA bytes.</summary>
internal static class NoiseTexture
{
    public const int Size = 256;
    public const int GrainSize = Size * 2;

    /// <summary>Blotches under a fine speckle, mid grey on average.</summary>
    public static byte[] Grain()
    {
        var random = new Random(5);
        var blotches = Fractal(random, cells: 5, octaves: 4, roughness: 0.7f);
        var pixels = new byte[GrainSize * GrainSize * 4];
        for (var i = 0; i < GrainSize * GrainSize; i++)
        {
            // Each field value covers two by two pixels: column 3 of row 2 reads [1, 1]. Only red
            // is written; the other channels stay zero.
            var blotch = blotches[i % GrainSize / 2, i / GrainSize / 2] - 0.5f;
            pixels[i * 4] = ToByte(0.5f + blotch * 0.45f + (random.NextSingle() - 0.5f) * 0.42f);
        }

        return pixels;
    }

    /// <summary>
    /// Red is the thickness of cloud and alpha its sunny side; green and blue are the slope of water.
    /// </summary>
    public static byte[] CloudsAndRipples()
    {
        var random = new Random(11);
        var cloud = Fractal(random, cells: 7, octaves: 4, roughness: 0.46f);
        var ripple = Fractal(random, cells: 16, octaves: 3, roughness: 0.5f);

        var pixels = new byte[Size * Size * 4];
        for (var y = 0; y < Size; y++)
        {
            for (var x = 0; x < Size; x++)
            {
                var pixel = pixels.AsSpan((y * Size + x) * 4);
                var thickness = At(cloud, x, y);
                pixel[0] = ToByte(thickness);
                // The difference between the neighbours on either side, centred on 0.5: level
                // water gives 127.
                pixel[1] = ToByte(0.5f + (At(ripple, x + 1, y) - At(ripple, x - 1, y)) * 3f);
                pixel[2] = ToByte(0.5f + (At(ripple, x, y + 1) - At(ripple, x, y - 1)) * 3f);
                // Thickness 0.7 with 0.65 at the offset neighbour gives 0.75 + 0.3 - 0.22 = 0.83.
                pixel[3] = ToByte(0.75f + (thickness - At(cloud, x - 3, y - 2)) * 6f - (thickness - 0.6f) * 2.2f);
            }
        }

        return pixels;
    }

    private static byte ToByte(float value) => (byte)(Scalar.Clamp01(value) * 255f);

    /// <summary>
    /// Adding one length before the remainder wraps small negative indices: -3 becomes 253 in a
    /// field of 256.
    /// </summary>
    private static float At(float[,] field, int x, int y) =>
        field[(x + field.GetLength(0)) % field.GetLength(0), (y + field.GetLength(1)) % field.GetLength(1)];

    /// <summary>Layers of smooth random hills, each twice as fine as the last; about 0.5 on average.</summary>
    private static float[,] Fractal(Random random, int cells, int octaves, float roughness)
    {
        var field = new float[Size, Size];
        // Makes the octaves' weights sum to 1, which keeps the field within 0 to 1: roughness 0.5
        // over three octaves gives 0.571, 0.286 and 0.143. Roughness must not be 1, where this is
        // zero over zero.
        var weight = (1f - roughness) / (1f - MathF.Pow(roughness, octaves));
        for (var octave = 0; octave < octaves; octave++, cells *= 2, weight *= roughness)
        {
            var heights = new float[cells, cells];
            for (var i = 0; i < heights.Length; i++)
                heights[i / cells, i % cells] = random.NextSingle();

            for (var i = 0; i < field.Length; i++)
            {
                // Place 100 with 5 cells: 500 / 256 is cell 1, remainder 244, so t is 0.95.
                var (column, across) = Math.DivRem(i / Size * cells, Size);
                var (row, down) = Math.DivRem(i % Size * cells, Size);
                var t = (float)across / Size;
                var top = Scalar.SmoothStep(heights[column, row], At(heights, column + 1, row), t);
                var bottom = Scalar.SmoothStep(At(heights, column, row + 1), At(heights, column + 1, row + 1), t);
                field[i / Size, i % Size] += weight * Scalar.SmoothStep(top, bottom, (float)down / Size);
            }
        }

        return field;
    }
}
