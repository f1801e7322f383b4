/*
 * Plays the job already under way, as a chase, an escort or a shootout, by calling its pilots once
 * per frame. Each play is a run of phases built on While, which repeats one action until its
 * condition fails or IsOver holds. Once IsOver holds, the remaining phases fall through at once,
 * so no phase has to report why it stopped. The job must be taken before a JobPilot is built,
 * because the driver's KeepsLeft is read from it at construction.
 */
using Valdrake.Content.Characters;
using Valdrake.Content.City;

namespace Valdrake.Harness.Autopilot;

/// <summary>Plays the running job to its end with nothing but a player's own inputs.</summary>
public sealed class JobPilot(HeadlessGame game, Hands hands)
{
    private const float GiveUpSeconds = 720f;
    private const float RammingMetres = 30f;
    private const float ClosingSpeed = 5f;
    private const float GetOutMetres = 18f;
    private const float AmbushWalkMetres = 80f;
    private const float FollowingMetres = 22f;
    private const float ChestHeight = 0.25f;

    private readonly DrivingPilot driver = new() { KeepsLeft = Jobs.IsEscort, Hands = hands };
    private readonly WalkingPilot walker = new(hands);

    public JobPilot(HeadlessGame game)
        : this(game, new DeskHands())
    {
    }

    /// <summary>Ends the play early, once it holds.</summary>
    public Func<bool> IsCalledOff { get; init; } = () => false;

    private static PoliceMissionManager Jobs => PoliceMissionManager.Instance;

    /// <summary>
    /// Leaving the in-game screen ends the play, except for the out-of-fuel screen, which Refuel
    /// works through. &amp;&amp; binds before ||, so that exception applies to the screen test
    /// alone.
    /// </summary>
    private bool IsOver =>
        IsCalledOff() || !Jobs.IsInMission || Jobs.IsInMissionEndStage || Jobs.TimeInMission > GiveUpSeconds
        || !ScreenManager.Instance.IsIngame() && !IsOutOfFuel;

    private static bool IsOutOfFuel => ScreenManager.Instance.IsScreenActive(ScreenType.OutOfFuel);

    private static float MetresToGo => Vector3.Distance(Officer.Position, Jobs.GuidedTo);

    public void Play()
    {
        if (Jobs.IsChase)
            PlayChase();
        else if (Jobs.IsEscort)
            PlayEscort();
        else
            PlayShootout();
        walker.Rest();
    }

    /// <summary>Drives to a shootout and gets out.</summary>
    public void GoToTheScene()
    {
        While(() => Jobs.JobState == JobState.EnRoute, () => driver.DriveTo(Jobs.GuidedTo, finalSpeed: 3f));
        GetOut();
    }

    private static bool IsNear(Vector3 place) => Vector3.Distance(Officer.Position, place) <= GetOutMetres;

    private void PlayShootout()
    {
        GoToTheScene();
        // The condition never fails, so only IsOver ends the fight.
        While(() => true, Fight);
    }

    private void PlayChase()
    {
        var suspect = Jobs.Chase.SpawnedAIVehicle!.Get<AINavAgent>();
        // Starting at MaxValue makes the pursuit close in from the start instead of dropping back
        // as if after a hit.
        var (damage, secondsSinceHit) = (0f, float.MaxValue);
        While(() => Jobs.JobState == JobState.EnRoute, () =>
        {
            // Only the start of a contact does damage, so it drops back after each.
            secondsSinceHit = suspect.DamageAmount > damage ? 0f : secondsSinceHit + Time.Delta;
            damage = suspect.DamageAmount;
            // For 0.6 seconds after the damage rises, the speed asked for is 5 below the
            // suspect's, and otherwise 5 above: against a suspect at 20, that is 15 and then 25.
            Pursue(suspect.SelfRigidbody, secondsSinceHit < 0.6f ? -ClosingSpeed : ClosingSpeed);
        });
        // With no rider to arrest, frames simply run until the job is over.
        if (Jobs.Chase.BikeAnimation is not { } rider)
        {
            While(() => true, () => { });
            return;
        }

        // A rider may lie well off the road, so being within GetOutMetres of the street's middle
        // beside them is also near enough to stop.
        While(() => !IsNear(rider.Pelvis.Position) && !IsNear(CityMap.MiddleOfStreet(rider.Pelvis.Position)),
            () => driver.DriveTo(rider.Pelvis.Position));
        GetOut();

        // A rider who has gone into the sea is out of the handcuffs' reach.
        if (rider.Pelvis.Position.Y > 0f)
            Equip("Handcuffs");
        While(() => true, () => walker.Attack(rider.Pelvis.Position, rider.SceneObject));
    }

    private void PlayEscort()
    {
        While(() => Jobs.JobState == JobState.EnRoute, () => driver.DriveTo(Jobs.GuidedTo));
        // Each round follows the car, drives up to an ambush, fights it on foot and gets back in,
        // since the next round's driving needs the officer in the vehicle.
        while (!IsOver)
        {
            While(() => Jobs.JobState == JobState.Engaged, Follow);
            While(() => Jobs.JobState == JobState.AmbushOrArrested
                && MetresToGo > AmbushWalkMetres, () => driver.DriveTo(Jobs.GuidedTo));
            GetOut();
            While(() => Jobs.JobState == JobState.AmbushOrArrested, Fight);
            walker.Rest();
            While(() => !Officer.IsDriving, () => hands.Press(game, ButtonType.EnterVehicle));
        }
    }

    private void Follow()
    {
        if (MetresToGo < FollowingMetres)
            driver.Stop();
        else
            driver.DriveTo(Jobs.GuidedTo);
    }

    private void Pursue(RigidBody suspect, float closingSpeed)
    {
        var offset = suspect.Transform.Position - Officer.Position;
        // Ramming needs the suspect within 30 m and 40 degrees of the nose, not coming head-on (a
        // dot product above -0.5 allows up to 120 degrees between the headings), and a clear path
        // for a sphere of radius 1.
        var isInReach = offset.Length() < RammingMetres && Vector3.Angle(Officer.Vehicle.Forward, offset) < 40f
            && Vector3.Dot(suspect.Velocity.Normalized, Officer.Vehicle.Forward) > -0.5f
            && !Scene.Current.Physics.SphereCast(Officer.Target + Vector3.Up * 0.3f, 1f, offset, offset.Length(),
                LayerMask.Of(Layers.Default, Layers.Trees, Layers.Traffic), out _);
        if (!isInReach)
        {
            driver.DriveTo(suspect.Transform.Position, suspect.Velocity.Length() + closingSpeed);
            return;
        }

        driver.ForgetRoute();
        // The gap adds an eighth of its length to the speed, so 24 m adds 3 and the extra shrinks
        // as the cars meet.
        driver.SteerAt(suspect.Transform.Position, suspect.Velocity.Length() + closingSpeed + offset.Length() / 8f);
    }

    private void Fight()
    {
        // GetActiveAI yields indices into CurrentActiveEnemies. Suspects yet to spawn are skipped,
        // and MinBy gives null when none is left, which rests the walker.
        var nearest = Jobs.GetActiveAI().Select(i => EnemyCharacterManager.Instance.CurrentActiveEnemies[i])
            .Where(suspect => suspect.Data.HasSpawned)
            .MinBy(suspect => Vector3.Distance(suspect.Transform.Position, Officer.Position));
        if (nearest is null)
            walker.Rest();
        else
            walker.Attack(nearest.SceneObject.Bone(Skeleton.Spine).Transform.TransformPoint(Vector3.Up * ChestHeight),
                nearest.SceneObject);
    }

    // Where the door is blocked, it rolls on a little and tries again.
    private void GetOut() => While(() => Officer.IsDriving, () =>
    {
        // Until Stop answers true the door is left alone, and the next frame tries again.
        if (!driver.Stop())
            return;

        hands.Press(game, ButtonType.ExitVehicle);
        if (!Officer.IsDriving)
            return;

        hands.Move(0f, -1f);
        game.Run(1.5f);
    });

    private void Equip(string weapon)
    {
        if (IsOver)
            return;

        // The selection gets 0.3 seconds to open before the weapon is picked from it.
        hands.Press(game, ButtonType.OpenWeaponSelection);
        game.Run(0.3f);
        game.Use(hands.Device, weapon);
        game.RunFrames(2);
    }

    private void While(Func<bool> condition, Action play)
    {
        // IsOver is tested first, so a condition is not evaluated after the job ends. One frame
        // runs per pass, and an empty tank replaces the action for that frame.
        while (!IsOver && condition())
        {
            if (IsOutOfFuel)
                Refuel();
            else
                play();
            game.RunFrames();
        }
    }

    // A tank that runs dry stops the game until the player, having waited for the refill, carries on.
    private void Refuel()
    {
        hands.Rest();
        // The button is used only once it is interactable; until then each frame just rests.
        if (game.Showing<Button>().Any(button => button is { SceneObject.Name: "CONTINUE", Interactable: true }))
            game.Use(hands.Device, "CONTINUE");
    }
}
