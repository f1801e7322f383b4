/*
 * Blinks a row of lights, with a running counter for each light and its timings read at the same
 * index, so the three timing lists must be at least as long as SirenLights. OnFrame moves the
 * counters while the siren is active.
 */
namespace Valdrake.Game.Player;

/// <summary>A light bar. Each light waits its start time, shines for its end time, rests, and begins again.</summary>
public sealed class SirenHandler : Component
{
    public required IReadOnlyList<Flare> SirenLights { get; init; }
    public required IReadOnlyList<float> SirenTimingsStart { get; init; }
    public required IReadOnlyList<float> SirenTimingsEnd { get; init; }
    public required IReadOnlyList<float> SirenTimingsWait { get; init; }

    public bool SirenActive { get; private set; }

    private float[] SirenCounters => field ??= new float[SirenLights.Count];

    /// <summary>
    /// Stopping keeps the counters, so the pattern resumes where it was unless CounterReset is
    /// called. The lights are put out here because OnFrame leaves them alone once the siren is
    /// inactive.
    /// </summary>
    public void SetSirenState(bool active)
    {
        SirenActive = active;
        if (!active)
            SwitchLightsOff();
    }

    public void CounterReset()
    {
        Array.Clear(SirenCounters);
        SwitchLightsOff();
    }

    protected override void OnFrame()
    {
        for (int i = 0; SirenActive && i < SirenLights.Count; i++)
        {
            float on = SirenTimingsStart[i];
            float off = on + SirenTimingsEnd[i];
            // With start 0.1, end 0.2 and wait 0.3, a cycle lasts 0.6 seconds and the light shines
            // from 0.1 to 0.3.
            SirenCounters[i] = Scalar.Repeat(SirenCounters[i] + Time.Delta, off + SirenTimingsWait[i]);
            bool shines = SirenCounters[i] >= on && SirenCounters[i] <= off;
            if (SirenLights[i].Enabled != shines)
                SirenLights[i].Enabled = shines;
        }
    }

    private void SwitchLightsOff()
    {
        foreach (Flare light in SirenLights)
            light.Enabled = false;
    }
}
