namespace Valdrake.Engine.Audio;

/// <summary>The mixer group that a source plays through on its way to the master.</summary>
public enum AudioGroup
{
    Sound,
    Music,
}
