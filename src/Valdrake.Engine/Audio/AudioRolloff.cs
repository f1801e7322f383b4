namespace Valdrake.Engine.Audio;

/// <summary>How a source grows quieter between its least and greatest distance.</summary>
public enum AudioRolloff
{
    /// <summary>Half as loud at twice the distance, as in open air.</summary>
    Logarithmic,

    Linear,
}
