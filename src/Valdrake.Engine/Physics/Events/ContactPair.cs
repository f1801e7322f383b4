namespace Valdrake.Engine.Physics;

/// <summary>Two bodies that touch, as the first of them sees it. Pairs are pooled.</summary>
internal sealed class ContactPair
{
    public (ulong, ulong) BodyIds;

    /// <summary>The shapes that touched last, by which the solver's own record of them is found.</summary>
    public (ulong First, ulong Second) ShapeIds;

    public Vector3 RelativeVelocity;
    public float SecondsApart;
    public bool IsNew;
    public bool WasTouchedThisStep;

    public List<ContactPoint> Points { get; } = new(ContactTracker.MostPoints);
}
