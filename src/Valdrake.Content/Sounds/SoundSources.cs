namespace Valdrake.Content.Sounds;

/// <summary>Audio sources set up for the city's distances.</summary>
public static class SoundSources
{
    /// <summary>Metres within which a voice, a motor or a passing car is at full volume.</summary>
    public const float Near = 5f;

    /// <summary>The same for the player's vehicle, a horn or a shot: it takes in the chase camera.</summary>
    public const float Far = 14f;

    /// <summary>The same for an explosion.</summary>
    public const float Vast = 35f;

    /// <summary>A source falls silent at this many times its reach.</summary>
    private const float AudibleReaches = 14f;

    /// <summary>A source that is heard from its object's place, at full volume within its reach.</summary>
    public static AudioSource Placed(AudioClip? clip, float reach, bool loop = false, bool playOnEnable = false) =>
        new()
        {
            Clip = clip,
            Loop = loop,
            PlayOnEnable = playOnEnable,
            SpatialBlend = 1f,
            MinDistance = reach,
            MaxDistance = reach * AudibleReaches,
        };
}
