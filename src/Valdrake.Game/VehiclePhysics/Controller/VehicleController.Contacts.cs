/*
 * Sorts the points of each contact into impacts and drags, by how fast they close along the
 * normal. The means of one callback's impacts go into m_sumImpact, in local space, until
 * RaiseImpactIfDue reports them through onImpact and clears the sum. Handlers must therefore read
 * the localImpact properties during the event. Drags raise no event: they are smoothed straight
 * into the localDrag properties.
 */
namespace Kestrom;

// The body's contacts become impacts, which are gathered and reported a few times a second, and scrapes.
public sealed partial class VehicleController : IContactListener
{
    private const float StrongImpactSpeed = 4f;
    private const float SlowestDragSquared = 0.001f;
    private const float DragPositionRate = 10f;
    private const float DragRiseRate = 20f;
    private const float DragFadeRate = 10f;

    private readonly DebugLines gizmos = new();
    private ContactSum m_sumImpact;
    /// <summary>
    /// Lies a little before or after the real time of the last report, because the random part of
    /// the interval is added to it.
    /// </summary>
    private float m_lastImpactTime;
    private int m_localDragHardness;
    private GroundMaterialCache m_impactedGroundMaterial;

    public delegate void OnImpact();

    public event OnImpact? onImpact;

    /// <summary>The controller whose impact is being reported, and null at any other time.</summary>
    public static VehicleController? current { get; private set; }

    /// <summary>The mean of the impacts being reported, in the vehicle's own space.</summary>
    public Vector3 localImpactPosition => m_sumImpact.MeanPosition;

    public Vector3 localImpactVelocity => m_sumImpact.MeanVelocity;

    /// <summary>
    /// Hard points count +1 and soft ones -1, so a tie, an unknown surface or an empty sum reads as
    /// hard.
    /// </summary>
    public bool isHardImpact => m_sumImpact.Hardness >= 0;

    public Vector3 localDragPosition { get; private set; }

    public Vector3 localDragVelocity { get; private set; }

    public bool isHardDrag => m_localDragHardness >= 0;

    public float m_lastStrongImpactTime { get; private set; }

    public bool IsActiveCollisionEnemyVehicle { get; private set; }

    public bool IsActiveCollisionRoad { get; private set; }

    void IContactListener.OnContactBegin(Contact contact)
    {
        // Noted even when processContacts is off, because UpdateWheelSleep keeps the wheels awake
        // for a moment after a strong impact.
        var relativeSpeed = contact.RelativeVelocity.Length();
        if (relativeSpeed > StrongImpactSpeed)
            m_lastStrongImpactTime = Time.Now;
        if (!processContacts)
            return;

        NoteLayer(contact, isTouching: true);
        ProcessContacts(contact, isImpact: relativeSpeed > impactMinSpeed);
    }

    void IContactListener.OnContactStay(Contact contact)
    {
        // Lasting contact with terrain is left out here, so terrain counts just when the contact
        // begins.
        if (processContacts && contact.Other.SceneObject.Layer != Layers.Terrain)
            ProcessContacts(contact, isImpact: false);
    }

    void IContactListener.OnContactEnd(Contact contact)
    {
        if (processContacts)
            NoteLayer(contact, isTouching: false);
    }

    private void NoteLayer(Contact contact, bool isTouching)
    {
        if (contact.OtherObject.Layer == Layers.EnemyVehicle)
            IsActiveCollisionEnemyVehicle = isTouching;
        else if (contact.OtherObject.Layer == Layers.Road)
            IsActiveCollisionRoad = isTouching;
    }

    private void ProcessContacts(Contact contact, bool isImpact)
    {
        ContactSum impacts = default, drags = default;
        for (var i = 0; i < contact.PointCount; i++)
        {
            var point = contact[i];
            var hardness = m_impactedGroundMaterial.Find(point.Other.Material)?.surfaceType switch
            {
                GroundMaterial.SurfaceType.Hard => 1,
                GroundMaterial.SurfaceType.Soft => -1,
                _ => 0,
            };
            // Measured against the other body's own motion at that point, so that resting on a
            // moving body is no drag.
            var velocity = cachedRigidbody.GetPointVelocity(point.Position)
                - (point.Other.Body?.GetPointVelocity(point.Position) ?? Vector3.Zero);
            var parting = Vector3.Dot(velocity, point.Normal);
            if (showCollisionGizmos)
            {
                gizmos.DrawCrossMark(point.Position, Color.White);
                gizmos.Draw(point.Position, point.Position + CommonTools.Lin2Log(velocity), Color.White);
            }

            // With a threshold of 0.6, a parting speed of -1 is an impact, 0.2 is a drag, and 0.9
            // is neither, since the surfaces are separating. A contact that began fast enough
            // makes all its points impacts.
            if (isImpact || parting < -impactThreeshold)
                impacts.Add(point.Position, contact.RelativeVelocity, hardness);
            else if (parting < impactThreeshold)
                drags.Add(point.Position, velocity, hardness);
        }

        // Converted at once, because the vehicle will have moved by the time of the report. The
        // contact counts as one impact however many points it has, but its hardness keeps the vote
        // of each point.
        if (impacts.Count > 0)
            m_sumImpact.Add(Transform.InverseTransformPoint(impacts.MeanPosition), ToLocal(impacts), impacts.Hardness);
        if (drags.Count > 0)
            UpdateDragState(Transform.InverseTransformPoint(drags.MeanPosition), ToLocal(drags), drags.Hardness);
    }

    private Vector3 ToLocal(in ContactSum sum) => Transform.InverseTransformDirection(sum.MeanVelocity);

    private void UpdateDragState(Vector3 position, Vector3 velocity, int hardness)
    {
        // Below about 0.03 m/s the velocity fades out, while the position and hardness keep their
        // last values.
        if (velocity.LengthSquared() > SlowestDragSquared)
        {
            localDragPosition = localDragPosition.LerpTo(position, DragPositionRate * Time.Delta);
            localDragVelocity = localDragVelocity.LerpTo(velocity, DragRiseRate * Time.Delta);
            m_localDragHardness = hardness;
        }
        else
            localDragVelocity = localDragVelocity.LerpTo(Vector3.Zero, DragFadeRate * Time.Delta);
    }

    private void RaiseImpactIfDue()
    {
        // Waiting with an empty sum leaves the timer alone, so the first impact after a quiet
        // spell is reported on the next call.
        if (Time.Now - m_lastImpactTime < impactInterval || m_sumImpact.Count == 0)
            return;

        // The event passes no arguments, so handlers find the reporting vehicle here.
        current = this;
        try
        {
            onImpact?.Invoke();
        }
        finally
        {
            // Runs even if a handler throws, so that current is not left set and the same impacts
            // are not reported twice.
            current = null;
            m_sumImpact = default;
            // With an interval of 0.2 and a random share of 0.5, the next report waits between 0.1
            // and 0.3 seconds.
            m_lastImpactTime = Time.Now + impactInterval * Rng.Range(-impactIntervalRandom, impactIntervalRandom);
        }
    }

    private struct ContactSum
    {
        private Vector3 positions;
        private Vector3 velocities;

        public int Count { get; private set; }

        public int Hardness { get; private set; }

        /// <summary>
        /// Dividing by at least 1 makes the mean of an empty sum zero instead of NaN.
        /// </summary>
        public readonly Vector3 MeanPosition => positions / Math.Max(Count, 1);

        public readonly Vector3 MeanVelocity => velocities / Math.Max(Count, 1);

        public void Add(Vector3 position, Vector3 velocity, int hardness)
        {
            positions += position;
            velocities += velocity;
            Hardness += hardness;
            Count++;
        }
    }
}
