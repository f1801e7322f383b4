/*
 * Stores a ragdoll from one skeleton, rebuilds it on a bare one, and compares bodies by value and
 * joints by the body they hang on.
 */
using Valdrake.Content.Characters;
using Valdrake.Game.Missions.Ragdolls;

namespace Valdrake.Tests.Game.Missions;

public sealed class RagdollCopyTests
{
    [Fact]
    public void A_stored_ragdoll_is_rebuilt_on_a_bare_skeleton_with_each_joint_on_the_body_before_it()
    {
        using TestScene scene = new();
        var (fitted, bare) = (Skeleton.Build("Fitted"), Skeleton.Build("Bare"));
        var limbs = Ragdoll.Fit(fitted, Tags.Soldier);
        var source = fitted.Add(new CopyPasteRagdoll());
        source.StoreRagdoll();

        bare.Add(new CopyPasteRagdoll { RagdollStorage = source.RagdollStorage }).RebuildRagdoll();

        RigidBody[] copies = [.. bare.FindAllInChildren<RigidBody>()];
        // Sorting both sides leaves the order in which limbs are found out of the comparison.
        Assert.Equal(limbs.Select(Describe).Order(), copies.Select(Describe).Order());
        // Expects one chain in search order: the limb at index 1 is joined to body 0, index 2 to
        // body 1, and so on.
        Assert.Equal(copies[..^1], copies[1..].Select(limb => limb.SceneObject.Get<CharacterJoint>().ConnectedBody));
    }

    private static (string, float, bool, string) Describe(RigidBody limb) =>
        (limb.SceneObject.Name, limb.Mass, limb.IsKinematic, limb.SceneObject.Get<Collider>().GetType().Name);
}
