/*
 * Turns a sound into its echoes alone, one sample for each call of Step; the caller mixes the dry
 * sound back in. Six feedback delays run side by side and are averaged, then three all-pass delays
 * follow in series. They are ring buffers read at one shared frame count, so an instance carries
 * the history of a single sound and must be stepped in order.
 */
namespace Valdrake.Content.Sounds.Synthesis;

/// <summary>Damped echoes of unrelated lengths, smeared by all-pass delays until none stands out.</summary>
internal sealed class Reverb
{
    private const float Damping = 0.45f;
    private const float Smear = 0.6f;

    private static readonly float[] EchoSeconds = [0.0297f, 0.0371f, 0.0411f, 0.0437f, 0.0533f, 0.0619f];
    private static readonly float[] SmearSeconds = [0.0113f, 0.0051f, 0.0017f];

    private readonly float[][] echoes;
    private readonly float[][] smears;
    private readonly float[] feedback;
    private readonly float[] damped = new float[EchoSeconds.Length];
    private int frame;

    /// <param name="seconds">How long the echoes take to fall by 60 decibels.</param>
    /// <param name="size">1 is a hall; 3 is a street.</param>
    public Reverb(float seconds, float size)
    {
        echoes = Array.ConvertAll(EchoSeconds, delay => new float[Signal.Frames(delay * size)]);
        smears = Array.ConvertAll(SmearSeconds, delay => new float[Signal.Frames(delay * size)]);
        // Each trip round a delay loses its share of the 60 decibels: 0.0297 s in a 0.7 s space of
        // size 1 gives 0.001^0.042, about 0.75.
        feedback = Array.ConvertAll(EchoSeconds, delay => MathF.Pow(0.001f, delay * size / seconds));
    }

    public float Step(float input)
    {
        var output = 0f;
        for (var i = 0; i < echoes.Length; i++)
        {
            // Read before it is overwritten below, the slot gives back what was stored one buffer
            // length ago.
            ref var delayed = ref echoes[i][frame % echoes[i].Length];
            damped[i] = float.Lerp(delayed, damped[i], Damping);
            output += damped[i] / echoes.Length;
            delayed = input + feedback[i] * damped[i];
        }

        foreach (var smear in smears)
        {
            ref var delayed = ref smear[frame % smear.Length];
            var stored = output + Smear * delayed;
            output = delayed - Smear * stored;
            delayed = stored;
        }

        frame++;
        return output;
    }
}
