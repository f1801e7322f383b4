/*
 * Plays shootout jobs in a running game and checks health, cash, on-screen texts and physics
 * against exact numbers. Most tests begin with ArriveAt, which brings the player to a job, then
 * hit actors through HitEnemy or clear whole waves with DefeatWave. Jobs, Progress, Actors and
 * Wave come from JobTest and show the live state, so they have to be read again after frames have
 * run. A hit with damage 0 stands for the handcuffs. Frames must run between an action and the
 * check of anything that the game works out over time.
 */
using Valdrake.Content.Jobs;

namespace Valdrake.Tests.Game.Missions;

public sealed class ShootoutTests : JobTest
{
    [Fact]
    public void Clearing_every_wave_pays_once_and_retires_the_starter()
    {
        ArriveAt(Starter);
        var first = Wave[0];
        // A hit of 3 on the head takes 6, so a suspect with 1 health ends at -5 and not at 0. The
        // cash rises from 500 by 25, which the whole job sees once, and by 15, which each of the
        // four suspects brings.
        first.HitEnemy(3, first.SceneObject.FindChild(EnemyCharacterHandler.HeadPart));
        Assert.Equal((1 - 6, 500 + 25 + 15), (first.Data.RemainingHealth, Progress.PlayerCash));

        DefeatWave();
        Assert.True(Game.Shows("Two more are coming") && Game.Shows("2 remaining\n2 killed"));
        DefeatWave();
        // The job has ended with the second wave, so neither another completion nor a late failure
        // may alter the result: the counts below stay at 1 and 0, and the reward is paid once.
        Jobs.MissionComplete();
        Jobs.MissionFailed(PoliceMissionManager.FailReason.OutOfTime);

        // The reward falls with the time taken, by 1000 over 120 seconds, before 5% is added:
        // after 60 seconds it is (2000 - 500) * 1.05 = 1575. It is worked out from the job's own
        // clock, since the test does not fix how long the waves last.
        var reward = Scalar.RoundToInt((2000f - 1000f * Jobs.TimeInMission / 120f) * 1.05f);
        Assert.Equal(500 + 25 + 4 * 15 + reward, Progress.PlayerCash);
        Assert.Equal((1, 0, 35, 2),
            (Progress.TotalJobsCompleted, Progress.TotalJobsFailed, Progress.XP, Progress.BadgesCount));
        Assert.False(Progress.ForceStarterMission);

        Game.Click("Collect");
        Game.RunFrames(3);
        Assert.Equal((JobState.Idle, false, 0), (Jobs.JobState, Jobs.IsInMission, Actors.Count));
        Assert.False(Progress.DoShowInitialTutorial);
    }

    [Fact]
    public void Hostages_never_count_as_suspects_and_each_one_lost_cuts_the_reward_once()
    {
        ArriveAt(Bank);
        var hostages = Actors.FindAll(actor => actor.Data.IsHostage);
        // Hits of 0 and 1 leave a hostage among the survivors. The third takes a hit of 2 and is
        // then killed outright, which must still count as one death.
        hostages[0].HitEnemy(0);
        hostages[1].HitEnemy(1);
        hostages[2].HitEnemy(2);
        hostages[2].KillEnemy(forceRagdoll: true);
        Game.RunFrames(2);
        Assert.True(Game.Shows("8 remaining\n0 killed") && Game.Shows("2 survivors\n1 killed"));
        Assert.True(hostages[1].HasShoutedForHelp);

        // Clears waves until the end stage, so the test does not depend on how many the job has.
        while (!Jobs.IsInMissionEndStage)
            DefeatWave();
        Assert.True(Game.Shows("You only managed to rescue 2 hostages out of 3"));
    }

    [Fact]
    public void A_boss_has_to_be_weakened_before_the_handcuffs_go_on()
    {
        ArriveAt(Bank);
        DefeatWave();
        // The boss is picked out by his 5 health; Single throws if the wave holds no such suspect
        // or more than one.
        var boss = Wave.Single(suspect => suspect.Data.RemainingHealth == 5);
        Game.RunUntil(() => boss.Data.HasDoneInitialWeaponPullOut);
        var cash = Progress.PlayerCash;

        boss.HitEnemy(1);
        // The handcuffs are refused after one hit of 1 and accepted after the second, so the
        // return value tells whether the arrest worked.
        Assert.False(boss.HitEnemy(0));
        boss.HitEnemy(1);
        Assert.True(boss.HitEnemy(0));
        // An arrested suspect has to stay seated, even when something asks for a walk over the
        // whole body.
        boss.SetAnimation("walk_01", 1f, EnemyCharacterHandler.BodySection.AllOverride);
        Game.Run(2f);

        Assert.Equal(cash + 100, Progress.PlayerCash);
        Assert.Equal("sit_down", boss.SelfAnimation!.GetState(0).Name);
    }

    [Fact]
    public void A_suspect_runs_in_shoots_up_the_car_and_reloads_in_cover_even_when_hit_while_reloading()
    {
        ArriveAt(Starter);
        var suspect = Wave[0];
        // Suspects of this job start with 1 health, so the hit further down would end the test's
        // subject without this.
        suspect.Data.RemainingHealth = 9;
        Game.Run(1.5f);
        Assert.InRange(suspect.Data.CurrentMovementSpeed, 3.5f, 4.5f);
        Assert.Equal("run_03", suspect.SelfAnimation!.GetState(0).Name);

        Game.RunUntil(() => suspect.Data is { IsReloading: true, IsHiding: true });
        Game.Run(0.5f);
        // The hit lands half a second into the reload. The suspect must still get back to
        // crouching and firing afterwards.
        suspect.HitEnemy(1);
        Game.RunUntil(() => suspect.Data.IsCrouched);
        Game.RunUntil(() => suspect.Data.AmmoRemaining < suspect.Data.AmmoPerClip - 2);

        Assert.NotEmpty(VehicleManager.Instance.VehicleBulletCollider.SceneObject.Children);
    }

    [Fact]
    public void Running_a_suspect_over_leaves_a_ragdoll_on_the_ground()
    {
        var stage = ArriveAt(Bank);
        var suspect = Wave.Single(suspect => suspect.Record.HidePos is null);
        // Waits until the suspect stands still, because the car is placed relative to his position
        // at that moment.
        Game.RunUntil(() => suspect.Data.HasReachedDestination);
        // The car starts 4 m in front of him, turned to face him. At 9 m/s it arrives in under
        // half a second, and the rest of the 4 seconds lets the body come to rest.
        Game.ParkAt(stage with { Position = suspect.Transform.Position + stage.Forward * 4f, Yaw = stage.Yaw + 180f });
        VehicleManager.Instance.GetActiveVehicle().SelfRigidbody.Velocity = stage.Forward * -9f;
        Game.Run(4f);

        Assert.True(suspect.Data.IsRagdolled && Progress.HasShownCarHitDamageTip);
        var pelvis = suspect.RagdollRigidbodies[0].Transform.Position;
        Assert.InRange(pelvis.Y - stage.Position.Y, 0f, 0.5f);
        // Every limb must lie within 0.8 m of the first body, which shows that the joints held
        // through the crash.
        Assert.All(suspect.RagdollRigidbodies,
            limb => Assert.InRange(Vector3.Distance(limb.Transform.Position, pelvis), 0f, 0.8f));
    }

    [Fact]
    public void The_gangs_van_is_no_person_to_be_run_over_or_shot_dead()
    {
        var stage = ArriveAt(Brewery);
        DefeatWave();
        Game.RunUntil(() => Actors.Exists(actor => actor.Data is { IsVehicle: true, HasReachedDestination: true }),
            limitSeconds: 60f);
        var van = Actors.Single(actor => actor.Data.IsVehicle);
        int cash = Progress.PlayerCash;
        bool heard = false;
        // Looks in every frame, because a short sound could start and end between two checks made
        // by the test.
        Game.BeforeFrame += () => heard |= SoundManager.Instance.ActiveOneShotSounds.Exists(
            shot => shot.Obj.Parent == van.SceneObject);

        Game.ParkAt(stage with { Position = van.Transform.Position + stage.Forward * 6f, Yaw = stage.Yaw + 180f });
        VehicleManager.Instance.GetActiveVehicle().SelfRigidbody.Velocity = stage.Forward * -9f;
        Game.Run(2f);
        bool downed = van.HitEnemy(50);
        Game.RunFrames(2);

        Assert.False(downed || heard || van.Data.IsRagdolled || Progress.HasShownCarHitDamageTip);
        Assert.Equal((true, cash), (van.Data.IsAlive, Progress.PlayerCash));

        // Driven at it from 6 m, the car stops against it rather than going through.
        var car = VehicleManager.Instance.GetActiveVehicle().SelfRigidbody;
        // At 9 m/s for 2 seconds an unhindered car would cover about 18 m and end some 12 m beyond
        // the van, far outside this range.
        Assert.InRange(Vector3.Distance(car.Transform.Position, van.Transform.Position), 0f, 5.5f);
    }

    [Fact]
    public void A_job_cleaned_up_while_its_actors_are_being_made_leaves_nothing_behind()
    {
        Jobs.OfferMission(Bank);
        Jobs.AcceptMission();
        // Stops partway through the making of the actors; the next assertion makes sure that the
        // job was indeed not ready yet.
        Game.RunFrames(25);
        Assert.False(Jobs.IsMissionReady);

        Jobs.Cleanup();
        // Gives any creation still under way the time to finish, so that a leftover actor would
        // show up below.
        Game.Run(2f);

        Assert.Empty(Game.Scene.Root.FindAllInChildren<EnemyCharacterHandler>());
        Assert.False(Jobs.IsMissionReady || Jobs.MissionTimeContainer.Shown || Jobs.Shootout.LevelObjects!.IsActive);
    }

    [Fact]
    public void Seeds_fix_a_look_and_every_tier_can_be_worn()
    {
        var record = Jobs.MissionData[Starter].EnemySpawnData[0];
        for (var tier = 0; tier < 5; tier++)
        {
            // Draws the look directly from the same seeds, to be compared with the parts that the
            // spawned actor really wears, in the same order.
            var look = EnemyLook.Draw(SuspectLooks.Tiers[tier], seed: 7, headSeed: 8);
            EnemyCharacterManager.Instance.CreateEnemy(record, tier, seed: 7, headSeed: 8);
            // Creation takes several frames, and Actors[tier] relies on each suspect being
            // complete before the next is asked for.
            Game.RunUntil(() => !EnemyCharacterManager.Instance.IsEnemyBeingSpawned);

            var worn =
                Actors[tier].SceneObject.FindAllInChildren<JointedRenderer>().Select(part => part.SceneObject.Name);
            Assert.Equal(look.All.Select(slot => slot.Part), worn);
            // Tier 0 has 1 health and 6 rounds, tier 4 has 5 health and 14 rounds.
            Assert.Equal((1 + tier, 6 + 2 * tier), (Actors[tier].Data.RemainingHealth, Actors[tier].Data.AmmoPerClip));
        }
    }
}
