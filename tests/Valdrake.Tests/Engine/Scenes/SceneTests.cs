/*
 * Checks the life cycle of scene objects, the frame loop, timing, transforms and the reset between
 * scenes. Recorder components write each callback into the shared events list, and tests compare
 * that list with the expected order. Mover supplies steady motion in physics steps. The scene
 * advances only when a test runs frames, so whatever is logged before that comes from adding or
 * switching objects.
 */
namespace Valdrake.Tests.Engine.Scenes;

public sealed class SceneTests : IDisposable
{
    private readonly TestScene scene = new();
    private readonly List<string> events = [];

    public void Dispose() => scene.Dispose();

    [Fact]
    public void Everything_is_created_before_it_starts_in_the_stated_order_and_then_the_frame_runs()
    {
        var root = new SceneObject("Root", new Recorder("a", events));
        // The child starts first because of its lower start order; the other callbacks still go
        // parent first.
        root.AddChild("Child").Add(new Recorder("b", events, startOrder: -1));

        scene.Scene.Add(root);
        scene.RunFrames(1, frameSeconds: 0.02f);

        Assert.Equal(
            "a create, b create, a enable, b enable, b start, a start, a step, b step, a frame, b frame, a late, b late",
            string.Join(", ", events));
    }

    [Fact]
    public void Switching_a_parent_off_ends_the_tasks_below_but_disabling_a_component_does_not()
    {
        var parent = scene.Scene.Add(new SceneObject("Parent"));
        var child = parent.AddChild("Child").Add(new Recorder("a", events));
        var ticks = 0;
        child.StartTask(Tick());
        // A task runs up to its first wait as soon as it is started.
        Assert.Equal(1, ticks);

        child.Enabled = false;
        scene.RunFrames(2);
        parent.SetActive(false);
        parent.SetActive(true);
        scene.RunFrames(2);

        // One tick at the start and two while disabled. Switching the parent off ended the task,
        // and switching it on again did not revive it.
        Assert.Equal(3, ticks);
        // No start, as the component was disabled before the first frame, and no second enable, as
        // it was still disabled when its parent came back.
        Assert.Equal(["a create", "a enable", "a disable"], events);

        IEnumerable<Wait> Tick()
        {
            for (; ; )
            {
                ticks++;
                yield return Wait.Frame;
            }
        }
    }

    [Fact]
    public void At_time_scale_zero_only_real_time_and_frames_go_on()
    {
        var recorder = scene.Add(new Recorder("a", events));
        recorder.After(Wait.Seconds(0.1f), () => events.Add("game wait"));
        recorder.After(Wait.RealSeconds(0.1f), () => events.Add("real wait"));

        Time.Scale = 0f;
        scene.Run(0.2f);

        // Distinct folds the repeated frames together. The physics step and the wait on game time
        // are missing from the list.
        Assert.Equal(["a create", "a enable", "a start", "a frame", "a late", "real wait"], events.Distinct());
        Assert.Equal(0f, Time.Now);
    }

    [Fact]
    public void A_long_frame_owes_no_more_steps_than_the_largest_frame_step_allows()
    {
        scene.Add(new Recorder("a", events));
        (Time.PhysicsStep, Time.MaxFrameStep) = (0.02f, 0.05f);

        scene.RunFrames(2, frameSeconds: 1f);

        // Each frame counts as 0.05 s at most, so two make 0.1 s, or 5 steps of 0.02 s. That is 2
        // in the first frame and 3 in the second, which means the remainder is carried over.
        Assert.Equal(5, events.Count(name => name == "a step"));
    }

    [Fact]
    public void Destruction_waits_for_the_end_of_the_frame_and_an_exception_does_not_stop_it()
    {
        var recorder = scene.Add(new Recorder("a", events));
        // Throws during the frame in which the object is due to be destroyed; the late callback
        // and the destruction must still follow.
        recorder.After(Wait.Frame, () => throw new InvalidOperationException("boom"));

        recorder.SceneObject.Destroy();
        Assert.True(recorder.Exists());
        scene.RunFrames();

        Assert.False(recorder.Exists());
        Assert.Equal(["a late", "a disable", "a destroy"], events.TakeLast(3));
        // Takes the expected error out of the scene's record and checks that it was logged once.
        Assert.Equal(1, scene.Errors.Take("boom"));
    }

    [Fact]
    public void A_child_follows_its_turned_and_scaled_parent_and_keeps_its_place_when_let_go()
    {
        var parent = scene.Scene.Add(new SceneObject("Parent").At(new Vector3(10f, 0f, 0f), new Vector3(0f, 90f, 0f)));
        var child = parent.AddChild("Child", new Vector3(0f, 0f, 1f));
        // A yaw of 90 degrees turns the child's offset along Z into one along X.
        Near.Equal(new Vector3(11f, 0f, 0f), child.Transform.Position);

        parent.Transform.LocalScale = new Vector3(2f);
        child.SetParent(null);

        // Doubling the scale moved the child to 12. Without a parent its local position is its
        // world position, so it must read the same.
        Near.Equal(new Vector3(12f, 0f, 0f), child.Transform.LocalPosition);
        Near.Equal(Vector3.Right, child.Transform.Forward);
    }

    /// <summary>
    /// In both cases frames are shorter than steps, so some frames hold no step. At 60 frames a
    /// second the raw position would stand still, then jump 30 × 0.04 = 1.2 m, while the drawn one
    /// has to move 0.5 m every frame.
    /// </summary>
    [Theory]
    [InlineData(60f, 0.04f)]
    [InlineData(144f, 0.02f)]
    public void What_moves_in_steps_is_drawn_moving_evenly(float frameRate, float step)
    {
        Time.PhysicsStep = step;
        var mover = scene.Add(new Mover());
        // Only the parent is marked as interpolated; the child has to inherit the smooth motion.
        var passenger = mover.SceneObject.AddChild("Passenger").Transform;
        mover.Transform.Interpolated = true;
        // Lets a few steps pass first, so that there are earlier positions to blend between.
        scene.Run(0.2f);

        for (var frame = 0; frame < 20; frame++)
        {
            var before = passenger.DrawPosition;
            scene.RunFrames(1, 1f / frameRate);
            Near.Equal(Mover.Velocity / frameRate, passenger.DrawPosition - before);
        }
    }

    [Fact]
    public void The_next_scene_finds_the_statics_as_the_first_did()
    {
        scene.Add(new Mover());
        Time.Scale = 0f;
        // The first random draw of this scene; the next scene must repeat it, which shows that the
        // generator is seeded anew.
        var firstDraw = Rng.Value;
        // Dispose of the test class calls this a second time, so TestScene has to bear being
        // disposed twice.
        scene.Dispose();

        using var next = new TestScene();

        Assert.Equal((false, 1f, firstDraw), (Mover.HasInstance, Time.Scale, Rng.Value));
    }

    private sealed class Mover : Singleton<Mover>
    {
        public static readonly Vector3 Velocity = new(30f, 0f, 0f);

        /// <summary>
        /// Moves only in physics steps, so its raw position changes in jumps.
        /// </summary>
        protected override void OnPhysicsStep() => Transform.Position += Velocity * Time.Delta;
    }

    /// <summary>
    /// The list is passed in, so several recorders can write into one common order.
    /// </summary>
    private sealed class Recorder(string name, List<string> events, int startOrder = 0) : Component
    {
        protected override int StartOrder => startOrder;

        protected override void OnCreate() => events.Add($"{name} create");

        protected override void OnEnable() => events.Add($"{name} enable");

        protected override void OnStart() => events.Add($"{name} start");

        protected override void OnPhysicsStep() => events.Add($"{name} step");

        protected override void OnFrame() => events.Add($"{name} frame");

        protected override void OnLateFrame() => events.Add($"{name} late");

        protected override void OnDisable() => events.Add($"{name} disable");

        protected override void OnDestroy() => events.Add($"{name} destroy");
    }
}
