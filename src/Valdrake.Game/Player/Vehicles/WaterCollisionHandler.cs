/*
 * Handles a vehicle's time in water, from splash to exit. Entering caps the speed and sets
 * IsTouchingWater, after which OnFrame applies drag and passes a share of flooding to
 * HydrolockVehicle. LeaveWater undoes the state on exit or when the component is disabled.
 */
namespace Valdrake.Game.Player;

/// <summary>Slows a vehicle that is in the water, and floods its engine the faster the deeper it sinks.</summary>
public sealed class WaterCollisionHandler : Component, ITriggerListener
{
    private const float FastestEntry = 50f;
    private const float FullFloodHeight = -7f;
    private const float FullFloodPerSecond = 0.55f;

    public bool IsTouchingWater { get; private set; }

    /// <summary>Stops the flooding until the vehicle next leaves the water.</summary>
    public bool HasScriptTriggered { get; set; }

    private RigidBody SelfRigidbody => field ??= SceneObject.Get<RigidBody>();

    void ITriggerListener.OnTriggerEnter(Collider other)
    {
        if (other.SceneObject.Tag != Tags.Water)
            return;

        IsTouchingWater = true;
        SelfRigidbody.Velocity = SelfRigidbody.Velocity.ClampLength(FastestEntry);
        SoundManager.Instance.PlaySound(SoundManager.SoundList.WaterSplash, Transform.Position);
    }

    void ITriggerListener.OnTriggerExit(Collider other)
    {
        if (other.SceneObject.Tag == Tags.Water)
            LeaveWater();
    }

    protected override void OnFrame()
    {
        if (!IsTouchingWater || HasScriptTriggered || !ScreenManager.Instance.IsIngame())
            return;

        (SelfRigidbody.Drag, SelfRigidbody.AngularDrag) = (2f, 1.5f);
        // Depth is measured from world height 0, not from the water's collider: at -3.5 it is 0.5,
        // which floods 0.275 a second.
        float depth = Scalar.InverseLerp(0f, FullFloodHeight, Transform.Position.Y);
        VehicleManager.Instance.HydrolockVehicle(depth * FullFloodPerSecond * Time.Delta);
    }

    /// <summary>
    /// A vehicle hidden while in the water would otherwise come back with the drag and the flag
    /// still set.
    /// </summary>
    protected override void OnDisable() => LeaveWater();

    private void LeaveWater()
    {
        IsTouchingWater = HasScriptTriggered = false;
        SelfRigidbody.Drag = SelfRigidbody.AngularDrag = 0f;
    }
}
