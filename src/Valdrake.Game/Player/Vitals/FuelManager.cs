/*
 * Turns distance and damage into falling levels of fuel, health and armour, and stops the game
 * when fuel or health runs out. The Set methods change a level and its gauge together; those for
 * health and armour can also write the save, while fuel is not saved and starts full. DrainFuel
 * refills the tank as soon as the out-of-fuel screen is up, whereas DrainHealth leaves the refill
 * to the Die task, a frame later. Both refills clear the doubling, so a doubling has to be set
 * after the refill that it is to stretch.
 */
namespace Valdrake.Game.Player;

/// <summary>Keeps the vehicle's fuel and the officer's health and armour, each from 0 to 1.</summary>
public sealed class FuelManager : Singleton<FuelManager>
{
    /// <summary>What the fuel and the health are raised to on the occasions that top them up.</summary>
    private const float Minimum = 0.5f;

    public enum DamageReasons
    {
        JumpedOutVehicle,
        ShotByAI,
        Explosion,
        Drowned,
        RanOver,
        Unknown,
    }

    public required Gauge FuelGauge { get; init; }
    public required Gauge HealthGauge { get; init; }
    public required Gauge ArmorGauge { get; init; }
    public required Label DeathScreenLabel { get; init; }
    public SceneObject FuelContainer => FuelGauge.Container;

    /// <summary>Miles on a full tank, unless doubled.</summary>
    public float MaxFuelFreeplay { get; init; } = 2.5f;

    /// <summary>The damage that takes all of the officer's health, or all of the armour, unless doubled.</summary>
    public float MaxHealthFreeplay { get; init; } = 2.5f;

    public float RemainingFuel { get; private set; } = 1f;
    public float RemainingHealth { get; private set; } = 1f;
    public float RemainingArmor { get; private set; }

    /// <summary>A doubling lasts until the next refill.</summary>
    public bool fuelDoubled { get; private set; }

    public bool healthDoubled { get; private set; }

    private static AnalyticsStore Progress => SaveDataManager.Instance.PlayerAnalytics;

    public void SetFuel(float value) => FuelGauge.Show(RemainingFuel = value);

    public void SetHealth(float value, bool saveChanges)
    {
        HealthGauge.Show(RemainingHealth = value);
        if (saveChanges)
            Save(out Progress.PlayerHealth, value);
    }

    public void SetArmor(float value, bool saveChanges)
    {
        ArmorGauge.Show(RemainingArmor = value);
        if (saveChanges)
            Save(out Progress.PlayerArmor, value);
    }

    public void SetDoubleFuel() => fuelDoubled = true;

    public void SetDoubleHealth() => healthDoubled = true;

    public void ResetFuel()
    {
        fuelDoubled = false;
        SetFuel(1f);
    }

    public void ResetHealth()
    {
        healthDoubled = false;
        SetHealth(1f, saveChanges: true);
    }

    /// <summary>
    /// Raises the level but never lowers it: 0.2 becomes 0.5, and 0.8 stays. A doubling is left as
    /// it is.
    /// </summary>
    public void SetMinFuel() => SetFuel(Math.Max(RemainingFuel, Minimum));

    public void SetMinHealth() => SetHealth(Math.Max(RemainingHealth, Minimum), saveChanges: true);

    public void QuickRefuelWithAd()
    {
        GameManager.Instance.ShowInterstitialIfDue();
        ResetFuel();
    }

    public void DrainFuel(float drainAmount)
    {
        // The tank has already been refilled while this screen shows, so draining on would eat
        // into the new fuel.
        if (ScreenManager.Instance.IsScreenActive(ScreenType.OutOfFuel))
            return;

        // With the default of 2.5 miles, half a mile takes 0.5 / 2.5 = 0.2 of the tank, or 0.1
        // when doubled.
        SetFuel(RemainingFuel - drainAmount / (MaxFuelFreeplay * (fuelDoubled ? 2f : 1f)));
        if (RemainingFuel > 0f)
            return;

        StopFor(ScreenType.OutOfFuel);
        GameManager.Instance.AnalyticsTotalRefuels++;
        ResetFuel();
    }

    public void DrainHealth(float drainAmount, bool ignoreArmor, DamageReasons healthLossReason)
    {
        // After a death the health stays at or below 0 until Die refills it, and from then on the
        // open screen is the guard. Together they keep further hits from starting a second death.
        if (RemainingHealth <= 0f || ScreenManager.Instance.IsScreenActive(ScreenType.OutOfHealth))
            return;

        // The doubling is applied before the armour takes its share, so it stretches both. With
        // the defaults, damage of 1 is a loss of 0.4; armour of 0.3 absorbs 0.3 of that, and the
        // health loses the other 0.1.
        float loss = drainAmount / (MaxHealthFreeplay * (healthDoubled ? 2f : 1f));
        float absorbed = ignoreArmor ? 0f : Math.Min(loss, RemainingArmor);
        if (absorbed > 0f)
            SetArmor(RemainingArmor - absorbed, saveChanges: true);

        SetHealth(RemainingHealth - (loss - absorbed), saveChanges: true);
        if (RemainingHealth <= 0f)
            StartTask(Die(healthLossReason));
    }

    protected override void OnStart()
    {
        SetFuel(1f);
        // The save can hold 0 or less if the game ended between a death and its refill; the
        // officer then starts with full health.
        SetHealth(Progress.PlayerHealth > 0f ? Progress.PlayerHealth : 1f, saveChanges: false);
        SetArmor(Progress.PlayerArmor, saveChanges: false);
    }

    /// <summary>
    /// Takes the save's own field by reference, so that it holds the new value before the progress
    /// is written.
    /// </summary>
    private static void Save(out float stored, float value)
    {
        stored = value;
        SaveDataManager.SaveProgress();
    }

    private static void StopFor(ScreenType screen)
    {
        GameManager.Instance.SetPausedState(true);
        ScreenManager.Instance.SetScreen(screen, closeOthers: true);
        InputManager.Instance.ReleaseTouchAxes();
    }

    private IEnumerable<Wait> Die(DamageReasons reason)
    {
        DeathScreenLabel.Text = reason switch
        {
            DamageReasons.JumpedOutVehicle => "You died! (Jumped out of moving vehicle!)",
            DamageReasons.ShotByAI => "You died! (Killed in combat!)",
            DamageReasons.Explosion => "You died! (Killed by an explosion!)",
            DamageReasons.Drowned => "You died! (Drowned!)",
            DamageReasons.RanOver => "You died! (Hit by moving vehicle!)",
            _ => "You died!",
        };
        StopFor(ScreenType.OutOfHealth);
        GameManager.Instance.AnalyticsTotalHealthRefills++;
        GameManager.AbandonJob(PoliceMissionManager.FailReason.PlayerKilled);
        yield return Wait.Frame;

        ResetHealth();
        SetMinFuel();
    }
}
