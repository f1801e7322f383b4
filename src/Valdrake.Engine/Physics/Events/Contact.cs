namespace Valdrake.Engine.Physics;

/// <summary>A contact between two bodies as one of them sees it. It is valid only during the event.</summary>
public readonly struct Contact
{
    private readonly ContactPair pair;
    private readonly bool isMirrored;

    internal Contact(ContactPair pair, bool isMirrored) => (this.pair, this.isMirrored) = (pair, isMirrored);

    /// <summary>The listener's own collider.</summary>
    public Collider Collider => this[0].Collider;

    public Collider Other => this[0].Other;

    /// <summary>The object that carries the other's body, or the other collider's own if it has none.</summary>
    public SceneObject OtherObject => Other.Body?.SceneObject ?? Other.SceneObject;

    /// <summary>The other's velocity less the listener's, from before the step.</summary>
    public Vector3 RelativeVelocity => isMirrored ? -pair.RelativeVelocity : pair.RelativeVelocity;

    /// <summary>At least one.</summary>
    public int PointCount => pair.Points.Count;

    public ContactPoint this[int index]
    {
        get
        {
            var point = pair.Points[index];
            return isMirrored ? new ContactPoint(point.Position, -point.Normal, point.Other, point.Collider) : point;
        }
    }
}
