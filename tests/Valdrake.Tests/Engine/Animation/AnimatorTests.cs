/*
 * Tests clip playback, layers, limb goals and queued clips on a figure with an arm of three bones.
 * Clips made by Slide last one second and move the shoulder and elbow sideways by a known
 * distance, so a bone's x tells how far a clip has run and how strongly it counts. Most tests call
 * Animate to put an Animator on the figure, then run the scene and compare positions; the last one
 * uses an AnimationPlayer instead. Events reported by the animator collect in one list.
 */
namespace Valdrake.Tests.Engine.Animation;

public sealed class AnimatorTests : IDisposable
{
    /// <summary>
    /// Shared by the tests, which only read it. The four clips differ in their distance and in what
    /// happens at their end.
    /// </summary>
    private static readonly AnimatorController Controller = new()
    {
        Clips =
        [
            Slide("rest", ClipEnd.Loop, 0f),
            Slide("reach", ClipEnd.Return, 2f) with { Events = [new(0.5f, "half")] },
            Slide("fall", ClipEnd.Hold, -3f),
            Slide("step", ClipEnd.Cycle, 1f) with { Events = [new(0.5f, "half")] },
        ],
        Layers = [new("rest", SpeedParameter: "speed"), new(TopBone: "elbow")],
        Limbs = [new(IKGoal.RightHand, "shoulder", "elbow", "hand", Vector3.Up)],
    };

    private readonly TestScene scene = new();
    private readonly SceneObject figure = new("figure");
    private readonly Transform shoulder;
    private readonly Transform elbow;
    private readonly Transform hand;
    private readonly List<string> events = [];

    public AnimatorTests()
    {
        shoulder = figure.AddChild("shoulder").Transform;
        // The upper arm is 3 long and the forearm 4, lengths on which the limb test's numbers
        // rest.
        elbow = shoulder.SceneObject.AddChild("elbow", new Vector3(0f, 0f, 3f)).Transform;
        hand = elbow.SceneObject.AddChild("hand", new Vector3(0f, 0f, 4f)).Transform;
        scene.Scene.Add(figure);
    }

    public void Dispose() => scene.Dispose();

    [Fact]
    public void A_clip_runs_at_its_layers_speed_reports_its_events_and_returns_to_rest()
    {
        var animator = Animate();
        animator.SetFloat("speed", 2f);
        animator.Play("reach", 0);

        scene.Run(0.3f);
        // At double speed 0.3 seconds play 0.6 of the clip, and 0.6 of the way to 2 is 1.2.
        Assert.Equal(1.2f, shoulder.LocalPosition.X, 0.01f);

        scene.Run(0.6f);
        // By now 1.8 seconds of a one-second clip have gone by: the event came once and the figure
        // is at rest.
        Assert.Equal(["half"], events);
        Assert.Equal("rest", animator.GetState(0).Name);
        Assert.Equal(0f, shoulder.LocalPosition.X, 0.01f);
    }

    [Fact]
    public void An_upper_layer_fades_in_over_its_own_bones_only()
    {
        var animator = Animate();
        animator.CrossFade("fall", 1, seconds: 4f);

        scene.Run(2f);

        // After 2 of 4 seconds the fade is half done, and the clip has been holding its end at -3
        // since the first second, so half of that shows. The clip moves the shoulder too, but that
        // bone lies above the layer's top bone.
        Assert.Equal(-1.5f, elbow.LocalPosition.X, 0.02f);
        Assert.Equal(0f, shoulder.LocalPosition.X);
    }

    [Fact]
    public void A_cycle_goes_on_only_while_it_is_asked_for()
    {
        var animator = Animate();
        for (var frame = 0; frame < 135; frame++)
        {
            animator.Play("step", 0);
            scene.RunFrames();
        }

        // 135 frames make 2.25 seconds, so the third round is a quarter done. Asking again in each
        // frame must not start the clip afresh.
        Assert.Equal(0.25f, shoulder.LocalPosition.X, 0.01f);

        scene.Run(1.5f);
        Assert.Equal("rest", animator.GetState(0).Name);
        // The events come at 0.5, 1.5 and 2.5 seconds. The last falls after the asking has
        // stopped, so the round under way is played to its end.
        Assert.Equal(3, events.Count);
    }

    [Theory]
    [InlineData(5f, 5f, 2.4f)]
    [InlineData(9f, 7f, 0f)]
    public void A_limb_reaches_its_goal_or_stretches_towards_it(float goal, float reached, float elbowHeight)
    {
        var animator = Animate();
        animator.IKPass += () =>
        {
            animator.SetIKWeight(IKGoal.RightHand, 1f);
            animator.SetIKGoal(IKGoal.RightHand, Vector3.Right * goal, Quaternion.Identity);
        };

        scene.RunFrames(3);

        // A goal at 5 makes a right triangle with sides 3, 4 and 5, whose elbow stands 3 * 4 / 5 =
        // 2.4 above the line to the goal. A goal at 9 is beyond 3 + 4, so the arm lies straight
        // and the hand stops at 7.
        Near.Equal(Vector3.Right * reached, hand.Position, 0.03f);
        Assert.Equal(elbowHeight, elbow.Position.Y, 0.1f);
    }

    [Fact]
    public void A_player_plays_its_queued_clip_when_the_first_ends()
    {
        var player = figure.Add(new AnimationPlayer { Clips = Controller.Clips });
        player.Play("reach");
        player.PlayQueued("fall");

        scene.Run(1.5f);
        Assert.True(player.IsPlayingClip("fall"));

        scene.Run(1f);
        // The queued clip started at 1 second and was over at 2. It no longer counts as playing,
        // yet its last pose is held.
        Assert.False(player.IsPlaying);
        Assert.Equal(-3f, shoulder.LocalPosition.X, 0.01f);
    }

    private static AnimationClip Slide(string name, ClipEnd end, float x) =>
        new(name, 1f, end, Track("shoulder", 0f, x), Track("elbow", 3f, x));

    private static BoneTrack Track(string bone, float z, float x) => new(bone)
    {
        Positions = [new(0f, new Vector3(0f, 0f, z)), new(1f, new Vector3(x, 0f, z))],
    };

    /// <summary>
    /// The animator is added only on request, so that the player's test has the figure's bones to
    /// itself.
    /// </summary>
    private Animator Animate()
    {
        var animator = figure.Add(new Animator { Controller = Controller });
        animator.ClipEventReached += events.Add;
        return animator;
    }
}
