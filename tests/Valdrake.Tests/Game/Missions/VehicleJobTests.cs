/*
 * Runs the jobs that revolve around a vehicle: chases by car and by bike, and the escort. TakeJob
 * starts each one, after which the tests deal damage directly, let time pass or hand the controls
 * to a JobPilot. Results are read from the vehicle, the texts on screen and the saved progress.
 */
using Valdrake.Content.City;
using Valdrake.Harness.Autopilot;
using static Valdrake.Game.Missions.PoliceMissionManager;

namespace Valdrake.Tests.Game.Missions;

public sealed class VehicleJobTests : JobTest
{
    [Theory]
    [InlineData(MissionTypes.CarChase_Car, 1400f)]
    [InlineData(MissionTypes.Escort_Car, 1200f)]
    [InlineData(MissionTypes.CarChase_Bike, 1320f)]
    public void Vehicles_grow_tougher_with_the_jobs_done(MissionTypes type, float health)
    {
        (Progress.TotalJobsCompleted, Progress.TotalJobsFailed) = (5, 1);
        // The totals were changed behind the back of Jobs, which has to load them before the job
        // is taken for the vehicle's health to reflect them.
        Jobs.LoadJobCounts();

        Game.TakeJob(FirstOf(type));

        var car = Game.Scene.Root.FindInChildren<AICarAnimation>();
        // A bike chase has no AICarAnimation in the scene, so the null falls through to the bike's
        // own health.
        Assert.Equal(health, car?.VehicleHealth ?? Jobs.Chase.BikeAnimation!.VehicleHealth);
    }

    [Fact]
    public void The_autopilot_refuels_when_the_tank_runs_dry_in_a_chase_and_plays_on()
    {
        Game.TakeJob(CarChase);
        // Leaves so little fuel that the tank runs dry during the chase and one refuel is needed
        // to finish it.
        FuelManager.Instance.SetFuel(0.04f);

        new JobPilot(Game).Play();

        Assert.Equal((1, 1), (GameManager.Instance.AnalyticsTotalRefuels, Progress.TotalJobsCompleted));
    }

    [Fact]
    public void A_fleeing_car_smokes_at_a_quarter_of_its_health_and_is_stopped_at_none()
    {
        Game.TakeJob(CarChase);
        var car = Jobs.Chase.CarAnimation!.AgentScript;

        // If 22.1 leaves 23%, the full health is worth about 28.7, so the further 7 brings the
        // total to 29.1 and the car to a stop.
        car.OnWeaponAttack(22.1f);
        Game.RunFrames(2);
        Assert.True(car.SmokeParticles.EmissionEnabled && Game.Shows("23%"));

        car.OnWeaponAttack(7f);
        Game.RunFrames(4);
        Assert.True(Game.Shows("Nice job! You stopped the dangerous driver!"));
    }

    // What this chase pays, at the career that the test begins with.
    private const float ChaseReward = 2100f;

    /// <summary>
    /// Damage 0 arrests the fallen rider for the full reward plus the arrest cash; damage 1 kills
    /// him and halves the reward, 2100 to 1050.
    /// </summary>
    [Theory]
    [InlineData(0, EnemyCharacterHandler.ArrestCash + ChaseReward, "You arrested the dangerous driver!")]
    [InlineData(1, ChaseReward / 2f, "however you also killed them!")]
    public void A_fallen_rider_pays_double_in_handcuffs(int damage, float instantCash, string text)
    {
        Game.TakeJob(BikeChase);
        var rider = Jobs.Chase.BikeAnimation!;
        // This first hit only brings the rider down. The job must stay engaged, as the second hit
        // decides how it ends.
        rider.OnRiderHit(30);
        Game.Run(2f);
        Assert.Equal(JobState.Engaged, Jobs.JobState);
        Assert.InRange(rider.Pelvis.Position.Y - Jobs.Chase.StartPosition.Y, 0f, 1f);

        rider.OnRiderHit(damage);
        Game.RunFrames(4);
        Assert.True(Game.Shows(text));
        // A fresh AnalyticsStore supplies the cash a career begins with. The 1% of slack allows
        // for the time spent: 1039.5 to 1050 when he is killed.
        Assert.InRange(Progress.PlayerCash - new AnalyticsStore().PlayerCash, instantCash * 0.99f, instantCash);

        Game.Click("Collect");
        Game.RunFrames();
        Assert.False(rider.Exists() || Jobs.Chase.SpawnedAIVehicle.Exists());
    }

    [Fact]
    public void An_escorted_car_waits_for_the_player_stops_at_the_ambush_and_is_lost_if_nobody_helps()
    {
        Game.TakeJob(Escort);
        var car = Jobs.Escort.CarAnimation!.AgentScript;
        // With the player not yet close, the car may not move off; once he is parked 15 m from it,
        // it drives to the ambush.
        Game.Run(2f);
        Near.Equal(Jobs.Escort.StartPosition, car.Transform.Position, 0.3f);

        Game.ParkAt(CityMap.LaneNear(car.Transform.Position.X - 15f, car.Transform.Position.Z));
        Game.RunUntil(() => Jobs.JobState == JobState.AmbushOrArrested, 60f);
        Game.Run(4f);
        Assert.InRange(car.SelfRigidbody.Velocity.Length(), 0f, 0.5f);

        Game.RunUntil(() => Game.Shows("Escorted vehicle was destroyed!"), 240f);
        Game.Click("Retry");
        Game.RunUntil(() => Jobs.IsMissionReady);
        // Retrying must bring a new, undamaged car instead of the wreck.
        Assert.Equal((JobState.EnRoute, 0f), (Jobs.JobState, Jobs.Escort.CarAnimation!.AgentScript.DamageAmount));
    }
}
