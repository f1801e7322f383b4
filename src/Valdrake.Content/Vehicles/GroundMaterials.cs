/*
 * Sets up the tyre marks and particles, then ties them to the city's physics materials in one
 * GroundMaterialManager. Hard surfaces share the skid marks and smoke, while soft ones share the
 * tracks and dust, so the renderers and emitters must exist before the Hard and Soft helpers refer
 * to them.
 */
using Kestrom;
using Valdrake.Content.Art.Effects;
using Valdrake.Content.City.Ground;

namespace Valdrake.Content.Vehicles;

/// <summary>What the city's surfaces are like to drive on, and what tyres leave on them.</summary>
internal static class GroundMaterials
{
    public static void Add(SceneObject root)
    {
        var effects = root.AddChild("Tyre effects");
        var rubber = effects.AddChild("Skid marks").Add(new TireMarksRenderer
        {
            material = EffectMaterials.SkidMarks,
            minDistance = 0.35f,
            pressureBoost = 0.4f,
        });
        // Unlike the skid marks, these go by pressure only, so a tyre that rolls over soft ground
        // without slipping can still leave a track.
        var tracks = effects.AddChild("Tracks").Add(new TireMarksRenderer
        {
            material = EffectMaterials.SoftMarks,
            mode = TireMarksRenderer.Mode.PressureOnly,
            minDistance = 0.6f,
        });
        var smoke = Emitter(effects, ParticleEffects.TyreSmoke, TireParticleEmitter.Mode.PressureAndSkid, 30f);
        var dust = Emitter(effects, ParticleEffects.Dust, TireParticleEmitter.Mode.PressureAndVelocity, 10f);

        // Grip is left at the type's own default here; only soft ground sets it.
        GroundMaterial Hard(PhysicsMaterial? surface) =>
            new() { physicMaterial = surface, drag = 0f, marksRenderer = rubber, particleEmitter = smoke };

        GroundMaterial Soft(PhysicsMaterial surface, float grip, float drag) => new()
        {
            physicMaterial = surface,
            grip = grip,
            drag = drag,
            marksRenderer = tracks,
            particleEmitter = dust,
            surfaceType = GroundMaterial.SurfaceType.Soft,
        };

        // The null entry gives ground without a physics material the same treatment as a hard
        // surface. Loose ground has less grip than turf, 0.65 against 0.75, and three times its
        // drag, 0.6 against 0.2.
        effects.Add(new GroundMaterialManager
        {
            groundMaterials =
            [
                Hard(Surface.Hard), Hard(null), Soft(Surface.Turf, 0.75f, 0.2f), Soft(Surface.Loose, 0.65f, 0.6f),
            ],
        });
    }

    private static TireParticleEmitter Emitter(
        SceneObject parent, ParticleEffect effect, TireParticleEmitter.Mode mode, float rate)
    {
        var emitter = new TireParticleEmitter
        {
            mode = mode,
            emissionRate = rate,
            maxLifetime = 1.2f,
            minVelocity = 3f,
            maxVelocity = 22f,
            tireVelocityRatio = 0.2f,
            Color1 = effect.Color,
            Color2 = effect.Color.Shade(0.85f),
            randomColor = true,
        };
        // The particle system and its emitter go on the same object, and the emitter is returned
        // so that ground materials can share it.
        parent.AddChild(new SceneObject("Emitter", new ParticleSystem { Effect = effect }, emitter));
        return emitter;
    }
}
