/*
 * Fills the fleet list from the catalogue, the save data and the unlock rules in VehicleManager.
 * Opening it hides the showroom's controls and runs UpdateScreen, which writes the totals and then
 * calls UpdateCard for each card. One index serves as the card's position, the vehicle's id and
 * the key to its saved mileage, so the three orders must agree.
 */
namespace Valdrake.Game.Player;

/// <summary>The list of the whole fleet: every vehicle's figures, and what it takes to unlock it.</summary>
public sealed class BikeSelectUpdater : Singleton<BikeSelectUpdater>
{
    /// <summary>
    /// The speed at which the bar is full: 75 MPH fills half of it.
    /// </summary>
    private const float FullBarMph = 150f;

    public required Label MilesDrivenLabel { get; init; }

    /// <summary>In the catalogue's order.</summary>
    public required IReadOnlyList<BikeSelection> BikeOptions { get; init; }

    /// <summary>The showroom's own controls, which make way while the list is open.</summary>
    public required Widget Covered { get; init; }

    private static VehicleManager Garage => VehicleManager.Instance;

    public void UpdateScreen()
    {
        var jobs = SaveDataManager.Instance.PlayerAnalytics.TotalJobsCompleted;
        MilesDrivenLabel.Text = $"[FFEE00][b]{Garage.TotalDriveDistance:F2}[/b][-] total miles driven\n"
            + $"[sup][FFBB00]{jobs}[-] total jobs completed[/sup]";
        // The loop runs over the cards, so there must not be more of them than vehicles or saved
        // records.
        for (var id = 0; id < BikeOptions.Count; id++)
            UpdateCard(BikeOptions[id], id);
    }

    protected override void OnEnable()
    {
        Covered.Shown = false;
        UpdateScreen();
    }

    // However the list was left, the shop opens on the showroom next time.
    protected override void OnDisable()
    {
        SceneObject.SetActive(false);
        Covered.Shown = true;
    }

    private static void UpdateCard(BikeSelection card, int id)
    {
        var vehicle = Garage.Vehicles[id];
        var topSpeed = vehicle.CarScript.GetMaxSpeed();
        card.BottomLabel.Text = "Unlocked! Tap to drive!";
        card.TopSpeedValue.Text = $"{Scalar.RoundToInt(topSpeed)} MPH";
        card.StrengthValue.Text = $"{Scalar.RoundToInt(vehicle.Strength)}x";
        card.MileageValue.Text = $"{SaveDataManager.Instance.PlayerVehicleData[id].MilesDriven:F2} mi";
        card.TopSpeedInnerBar.FillAmount = topSpeed / FullBarMph;
        card.StrengthInnerBar.FillAmount = vehicle.CarScript.GetStrengthValue();
        card.UnlockMethodLabel.Text = UnlockMethod(id);
        // A card without an overlay keeps its BackgroundCar as it was.
        if (card.LockOverlay is null)
            return;

        // One of the two is shown and the other hidden, depending on whether the vehicle can be
        // used.
        card.BackgroundCar.Shown = Garage.CanUseVehicle(id);
        card.LockOverlay.Shown = !card.BackgroundCar.Shown;
    }

    /// <summary>
    /// Miles are tested before jobs, so a vehicle that lacks both asks only for the miles. The jobs
    /// appear once the miles are reached.
    /// </summary>
    private static string UnlockMethod(int id)
    {
        // Closes the colour and the bold that the text before it must have opened.
        const string OrBuy = "[-] OR [FFFF00]TAP TO UNLOCK![-][/b]";
        if (!Garage.HasEnoughMiles(id))
            return $"[b][33FF33]DRIVE {Garage.MilesNeededVehicle(id):F2}MILES{OrBuy}";

        return Garage.HasEnoughJobs(id)
            ? "[b][33FF33]Locked![-][/b]"
            : $"[b][33FF33]COMPLETE {Garage.JobsNeededVehicle(id)} JOBS{OrBuy}";
    }
}
