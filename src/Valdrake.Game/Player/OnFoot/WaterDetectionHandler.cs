namespace Valdrake.Game.Player;

/// <summary>Notices when the camera is under water, and drowns an officer who stays there.</summary>
public sealed class WaterDetectionHandler : Component
{
    private const float BreathSeconds = 10f;
    private const float DeepestWater = 100f;

    private float TimeSinceWalkingInWater;

    public required SceneObject UIWaterOverlay { get; init; }

    public bool IsInWater { get; private set; }

    /// <summary>The height of the water's surface, if there is one within a distance straight down.</summary>
    public static float? SurfaceBelow(Vector3 point, float distance) => Scene.Current.Physics.Raycast(
        point, Vector3.Down, distance, LayerMask.Of(Layers.Water), out RayHit hit, hitTriggers: true)
        ? hit.Point.Y
        : null;

    public void SetUnderwaterMode(bool isUnderwater)
    {
        if (isUnderwater != IsInWater)
            (IsInWater, TimeSinceWalkingInWater) = (isUnderwater, 0f);
        UIWaterOverlay.SetActive(isUnderwater);

        // The chase camera may dip under while the driver stays dry.
        bool isOfficerUnder = isUnderwater && !GameManager.Instance.IsInVehicleMode;
        if (isOfficerUnder == PlayerHandler.Instance.IsUnderWater)
            return;

        PlayerHandler.Instance.IsUnderWater = isOfficerUnder;
        SoundManager.Instance.SetUnderwater(isOfficerUnder);
    }

    protected override void OnFrame()
    {
        SetUnderwaterMode(SurfaceBelow(Transform.Position + Vector3.Up * DeepestWater, DeepestWater) is not null);
        if (!PlayerHandler.Instance.IsUnderWater || !ScreenManager.Instance.IsIngame())
            return;

        TimeSinceWalkingInWater += Time.Delta;
        float damage = (TimeSinceWalkingInWater - BreathSeconds) / 5f * Time.Delta;
        if (damage > 0f)
            PlayerManager.Instance.DamagePlayer(damage, true, FuelManager.DamageReasons.Drowned);
    }
}
