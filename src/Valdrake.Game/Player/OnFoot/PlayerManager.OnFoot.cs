/*
 * Gives the on-foot code its layer masks and turns its events into sound and harm. PlayerHandler
 * reports finished strides and impacts here, and WaterDetectionHandler reports drowning; Footsteps
 * and DamageScreen are optional, and without them the sound or the reddening is skipped.
 */
namespace Valdrake.Game.Player;

// The officer's footing, footsteps and wounds.
public sealed partial class PlayerManager
{
    private const float RoomToStand = 1f;

    /// <summary>The damage that turns the overlay fully red.</summary>
    private const float StunningDamage = 15f;

    public LayerMask GroundLayers { get; } = LayerMask.Of(Layers.Default, Layers.Road, Layers.Terrain);

    public LayerMask ExitVehicleObstacleLayers { get; } =
        LayerMask.Of(Layers.Default, Layers.Trees, Layers.Traffic, Layers.EnemyVehicle);

    public LayerMask ObstacleLayers =>
        GroundLayers | ExitVehicleObstacleLayers | LayerMask.Of(Layers.Player, Layers.DynamicProps);

    public Footsteps? Footsteps { get; set; }
    public DamageOverlay? DamageScreen { get; set; }

    /// <summary>
    /// Road and terrain are not in this mask, so standing close to them doesn't rule out a
    /// position.
    /// </summary>
    public bool CanSpawnAtPosition(Vector3 position) =>
        !Scene.Current.Physics.CheckSphere(position, RoomToStand, ExitVehicleObstacleLayers);

    /// <summary>The one way in which the officer comes to harm.</summary>
    public void DamagePlayer(float damage, bool ignoreArmor, FuelManager.DamageReasons damageReason)
    {
        // Damage of 1.5 adds a tenth to the overlay, which Redden caps at 1.
        DamageScreen?.Redden(damage / StunningDamage);
        FuelManager.Instance.DrainHealth(damage, ignoreArmor, damageReason);
    }

    /// <summary>
    /// Only terrain sounds like dirt; other layers, including the default used when no ground is
    /// found, sound like stone. When Footsteps is null the clips are not looked up either.
    /// </summary>
    public void OnFootstepCompleted(int groundLayer) => Footsteps?.Play(
        groundLayer == Layers.Terrain ? Footsteps.DirtFootstepAudioClips : Footsteps.StoneFootstepAudioClips);

    public void OnUnderwaterMovementCompleted() => Footsteps?.Play(Footsteps.UnderwaterMovementAudioClips);

    public void OnOverwaterMovementCompleted() => Footsteps?.Play(Footsteps.OverwaterMovementAudioClips);
}
