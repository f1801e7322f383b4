namespace Valdrake.Engine.Animation;

/// <summary>What a clip does when its time is up.</summary>
public enum ClipEnd
{
    /// <summary>It is over: an animator's layer goes back to its rest clip.</summary>
    Return,

    /// <summary>It stays in its last pose.</summary>
    Hold,

    /// <summary>It repeats until another clip is played.</summary>
    Loop,

    /// <summary>It repeats without a seam while it keeps being asked for, and returns once it is not.</summary>
    Cycle,
}
