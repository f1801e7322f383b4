/*
 * Hangs a mass, a collider and, except on the pelvis, a joint on eleven bones of a figure from
 * Skeleton. Fit lists the limbs, its local Limb equips one bone, and Box, Capsule and Joint make
 * the parts. The figure must have its bones already, and each call creates new components, so fit
 * a figure only once.
 */
using Valdrake.Game.Missions.Ragdolls;

namespace Valdrake.Content.Characters;

/// <summary>
/// Gives a figure's limbs their bodies: what shots hit while it stands, and what tumbles when it goes limp.
/// </summary>
public static class Ragdoll
{
    private const float LimbAngularDrag = 2f;

    private static readonly PhysicsMaterial Cloth = new("Cloth") { Friction = 0.8f };

    /// <summary>Answers the limbs' bodies, the pelvis first. They are kinematic until someone frees them.</summary>
    public static RigidBody[] Fit(SceneObject figure, string tag)
    {
        return
        [
            Limb(Skeleton.Pelvis, 14f, Box(new(0f, -0.01f, 0f), new(0.36f, 0.24f, 0.24f)), null),
            Limb(Skeleton.Spine, 22f, Box(new(0f, 0.23f, 0f), new(0.42f, 0.42f, 0.26f)), Joint(Vector3.Up, 10f, 30f)),
            Limb(Skeleton.Head, 6f,
                new SphereCollider { Center = Vector3.Up * 0.14f, Radius = 0.15f, Material = Cloth },
                Joint(Vector3.Up, 0f, 35f)),
            .. Limbs(Skeleton.Left),
            .. Limbs(Skeleton.Right),
        ];

        // Hands and feet get no bodies, so the lower capsules reach past the joint below: the
        // forearm's is 0.27 + 0.1 = 0.37 long.
        RigidBody[] Limbs(Side side) =>
        [
            Limb(side.UpperArm, 4f, Capsule(Skeleton.UpperArmLength, 0.07f), Joint(Vector3.Down, -45f, 85f)),
            Limb(side.Forearm, 3f, Capsule(Skeleton.ForearmLength + 0.1f, 0.06f), Joint(Vector3.Down, -55f, 55f)),
            Limb(side.Thigh, 9f, Capsule(Skeleton.ThighLength, 0.095f), Joint(Vector3.Down, -30f, 50f)),
            Limb(side.Calf, 6f, Capsule(Skeleton.CalfLength + 0.06f, 0.075f), Joint(Vector3.Down, 50f, 50f)),
        ];

        RigidBody Limb(string name, float kilograms, Collider shape, CharacterJoint? joint)
        {
            var bone = figure.Bone(name);
            bone.Tag = tag;
            var body = bone.Add(new RigidBody { Mass = kilograms, IsKinematic = true, AngularDrag = LimbAngularDrag });
            bone.Add(shape);
            // The pelvis passes null, being the root that the other limbs hang from.
            if (joint is not null)
            {
                bone.Add(joint);
                bone.Add(new AutoConnectJoint());
            }

            return body;
        }
    }

    private static BoxCollider Box(Vector3 centre, Vector3 size) =>
        new() { Center = centre, Size = size, Material = Cloth };

    /// <summary>
    /// A limb's bone sits at its upper end, so the centre drops by half the length to hang the
    /// capsule from the joint.
    /// </summary>
    private static CapsuleCollider Capsule(float length, float radius) =>
        new() { Center = Vector3.Down * (length / 2f), Height = length, Radius = radius, Material = Cloth };

    /// <summary>
    /// The swing is centred on a pitch about x, where a negative pitch lifts a hanging limb
    /// forward. The calf's 50 and 50 give 0 to 100, so the knee folds backward only.
    /// </summary>
    private static CharacterJoint Joint(Vector3 bone, float middlePitch, float swing) =>
        new() { Axis = bone, SwingCenter = Vector3.Right * middlePitch, SwingLimit = swing };
}
