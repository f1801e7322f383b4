/*
 * Checks when the police radio offers a job and which one it picks. Offers are either waited for
 * or asked for with PromptMission, and they arrive some frames later, so tests run until the state
 * is Prompted. Declined offers still enter the history that later picks avoid.
 */
using static Valdrake.Game.Missions.PoliceMissionManager;

namespace Valdrake.Tests.Game.Missions;

public sealed class RadioTests : JobTest
{
    [Fact]
    public void The_starter_is_offered_after_half_a_minute_survives_a_pause_and_comes_again_later_if_declined()
    {
        // The patrol has already used up part of the wait, so that time is added to what RunUntil
        // returns.
        var waited = Jobs.TimeSinceLastMissionPrompt + Game.RunUntil(() => Jobs.JobState == JobState.Prompted, 40f);
        Assert.InRange(waited, 30f, 30.6f);
        Assert.True(Game.Shows("Market Square.\nIt's just down Mill Lane"));

        // Pausing takes the offer down, and the same job returns within two frames of resuming.
        GameManager.Instance.SetPausedState(true);
        Assert.Equal((JobState.Idle, false), (Jobs.JobState, Jobs.MissionPromptContainer.Shown));
        GameManager.Instance.SetPausedState(false);
        Game.RunFrames(2);
        Assert.Equal((JobState.Prompted, Starter), (Jobs.JobState, Jobs.LastPromptedMissionId));

        Game.Click(ButtonType.DeclineMission);
        Assert.InRange(Game.RunUntil(() => Jobs.JobState == JobState.Prompted, 80f), 69.5f, 70.6f);
    }

    [Fact]
    public void Unplayed_types_come_first_and_after_that_nothing_recent_is_repeated()
    {
        Progress.ForceStarterMission = false;
        // Only the type at index 3 is unplayed, so all four offers must be car chases. Declining
        // does not count as playing.
        Progress.MissionTypesPlayed = [true, true, true, false, true];
        Assert.All(Offers(4), job => Assert.Equal(MissionTypes.CarChase_Car, Jobs.MissionInfo[job].MissionType));

        // From the middle of the city every job is near, so none is drawn and passed over.
        Game.ParkAt(Valdrake.Content.City.CityMap.LaneNear(0f, 0f));
        Progress.MissionTypesPlayed[3] = true;
        var offers = Offers(8);
        Assert.Equal(8, offers.Distinct().Count());
        Assert.Equal(offers.Reverse(), Progress.LastLevelsPrompted.Take(8));
        // Twelve offers have been made, 4 + 8, but the history keeps ten, newest first.
        Assert.Equal(10, Progress.LastLevelsPrompted.Count);
        Assert.All(offers.Zip(offers.Skip(1)), pair =>
            Assert.NotEqual(Jobs.MissionInfo[pair.First].MissionType, Jobs.MissionInfo[pair.Second].MissionType));
    }

    [Fact]
    public void A_call_that_is_cleaned_up_while_it_is_being_chosen_never_comes()
    {
        // Cleanup comes before any frame has run, while the choice is still pending.
        Jobs.PromptMission();
        Jobs.Cleanup();
        Game.Run(1f);

        Assert.Equal((JobState.Idle, false), (Jobs.JobState, Jobs.IsMissionPrompted));
        Assert.False(Game.Shows("POLICE RADIO"));
    }

    /// <summary>
    /// Makes and declines offers one after another and returns them oldest first. The id is read
    /// after declining, which does not clear it.
    /// </summary>
    private int[] Offers(int count) =>
    [
        .. Enumerable.Range(0, count).Select(_ =>
        {
            Jobs.PromptMission();
            Game.RunUntil(() => Jobs.JobState == JobState.Prompted);
            Jobs.DeclineMission();
            return Jobs.LastPromptedMissionId;
        }),
    ];
}
