namespace Valdrake.Engine.Navigation;

public enum NavPathStatus
{
    /// <summary>The path ends at the destination.</summary>
    Complete,

    /// <summary>The destination can't be reached; the path ends as near to it as the mesh allows.</summary>
    Partial,

    /// <summary>There is no path: one of its ends is off the mesh.</summary>
    Invalid,
}
