namespace Valdrake.Game.Missions.Ragdolls;

/// <summary>Hangs a limb's joint on the body of its parent object.</summary>
public sealed class AutoConnectJoint : Component
{
    protected override void OnCreate() =>
        SceneObject.Get<CharacterJoint>().ConnectedBody = SceneObject.Parent?.Find<RigidBody>();
}
