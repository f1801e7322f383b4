namespace Valdrake.Content.Characters.Clips;

/// <summary>
/// A way of walking. Its clips last a second and cover <paramref name="Metres"/> in <paramref name="Strides"/> whole
/// strides; a planted foot moves back at exactly that speed, so it doesn't slide.
/// </summary>
/// <param name="Planted">The share of a stride that each foot spends on the ground.</param>
internal sealed record Gait(float Metres, int Strides, float Planted, float HipHeight, float Bounce, float Lift)
{
    public static readonly Gait Walk = new(1.25f, 1, Planted: 0.58f, HipHeight: 0.915f, Bounce: 0.02f, Lift: 0.1f);
    public static readonly Gait Creep = new(1.25f, 2, Planted: 0.6f, HipHeight: 0.56f, Bounce: 0.01f, Lift: 0.07f);
    public static readonly Gait Run = new(8f, 3, Planted: 0.32f, HipHeight: 0.88f, Bounce: -0.035f, Lift: 0.34f);
    public static readonly Gait Scurry = new(8f, 4, Planted: 0.4f, HipHeight: 0.66f, Bounce: -0.02f, Lift: 0.16f);

    private const float KeysPerStride = 20f;

    /// <param name="heading">The way the figure moves: 0 forward, 90 to its right.</param>
    /// <param name="armSwing">Metres that the hands swing to and fro.</param>
    public AnimationClip Clip(string name, Stance body, float heading = 0f, float armSwing = 0f)
    {
        var along = Vector3.FromYaw(heading);
        var clip = ClipMaker.Sampled(name, 1f, ClipEnd.Cycle, share =>
        {
            var phase = share * Strides;
            var swing = MathF.Cos(phase * MathF.Tau);
            var arm = new Placing(0f, 0.3f * armSwing * swing, armSwing * swing, pitch: -90f * armSwing * swing);
            return body with
            {
                Hips = new(0f, HipHeight + Bounce * MathF.Cos((phase - Planted / 2f) * 2f * MathF.Tau), 0f,
                    yaw: 4f * swing),
                Chest = body.Chest - Vector3.Up * (4f + 30f * armSwing) * swing,
                LeftFoot = Foot(Skeleton.Left, phase, along),
                RightFoot = Foot(Skeleton.Right, phase + 0.5f, along),
                LeftHand = body.LeftHand + new Placing(-arm.At, -arm.Turn),
                RightHand = body.RightHand + arm,
            };
        }, KeysPerStride * Strides);
        return clip with { Events = [new(0.5f, "OnMovementStepComplete")] };
    }

    private Placing Foot(Side side, float phase, Vector3 along)
    {
        phase = Scalar.Repeat(phase, 1f);
        var reach = Metres / Strides * Planted / 2f;
        var airborne = Scalar.InverseLerp(Planted, 1f, phase);
        var ahead =
            phase < Planted ? Scalar.Lerp(reach, -reach, phase / Planted) : Scalar.SmoothStep(-reach, reach, airborne);
        var lift = MathF.Sin(MathF.PI * MathF.Pow(airborne, 0.7f));

        // Going sideways the left foot keeps in front, so that the legs cross without meeting.
        var track =
            new Vector3(0.11f * side.Sign, Skeleton.AnkleHeight + Lift * lift, -0.13f * side.Sign * MathF.Abs(along.X));
        return new Placing(track + along * ahead, new Vector3(170f * Lift * lift, 5f * side.Sign, 0f));
    }
}
