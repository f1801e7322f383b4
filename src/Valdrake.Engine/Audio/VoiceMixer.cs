/*
 * Turns the latest submitted orders into stereo samples. Submit leaves a copy under the gate; Mix
 * takes its own copy, matches it to running voices by playback id, sums them and runs the master
 * bus. Only the submitted fields are shared, so Mix must stay on one thread at a time.
 */
using System.Runtime.InteropServices;

namespace Valdrake.Engine.Audio;

/// <summary>The device's side of the audio system. It follows the latest frame's orders at its own pace.</summary>
internal sealed class VoiceMixer
{
    public const int MaxVoices = 40;

    private readonly Lock gate = new();
    private readonly List<VoiceOrder> submitted = new(MaxVoices);
    private (float Cutoff, float Resonance) submittedFilter = (AudioMixer.OpenCutoff, 1f);

    private readonly List<VoiceOrder> orders = new(MaxVoices);
    /// <summary>
    /// Room for 40 voices fading out beside 40 starting in the same block.
    /// </summary>
    private readonly List<Voice> voices = new(2 * MaxVoices);
    private readonly MasterBus master = new();

    public void Submit(List<VoiceOrder> latest, float cutoff, float resonance)
    {
        lock (gate)
        {
            submitted.Clear();
            submitted.AddRange(latest);
            submittedFilter = (cutoff, resonance);
        }
    }

    public void Mix(Span<float> output)
    {
        (float Cutoff, float Resonance) filter;
        lock (gate)
        {
            orders.Clear();
            orders.AddRange(submitted);
            filter = submittedFilter;
        }

        FollowOrders();
        var block = MemoryMarshal.Cast<float, Vector2>(output);
        block.Clear();
        foreach (ref var voice in CollectionsMarshal.AsSpan(voices))
            voice.AddTo(block);

        // Must follow the mixing, which glides these voices down to zero gain first.
        voices.RemoveAll(static voice => voice.Order.Gain == Vector2.Zero);
        master.Process(block, filter.Cutoff, filter.Resonance);
    }

    /// <summary>Starts the voices that are new; those no longer ordered get one block to fade out in.</summary>
    private void FollowOrders()
    {
        // Silences all voices first; TryUpdate then restores those still ordered.
        foreach (ref var voice in CollectionsMarshal.AsSpan(voices))
            voice.Order = voice.Order with { Gain = Vector2.Zero };

        foreach (var order in orders)
        {
            // Loading here would stall the device, so the voice joins in a later block, at the
            // position then ordered.
            if (!order.Clip.IsLoaded)
                ClipLoader.Hurry(order.Clip);
            else if (!TryUpdate(order))
                voices.Add(new Voice(order));
        }
    }

    private bool TryUpdate(in VoiceOrder order)
    {
        foreach (ref var voice in CollectionsMarshal.AsSpan(voices))
        {
            if (voice.Order.Id == order.Id)
            {
                // Position is ignored here: the voice keeps its own frame and glides to the new
                // gain.
                voice.Order = order;
                return true;
            }
        }

        return false;
    }
}
