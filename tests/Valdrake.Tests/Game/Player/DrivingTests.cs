/*
 * Drives the patrol car in a headless game and checks what the player gets from it: miles, siren,
 * steering, the reset hint and the handling rating. Tests that need a measured speed or a clear
 * surface start on the Runway, the others on patrol or with a bare game. The managers are static
 * instances, so they are read after the game has been built.
 */
using Valdrake.Harness;

namespace Valdrake.Tests.Game.Player;

public class DrivingTests
{
    private static VehicleManager Vehicles => VehicleManager.Instance;

    [Fact]
    public void A_second_at_sixty_is_a_sixtieth_of_a_mile_which_is_kept_on_quitting()
    {
        using var game = Runway.Patrol();
        // 2.23694 turns metres per second into mph and 0.75 is the game's own scale, so 60 mph on
        // the dial is about 35.8 m/s.
        const float Sixty = 60f / (2.23694f * 0.75f);
        game.Cruise(Sixty, 0.5f);
        // Taken after half a second of driving, so that getting up to speed stays out of the
        // measured second.
        float before = Vehicles.TotalDriveDistance;

        game.Cruise(Sixty, 1f);

        float total = Vehicles.TotalDriveDistance;
        Assert.Equal(1f / 60f, total - before, 0.0002f);
        Assert.True(game.Shows("60 mph"));
        game.Restart();
        game.ReachMenu();
        Assert.Equal((total, total), (Vehicles.TotalDriveDistance, Vehicles.GetActiveVehicleSaveData()!.MilesDriven));
    }

    [Fact]
    public void The_pause_screen_reads_the_miles_driven_run_into_their_words()
    {
        using var game = Runway.Patrol();
        game.Cruise(30f, 2f);
        game.Click(ButtonType.PauseGame);

        // One figure serves both lines, as this session holds the whole mileage. No space stands
        // between the number and "total".
        var miles = $"{Vehicles.TotalDriveDistance:F2}";
        Assert.True(game.Shows($"{miles}total miles driven\n{miles} this session"), string.Join(" | ", game.Texts));
    }

    [Fact]
    public void The_siren_button_goes_through_three_sounds_and_the_key_switches_it_on_and_off()
    {
        using var game = HeadlessGame.OnPatrol();
        VehicleData car = Vehicles.GetActiveVehicle();
        var audio = car.CarScript.SelfVehicleAudio;
        AudioSource[] sirens = [audio.StingerSiren, audio.WailSiren, audio.YelpSiren];

        foreach (AudioSource siren in sirens)
        {
            game.Click(ButtonType.ToggleSiren);
            // Assert.Single also fails if the previous sound is still playing beside the new one.
            Assert.Same(siren, Assert.Single(sirens, source => source.IsPlaying));
        }

        // Waits for a light to be on first; otherwise the check that the key puts them out could
        // pass without proving anything.
        game.RunUntil(() => car.Siren.SirenLights[3].Enabled, 1f);
        game.Press(Key.Q);
        Assert.DoesNotContain(sirens, source => source.IsPlaying);
        Assert.DoesNotContain(car.Siren.SirenLights, light => light.Enabled);
        Assert.True(game.Shows("Police siren disabled"));
    }

    [Fact]
    public void A_steering_button_turns_in_half_a_second_and_returns_in_a_quarter()
    {
        using var game = HeadlessGame.OnPatrol();
        var buttons = VehicleAccelButtonManager.Instance;

        buttons.SetButtonState(VehicleAccelButtonManager.Type.RightTurn, true);
        game.Run(0.25f);
        // A full turn takes 0.5 s, so 0.25 s gives 0.5. Going back at 4 per second takes 0.125 s,
        // and 0.14 s must end on exactly 0, not beyond it.
        Assert.Equal(0.5f, InputManager.Instance.GetHorizontalTurn(InputManager.MovementType.Both), 0.01f);

        buttons.SetButtonState(VehicleAccelButtonManager.Type.RightTurn, false);
        game.Run(0.14f);
        Assert.Equal(0f, buttons.TurnButtonValue);
    }

    [Fact]
    public void A_vehicle_on_its_roof_brings_the_hint_to_reset_it()
    {
        using var game = Runway.Patrol();

        Vehicles.SpawnVehicle(null, Runway.Start + Vector3.Up * 1.6f, Quaternion.Euler(0f, 0f, 180f));

        Assert.Equal(3f, game.RunUntil(() => game.Shows("Stuck?"), 5f), 0.3f);
    }

    [Theory]
    [InlineData(1.5f, "[FFFF00]:bar::bar::bar:[-]:bar::bar:")]
    [InlineData(2.22f, "[FFFF00]:bar::bar:[-]:bar::bar::bar:")]
    [InlineData(2.4f, ":bar::bar::bar::bar::bar:")]
    public void Handling_is_rated_best_at_middling_grip(float grip, string rating)
    {
        using HeadlessGame game = new();
        VehicleHandler car = Vehicles.GetActiveVehicle().CarScript;

        // More grip is not better here: 1.5 earns three bars, 2.22 two and 2.4 none, and with none
        // the colour tags are left out as well.
        car.SelfVehicleController.tireFriction = grip;

        Assert.Equal(rating, car.GetHandlingRating());
    }
}
