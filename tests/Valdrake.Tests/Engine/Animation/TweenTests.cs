/*
 * Tests that tweens reach the right value at a given time and stop when they should. Each tween
 * hands its value to Set, which stores it in a field for the test to compare.
 */
namespace Valdrake.Tests.Engine.Animation;

public sealed class TweenTests : IDisposable
{
    private readonly TestScene scene = new();
    private float value;

    public void Dispose() => scene.Dispose();

    [Theory]
    [InlineData(Ease.OutQuad, TweenLoop.Once, 0.5f, 17.5f)]
    [InlineData(Ease.OutQuad, TweenLoop.Once, 3f, 20f)]
    [InlineData(Ease.Linear, TweenLoop.Yoyo, 1.25f, 17.5f)]
    [InlineData(Ease.Linear, TweenLoop.Incremental, 2.5f, 35f)]
    public void A_tween_follows_its_ease_and_loop_while_paused(Ease ease, TweenLoop loop, float after, float expected)
    {
        // With the game's time stopped, the tween can only get on if it follows real time.
        Time.Scale = 0f;
        scene.Scene.Tweens.To(scene.Add(new Owner()), 10f, 20f, 1f, Set, ease, loop);

        scene.Run(after);

        Assert.Equal(expected, value, 0.01f);
    }

    [Fact]
    public void A_tween_ends_when_it_is_killed_or_its_owner_is_destroyed()
    {
        var (killed, destroyed) = (scene.Add(new Owner()), scene.Add(new Owner()));
        scene.Scene.Tweens.To(killed, 0f, 1f, 1f, Set);
        scene.Scene.Tweens.To(destroyed, 0f, 1f, 1f, Set);
        scene.Scene.Tweens.Kill(killed);
        destroyed.SceneObject.Destroy();
        scene.RunFrames();

        // A value outside 0 to 1 serves as a mark: if either tween were still alive, the next
        // frame would overwrite it.
        value = -1f;
        scene.RunFrames();

        Assert.Equal(-1f, value);
    }

    private void Set(float next) => value = next;

    private sealed class Owner : Component;
}
