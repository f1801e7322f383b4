namespace Valdrake.Game.Missions.Ragdolls;

/// <summary>The physics components of one limb of a ragdoll.</summary>
public sealed record RagdollPart(
    string PartName,
    BoxCollider? PartCollider,
    SphereCollider? PartSphereCollider,
    CapsuleCollider? PartCapsuleCollider,
    RigidBody PartRigidbody,
    CharacterJoint? PartJoint);
