/*
 * Shifts and turns the loose parts on an impact and brings them back to the poses captured at
 * creation. ProcessImpact calls DeformNode for each node and sums the damage returned, while
 * RestoreNodes snaps them back at once and RepairNodes goes one step per call. Poses and nodes are
 * matched by index, so the list must keep its order after creation.
 */
namespace Kestrom;

// Loose parts, such as mirrors and lamps, which an impact knocks askew.
public sealed partial class VehicleDamage
{
    /// <summary>
    /// Degrees turned for each unit of distance moved: at a vertexRepairRate of 0.1, 5 degrees a
    /// second.
    /// </summary>
    private const float NodeRepairDegrees = 50f;
    private const float RepairedWithin = 0.002f;
    private const float DegreesOfOneDamage = 45f;

    private (Vector3 Position, Quaternion Rotation)[] originalNodePoses = [];

    public void RestoreNodes()
    {
        for (var i = 0; i < originalNodePoses.Length; i++)
            (nodes[i].LocalPosition, nodes[i].LocalRotation) = originalNodePoses[i];
    }

    /// <summary>
    /// Moves the loose parts one frame's way back to their places, and says whether all have arrived.
    /// </summary>
    public bool RepairNodes()
    {
        var stride = Time.Delta * vertexRepairRate;
        var isDone = true;
        for (var i = 0; i < originalNodePoses.Length; i++)
        {
            var (node, (position, rotation)) = (nodes[i], originalNodePoses[i]);
            node.LocalPosition = node.LocalPosition.MoveTowards(position, stride);
            node.LocalRotation = node.LocalRotation.RotateTowards(rotation, stride * NodeRepairDegrees);
            isDone &= Vector3.Distance(node.LocalPosition, position) < RepairedWithin
                && Quaternion.Angle(node.LocalRotation, rotation) < RepairedWithin * NodeRepairDegrees;
        }

        return isDone;
    }

    private float DeformNode(int index, Vector3 point, Vector3 velocity)
    {
        var (node, original) = (nodes[index], originalNodePoses[index].Position);
        var distance = Vector3.Distance(point, node.Position);
        var nearness = (damageRadius - distance) / damageRadius;
        var damage = 0f;
        if (distance < damageRadius)
        {
            var jolt = velocity * nearness + Rng.InsideUnitSphere.Normalized * maxVertexFracture;
            node.Position += jolt;
            // Measured from the original place, not the current one, so repeated impacts can't add
            // up beyond maxDisplacement.
            node.LocalPosition = original + (node.LocalPosition - original).ClampLength(maxDisplacement);
            damage += jolt.Length();
        }

        if (distance < nodeDamageRadius)
        {
            // At 0.25 from the point with the default settings, nearness is 0.75, so the turn is
            // 7.5 degrees and adds about 0.17 damage.
            var turn = Rng.InsideUnitSphere.Normalized * nearness * nodeRotationRate;
            node.LocalEulerAngles += Vector3.Clamp(turn, new Vector3(-maxNodeRotation), new Vector3(maxNodeRotation));
            damage += turn.Length() / DegreesOfOneDamage;
        }

        return damage;
    }
}
