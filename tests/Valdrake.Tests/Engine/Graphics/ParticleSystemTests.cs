/*
 * Checks how many particles a system keeps alive and how a parent's Play reaches the systems below
 * it. Each test runs the scene for a known time and compares the live particles with simple
 * arithmetic on rate, lifetime and gravity.
 */
namespace Valdrake.Tests.Engine.Graphics;

public sealed class ParticleSystemTests : IDisposable
{
    private readonly TestScene scene = new();

    public void Dispose() => scene.Dispose();

    [Fact]
    public void A_steady_source_holds_its_rate_times_its_lifetime_and_drains_when_switched_off()
    {
        var smoke = scene.Add(new ParticleSystem { Effect = new() { Rate = 10f, Lifetime = (2f, 2f) } });

        scene.Run(5f);
        // 10 a second × 2 s of life = 20 alive, give or take one at the edge of a frame.
        Assert.InRange(smoke.Particles.Length, 19, 21);

        smoke.EmissionEnabled = false;
        scene.Run(2.1f);
        Assert.Equal(0, smoke.Particles.Length);
    }

    [Fact]
    public void Playing_a_parent_bursts_its_children_where_it_stands_up_to_their_limit()
    {
        var effect = new ParticleEffect { Burst = 9, MaxParticles = 5, Gravity = 8f, PlaysAtOnce = false };
        var flash = scene.Add(new ParticleSystem { Effect = effect });
        var sparks = flash.SceneObject.AddChild("sparks").Add(new ParticleSystem { Effect = effect });
        scene.RunFrames();
        // With PlaysAtOnce off, nothing may be emitted before Play.
        Assert.Equal(0, sparks.Particles.Length);

        flash.Transform.Position = new Vector3(7f, 0f, 0f);
        flash.Play();
        scene.RunFrames(31);

        Assert.Equal(5, sparks.Particles.Length);
        // Half a second under gravity 8 drops a particle by 8 × 0.5² / 2 = 1. The x of 7 shows
        // that the burst used the moved position.
        Near.Equal(new Vector3(7f, -1f, 0f), sparks.Particles[0].Position, 0.05f);
        Assert.Equal(0.5f, sparks.Particles[0].Color.A, 0.01f);
    }
}
