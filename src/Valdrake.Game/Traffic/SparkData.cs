/*
 * Looks up the object's particle system once and stops it, so sparks wait until started.
 */
namespace Valdrake.Game.Traffic;

/// <summary>A pooled burst of sparks.</summary>
public sealed class SparkData
{
    public SparkData(SceneObject obj)
    {
        Obj = obj;
        Particle = obj.Get<ParticleSystem>();
        Particle.Stop();
    }

    public SceneObject Obj { get; }

    public ParticleSystem Particle { get; }
}
