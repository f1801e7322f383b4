namespace Valdrake.Engine.Animation;

/// <summary>Bends an arm or a leg so that its end reaches a point, or comes as near as it can.</summary>
public static class TwoBoneIK
{
    private const float Slack = 0.001f;

    /// <param name="bendTowards">The way the elbow or knee points, in the world.</param>
    public static void Reach(Transform upper, Transform lower, Transform end, Vector3 target, Vector3 bendTowards)
    {
        float upperLength = Vector3.Distance(upper.Position, lower.Position);
        float lowerLength = Vector3.Distance(lower.Position, end.Position);
        Swing(upper, lower, Joint(upper.Position, target, upperLength, lowerLength, bendTowards));
        Swing(lower, end, target);
    }

    /// <summary>
    /// Where the middle joint of a limb from <paramref name="root"/> to <paramref name="target"/> lies.
    /// </summary>
    public static Vector3 Joint(Vector3 root, Vector3 target, float upperLength, float lowerLength, Vector3 bendTowards)
    {
        var along = (target - root).Normalized;
        float reach = Math.Clamp(
            Vector3.Distance(root, target), Math.Abs(upperLength - lowerLength) + Slack,
                upperLength + lowerLength - Slack);
        float toJoint = (upperLength * upperLength - lowerLength * lowerLength + reach * reach) / (2f * reach);
        float aside = MathF.Sqrt(Math.Max(upperLength * upperLength - toJoint * toJoint, 0f));
        return root + along * toJoint + (bendTowards - along * Vector3.Dot(bendTowards, along)).Normalized * aside;
    }

    private static void Swing(Transform bone, Transform tip, Vector3 target) =>
        bone.Rotation = Quaternion.FromTo(tip.Position - bone.Position, target - bone.Position) * bone.Rotation;
}
