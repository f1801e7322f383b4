/*
 * Ages the active vehicle's damage as play goes on. UpdateVehicleStatus heats the engine, lets a
 * dead one burn down, draws smoke, fire and warnings, and last decides whether the vehicle
 * explodes or floods. The steps change the saved record's VehicleStatusData in place, so their
 * order matters: later ones see what earlier ones took off. OnVehicleDestroyed marks the record,
 * which stops further updates, and leads to the fail screen after a delay if the player is in
 * vehicle mode.
 */
namespace Valdrake.Game.Player;

// What becomes of a damaged vehicle from frame to frame: heat, smoke, fire, flooding, and its end.
public sealed partial class VehicleManager
{
    /// <summary>The engine's condition from which the wrench offers a repair.</summary>
    public const float RepairableEngine = 0.95f;

    private const float SmokingEngine = 0.75f;
    /// <summary>
    /// Below zero: the engine's condition runs on past dead, and that stretch is the time the
    /// vehicle burns before it explodes.
    /// </summary>
    private const float ExplodingEngine = -0.5f;
    private const float OverheatingDegrees = 100f;
    private const float HottestDegrees = 150f;
    private const float DrainPerSecond = 0.25f;
    private const float WarningToneSeconds = 0.5f;
    private const float WreckSeconds = 3f;

    private float TimeSinceLastWarningTone;

    public required VehicleStatusUIParts VehicleStatusUI { get; init; }
    public required SceneObject RepairButtonWrench { get; init; }
    public required Material BurntMaterial { get; init; }

    /// <summary>The colour that a damaged engine's smoke darkens to from white.</summary>
    public required Color ThickSmoke { get; init; }

    public void UpdateVehicleDamageUI(DamageSections section) => VehicleStatusUI.Show(Condition, section);

    public void UpdateAllVehicleDamageUI()
    {
        // Relies on Front being the first of the enum and Right the last.
        for (DamageSections section = DamageSections.Front; section <= DamageSections.Right; section++)
            UpdateVehicleDamageUI(section);
    }

    public void UpdateVehicleStatus()
    {
        if (GetActiveVehicleSaveData() is not { IsDestroyed: false, VehicleDamage: var car })
            return;

        VehicleData vehicle = GetActiveVehicle();
        HeatEngine(vehicle, car);
        // A dead engine goes on losing 1/30 a second, so 0 to -0.5 takes 15 seconds, or 10 while
        // overheating adds its 1/60.
        if (car.Engine <= 0f)
            car.Engine -= Time.Delta / 30f;

        SmokeAndBurn(vehicle, car.Engine);
        ShowWarnings(vehicle, car);
        // A vehicle with no explosion is not ended by its engine, however low that goes, but can
        // still be flooded.
        if (vehicle.DamageExplosion is not null && car.Engine <= ExplodingEngine)
            OnVehicleDestroyed(vehicle, doExplosion: true);
        else if (car.Hyrolock > 0f)
            Flood(vehicle, car);
    }

    /// <summary>
    /// Meant to be called once a frame: a call adds the frame's time, and the tone sounds when half
    /// a second has built up.
    /// </summary>
    public void PlayWarningTone()
    {
        TimeSinceLastWarningTone += Time.Delta;
        if (TimeSinceLastWarningTone < WarningToneSeconds)
            return;

        TimeSinceLastWarningTone = 0f;
        GetActiveVehicle().CarScript.SelfVehicleAudio.WarningTone?.Play();
    }

    public void OnVehicleDestroyed(VehicleData activeVehicle, bool doExplosion)
    {
        // Marked before the rest: UpdateVehicleStatus turns a destroyed vehicle away, so it does
        // not run this ending again on the next frame.
        Records[ActiveVehicleId].IsDestroyed = true;
        SaveRecords();
        ShowReturnButtons();
        ChangeSirenType(SirenTypes.None, showNotification: false);
        if (doExplosion)
            Explode(activeVehicle);
        // Outside vehicle mode the wreck costs the player neither the job nor a fail screen.
        if (!GameManager.Instance.IsInVehicleMode)
            return;

        GameManager.Instance.RespawnHospitalNextPlay = true;
        FuelManager.Instance.ResetHealth();
        GameManager.AbandonJob(PoliceMissionManager.FailReason.VehicleDestroyed);

        After(Wait.Seconds(WreckSeconds), ShowFailScreen);
    }

    private void ShowFailScreen()
    {
        // The player may have left the level while the wreck burned.
        FailScreen screen = PoliceMissionManager.Instance.FailScreen;
        // The active record is looked up afresh after the delay, so a vehicle repaired or
        // exchanged meanwhile also calls the screen off.
        if (!ScreenManager.Instance.IsIngame() || !Records[ActiveVehicleId].IsDestroyed)
        {
            screen.Clear();
            return;
        }

        GameManager.Instance.ReturnToGameFromBikeSelect = false;
        GameManager.Instance.SetPausedState(true);
        ScreenManager.Instance.SetScreen(ScreenType.FailScreen, closeOthers: true);
        screen.Title.Text = "Vehicle Destroyed!";
        screen.SetInfo("You died! (Vehicle destroyed)");
        screen.SetActionForContinueButton(GameManager.Instance.IngameShowBikeSelectAction);
    }

    private void Explode(VehicleData vehicle)
    {
        Vector3 position = vehicle.Container.Transform.Position;
        // The blast is centred on the vehicle itself, hence the flag that spares the player's
        // vehicle.
        GameManager.Instance.DoExplosionAtPosition(
            new Explosion(position, vehicle.DamageExplosion, Radius: 15f, Damage: 5f) { DamagesPlayerVehicle = false });
        vehicle.VehicleBodyRenderer.Material = BurntMaterial;
        Hints.ShowOnce(
            ref Progress.HasShownVehicleArmorTip,
            "Tip: Different vehicles have different armor ratings allowing them to take more damage!", 4f);
    }

    private void HeatEngine(VehicleData vehicle, VehicleStatusData car)
    {
        float effort = vehicle.CarScript.GetSpeed() / vehicle.CarScript.GetRawMaxSpeed();
        // Degrees a second: at an effort of 1, a whole radiator gives 5 - 10 = -5 and cools, while
        // a ruined one gives +5 and heats.
        float change = (Scalar.Lerp(-7f, 5f, effort) - car.Radiator * 10f) * Time.Delta;
        float quenching = car.Hyrolock > 0f ? 0.5f : 0f;
        car.EngineTemperature = Math.Clamp(car.EngineTemperature + change - quenching, 0f, HottestDegrees);
        if (car.EngineTemperature < OverheatingDegrees)
            return;

        // Takes 1/60 a second: an engine at 1 is dead after a minute of overheating.
        car.Engine -= Time.Delta / 60f;
        UpdateVehicleDamageUI(DamageSections.Front);
        Hints.ShowOnce(
            ref Progress.HasHadEngineTemperatureHint,
            "Tip: The engine is overheating! The radiator is badly damaged and you've drove at full speed for a " +
            "while! Stop the vehicle and let it cool down!", 7f);
    }

    private void SmokeAndBurn(VehicleData vehicle, float engine)
    {
        if (vehicle.DamageSmoke is { } smoke && engine <= SmokingEngine)
        {
            // An engine at 0.75 gives 0.25 and a rate of 0.5; from 0 downwards it is 1 and a rate
            // of 2.
            float thickness = Scalar.Clamp01(1f - engine);
            smoke.EmissionRate = 2f * thickness;
            smoke.StartColor = Color.Lerp(Color.White, ThickSmoke, thickness);
        }

        if (vehicle.DamageFire is not { } fire || engine > 0f)
            return;

        // Runs from 0 at a dead engine to 1 at the point of explosion, so -0.25 gives 0.5.
        float fierceness = Scalar.InverseLerp(0f, ExplodingEngine, engine);
        fire.EmissionRate = 5f * fierceness;
        PlayWarningTone();
        if (vehicle.CarScript.SelfVehicleAudio.BurningSound is { } sound)
        {
            sound.Volume = fierceness;
            if (!sound.IsPlaying)
                sound.Play();
        }
    }

    private void ShowWarnings(VehicleData vehicle, VehicleStatusData car)
    {
        VehicleStatusUI.TemperatureWarningEnabled = car.EngineTemperature >= OverheatingDegrees;
        VehicleStatusUI.EngineWarningEnabled = car.Engine <= 0f;
        VehicleStatusUI.FuelWarningEnabled = FuelManager.Instance.RemainingFuel <= 0.1f;
        VehicleStatusUI.TractionControlWarningEnabled = vehicle.CarScript.SelfVehicleTireEffects.IsTiresSkidding(0.1f);

        RepairButtonWrench.SetActive(CanRepairIngame);
        if (CanRepairIngame)
        {
            Hints.ShowOnce(
                ref Progress.HasHadIngameRepairHint,
                "Tip: Your vehicle is badly damaged! Quick repair by tapping the flashing wrench on the vehicle " +
                "status! (Not available during missions!)", 7f);
        }
    }

    /// <summary>
    /// HydrolockVehicle raises Hyrolock up to 1. Anything short of that drains at 0.25 a second, so
    /// 0.8 is gone in 3.2 seconds once nothing more is added.
    /// </summary>
    private void Flood(VehicleData vehicle, VehicleStatusData car)
    {
        // Tested before the drain, which would otherwise pull a full value back under 1.
        if (car.Hyrolock >= 1f)
        {
            IngameMessageManager.Instance.ShowMessage(
                "Vehicle hydrolocked!\nEngine destroyed by water!", 3f, 0f, true, true);
            OnVehicleDestroyed(vehicle, doExplosion: false);
            return;
        }

        IngameMessageManager.Instance.ShowMessage(
            $"Vehicle hydrolocking! ({Scalar.RoundToInt(car.Hyrolock * 100f)}%)\nExit the water immediately!",
            0.5f, 0f, true, false);
        car.Hyrolock = Math.Max(0f, car.Hyrolock - DrainPerSecond * Time.Delta);
    }
}
