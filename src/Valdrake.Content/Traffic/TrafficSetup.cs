/*
 * Hangs one Traffic object under the given root and adds two components to it: a lane manager
 * holding the road networks, car templates, layers and effects, and a map detection handler
 * holding two borders. Callers go through Add alone; the explosion is described by a static
 * template that Add hands to the manager with the other effects.
 */
using Valdrake.Content.Art.Effects;
using Valdrake.Content.City;
using Valdrake.Content.Sounds;
using Valdrake.Content.Vehicles.Bodies;
using Valdrake.Game.Core;
using Valdrake.Game.Traffic;

namespace Valdrake.Content.Traffic;

/// <summary>Makes the traffic manager, with a network for each district.</summary>
public static class TrafficSetup
{
    /// <summary>
    /// The sound sits on the blast object itself and plays on enable, so spawning the template
    /// needs no separate call to start it.
    /// </summary>
    private static readonly Template Explosion = new("Explosion", () =>
    {
        var blast = new SceneObject(
            "Explosion", SoundSources.Placed(WorldSounds.Explosion, SoundSources.Vast, playOnEnable: true));
        EffectTemplates.Explosion.Create(blast);
        return blast;
    });

    public static void Add(SceneObject root)
    {
        var traffic = root.AddChild("Traffic");
        // TrafficData gets one network for each District value, so a district added to the enum
        // also needs an answer from TrafficNetwork.Of.
        traffic.Add(new TrafficLaneManager
        {
            TrafficActionWhenHit = TrafficLaneManager.ActionWhenHit.SmartAIDynamicallyRejoin,
            TrafficActionWhenFar = TrafficLaneManager.ActionWhenFar.DisableGameObject,
            AveragePlayerMass = TrafficCars.AveragePlayerMass,
            TrafficData = [.. Enum.GetValues<District>().Select(TrafficNetwork.Of)],
            CarTemplates = TrafficCars.Templates,
            RoadLayer = LayerMask.Of(Layers.Road),
            PlayerLayer = LayerMask.Of(Layers.Player),
            ObstacleLayer = LayerMask.Of(Layers.Default, Layers.Trees, Layers.Player, Layers.Traffic),
            HitParticle = EffectTemplates.Sparks,
            HitSource = traffic.AddChild("Impact").Add(SoundSources.Placed(VehicleSounds.SmallHit, SoundSources.Far)),
            BigHitSound = VehicleSounds.BigHit,
            SmallHitSound = VehicleSounds.SmallHit,
            BurntMaterial = VehicleModel.Burnt,
            SmokeParticlesTemplate = EffectTemplates.Smoke,
            ThickSmoke = Theme.ThickSmoke,
            FireParticlesTemplate = EffectTemplates.Fire,
            ExplosionParticlesTemplate = Explosion,
        });
        // The borders mirror each other about zero, so both follow ChannelMiddle.
        traffic.Add(new TrafficMapDetectionHandler
        {
            Traffic1Border = -StreetPlan.ChannelMiddle,
            Traffic3Border = StreetPlan.ChannelMiddle,
        });
    }
}
