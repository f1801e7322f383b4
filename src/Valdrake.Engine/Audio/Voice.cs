using System.Runtime.CompilerServices;

namespace Valdrake.Engine.Audio;

/// <summary>One clip being resampled into the mix. Its gain glides over each block, so no change clicks.</summary>
internal struct Voice
{
    private double frame;
    private Vector2 gain;

    public Voice(in VoiceOrder order)
    {
        Order = order;
        frame = (double)order.Position * order.Clip.SampleRate;

        // A sound that starts at its beginning keeps its attack; one that is joined midway fades in.
        gain = order.Position == 0f && !order.Loop ? order.Gain : Vector2.Zero;
    }

    public VoiceOrder Order { get; set; }

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public void AddTo(Span<Vector2> block)
    {
        var order = Order;
        var samples = order.Clip.Load();
        var channels = order.Clip.Channels;
        var frames = samples.Length / channels;
        var step = (double)order.Pitch * order.Clip.SampleRate / AudioSystem.SampleRate;
        var glide = (order.Gain - gain) / block.Length;

        for (var i = 0; i < block.Length; i++, frame += step)
        {
            if (frame >= frames)
            {
                if (!order.Loop)
                    break;

                frame %= frames;
            }

            var index = (int)frame;
            var next = index + 1 < frames ? index + 1 : order.Loop ? 0 : index;
            var from = new Vector2(samples[index * channels], samples[(index + 1) * channels - 1]);
            var to = new Vector2(samples[next * channels], samples[(next + 1) * channels - 1]);
            gain += glide;
            block[i] += Vector2.Lerp(from, to, (float)(frame - index)) * gain / short.MaxValue;
        }

        gain = order.Gain;
    }
}
