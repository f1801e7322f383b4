namespace Valdrake.Game.Core;

/// <summary>A parked car that has been knocked loose and has come to rest on another car slides off it.</summary>
public sealed class KeepOffCars : Component
{
    private const float CheckSeconds = 0.25f;
    private const float RestingSpeed = 1.5f;

    private RigidBody body = null!;
    private float sinceChecked;

    protected override void OnCreate() => body = SceneObject.Get<RigidBody>();

    protected override void OnFrame()
    {
        if (body.IsKinematic || (sinceChecked += Time.Delta) < CheckSeconds)
            return;

        sinceChecked = 0f;
        if (body.Velocity.LengthSquared() < RestingSpeed * RestingSpeed)
            OffOtherCars.SlideOffAnyBelow(body);
    }
}
