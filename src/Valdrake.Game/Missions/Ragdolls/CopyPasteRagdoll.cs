/*
 * Copies a ragdoll's physics set-up from one skeleton to another by matching object names.
 * StoreRagdoll has to run first, on the finished ragdoll; with nothing stored, RebuildRagdoll
 * changes nothing. The rebuild walks the hierarchy parent first, giving each matching bone a body,
 * colliders and a joint, and carries the last body along for the next joint to hang on.
 */
using System.Diagnostics.CodeAnalysis;

namespace Valdrake.Game.Missions.Ragdolls;

/// <summary>
/// An authoring aid: records a ragdoll's limbs by name, and rebuilds them on bones of the same names.
/// </summary>
public sealed class CopyPasteRagdoll : Component
{
    /// <summary>
    /// The entries point at the source's own components, not at copies, so their settings are read
    /// at the time of the rebuild.
    /// </summary>
    public List<RagdollPart> RagdollStorage { get; init; } = [];

    public void StoreRagdoll()
    {
        // Adds to what is stored already. After a second run the lookup by name still finds the
        // older entry, as it takes the first match.
        foreach (var body in SceneObject.FindAllInChildren<RigidBody>())
        {
            var limb = body.SceneObject;
            RagdollStorage.Add(new RagdollPart(limb.Name, limb.Find<BoxCollider>(), limb.Find<SphereCollider>(),
                limb.Find<CapsuleCollider>(), body, limb.Find<CharacterJoint>()));
        }
    }

    public bool TryGetPartByName(string name, [NotNullWhen(true)] out RagdollPart? part)
    {
        part = RagdollStorage.Find(stored => stored.PartName == name);
        return part is not null;
    }

    /// <summary>
    /// Each joint hangs on the body that comes before it in the hierarchy, which may not be its parent's.
    /// </summary>
    public void RebuildRagdoll()
    {
        // The first matching bone has no body before it, so its joint, if it has one, is left
        // unconnected.
        RigidBody? previous = null;
        Rebuild(SceneObject, ref previous);
    }

    private void Rebuild(SceneObject bone, ref RigidBody? previous)
    {
        if (TryGetPartByName(bone.Name, out var part))
        {
            var body = bone.Find<RigidBody>() ?? bone.Add(new RigidBody());
            CopySettings(part.PartRigidbody, body);
            CopyColliders(part, bone);
            if (part.PartJoint is { } joint)
                Replace(bone, CopyOf(joint, previous));
            // Set after the joint is made, or the joint would hang on its own bone's body.
            previous = body;
        }

        // The reference carries over between branches: if hips hold a spine and then a leg, the
        // leg hangs on the last body of the spine's branch. Bones without a match are passed
        // through and leave it unchanged.
        foreach (var child in bone.Children)
            Rebuild(child, ref previous);
    }

    private static void CopySettings(RigidBody from, RigidBody to)
    {
        (to.Mass, to.Drag, to.AngularDrag) = (from.Mass, from.Drag, from.AngularDrag);
        (to.UseGravity, to.IsKinematic) = (from.UseGravity, from.IsKinematic);
        (to.Interpolated, to.ContinuousCollisions) = (from.Interpolated, from.ContinuousCollisions);
    }

    private static void CopyColliders(RagdollPart part, SceneObject bone)
    {
        // A collider kind the part lacks is skipped, so one of that kind already on the bone
        // stays.
        if (part.PartCollider is { } box)
            Replace(bone, new BoxCollider { IsTrigger = box.IsTrigger, Center = box.Center, Size = box.Size });
        if (part.PartSphereCollider is { } ball)
            Replace(bone,
                new SphereCollider { IsTrigger = ball.IsTrigger, Center = ball.Center, Radius = ball.Radius });
        if (part.PartCapsuleCollider is { } capsule)
        {
            Replace(bone, new CapsuleCollider
            {
                IsTrigger = capsule.IsTrigger,
                Center = capsule.Center,
                Radius = capsule.Radius,
                Height = capsule.Height,
                Direction = capsule.Direction,
            });
        }
    }

    /// <summary>
    /// The connected body comes from the new skeleton. Copying the old one would tie the bone to
    /// the source ragdoll.
    /// </summary>
    private static CharacterJoint CopyOf(CharacterJoint joint, RigidBody? holder) => new()
    {
        ConnectedBody = holder,
        Anchor = joint.Anchor,
        Axis = joint.Axis,
        SwingCenter = joint.SwingCenter,
        SwingLimit = joint.SwingLimit,
        TwistLimit = joint.TwistLimit,
    };

    // Shapes and joints can't be changed once made, so one that is already there gives way to the copy.
    private static void Replace<T>(SceneObject bone, T copy)
        where T : Component
    {
        // Removing comes before adding, as a search made afterwards could find the new copy
        // instead.
        bone.Find<T>()?.Destroy();
        bone.Add(copy);
    }
}
