/*
 * Plays the game for a set time in short random spells and watches for errors, dead ends and a
 * growing heap. Play attaches the watchers and the troublemakers to BeforeFrame, so they act
 * inside every spell, whoever is at the controls. PlaySpell first has WayBack bring the game back
 * into play, then draws a spell, which runs until spellEnd. Seconds from the journal time it all,
 * and errors go through Judge, which sets apart those that an outage explains.
 */
using Valdrake.Content.City;
using Valdrake.Content.Jobs;
using Valdrake.Harness.Autopilot;

namespace Valdrake.Harness.Soak;

/// <summary>One long sitting: spells of play and of nonsense, after each of which the game must run again.</summary>
public sealed class SoakRun
{
    private const int WarmUpMinutes = 10;
    private const int Windfall = 20_000;
    private const float BlastMetres = 10f;
    private const float BlastDamage = 4f;
    private const double BytesPerMegabyte = 1 << 20;

    private readonly HeadlessGame game;
    private readonly Random random;
    private readonly Journal journal;
    private readonly Monkey monkey;
    private readonly Mishaps mishaps;
    private readonly Outages outages;
    private readonly WayBack wayBack;

    private double end;
    private double spellEnd;
    /// <summary>
    /// The heap in bytes once the warm-up is over; null until then, which also tells PlaySpell that
    /// free restarts are still allowed.
    /// </summary>
    private long? warmHeap;

    public SoakRun(HeadlessGame game, Random random, Journal journal)
    {
        (this.game, this.random, this.journal) = (game, random, journal);
        monkey = new Monkey(game, random, journal);
        mishaps = new Mishaps(game, random, journal);
        outages = new Outages(game, random, journal);
        wayBack = new WayBack(game, random, journal);
    }

    /// <summary>Since the first ten minutes ended, or the first half of a run of less than twenty.</summary>
    public double HeapGrowthMegabytes { get; private set; }

    private bool IsSpellOver => journal.Seconds >= spellEnd;

    /// <summary>
    /// Asked before each step of a piloted spell, because a mishap or the game itself can bring up
    /// another screen between two frames.
    /// </summary>
    private bool CanPlayOn => !IsSpellOver && WayBack.IsRunning;

    public void Play(int minutes)
    {
        using Onlooker onlooker = new(game);
        game.ClosesInterstitials = false;
        game.RunFrames();
        // Handlers run in the order they are added. Errors are judged before Outages can change
        // the state of the back end, so each is weighed against the outage it happened in.
        game.BeforeFrame += new Invariants(journal).BeforeFrame;
        game.BeforeFrame += () => game.Errors.TakeEach(Judge);
        game.BeforeFrame += onlooker.BeforeFrame;
        game.BeforeFrame += mishaps.BeforeFrame;
        game.BeforeFrame += outages.BeforeFrame;

        // Must be set before the first spell, since Begin cuts every spell off at this time.
        end = 60 * minutes;
        // A run of 60 minutes warms up for 600 seconds, a run of 12 minutes for 360.
        var warmUpSeconds = 60 * Math.Min(WarmUpMinutes, minutes / 2.0);
        // The first spell is played before any call for the way back, so random input also meets
        // the game just as it starts. Clearing the rumbles after each spell keeps their record
        // from growing with the run.
        for (Fool(); journal.Seconds < end; game.Host.Rumbles.Clear())
        {
            if (journal.Seconds >= warmUpSeconds)
                warmHeap ??= GC.GetTotalMemory(forceFullCollection: true);
            PlaySpell();
        }

        // Measured before the last restart, which would otherwise change the figure. If the run
        // ended before a first measurement, the heap is compared with itself and the growth is 0.
        var heap = GC.GetTotalMemory(forceFullCollection: true);
        HeapGrowthMegabytes = (heap - (warmHeap ?? heap)) / BytesPerMegabyte;

        // Whatever was saved along the way must load and play.
        Restart();
        wayBack.Find();
        // No further frame will collect what these last steps logged, so it is taken here.
        game.Errors.TakeEach(Judge);
    }

    private void Judge(LogEntry error)
    {
        if (outages.Explains(error))
            journal.ExplainedErrors++;
        else
            journal.Error(error.Message, error.StackTrace);
    }

    private void PlaySpell()
    {
        try
        {
            // A restart would hide a leak, so once the heap is watched only a dead end brings one.
            if (!wayBack.Find() || (warmHeap is null && random.OneIn(12)))
                Restart();
            else
                random.Pick<Action>([Fool, Fool, Browse, Browse, Suffer, Suffer, Work, Cruise, Rampage])();
        }
        catch (Exception exception)
        {
            journal.Error($"{exception.GetType().Name}: {exception.Message}", exception.StackTrace ?? "");
            Restart();
        }
    }

    private void Restart()
    {
        journal.Note("restart");
        // Ends a lasting mishap first, so that the new game doesn't begin without focus or with a
        // two-second frame.
        mishaps.Recover();
        game.Scene.NotifyQuit();
        // What quitting logged is judged before the game is replaced.
        game.Errors.TakeEach(Judge);
        game.Restart();
        game.RunFrames(2);
    }

    private void Begin(string spell, int longestSeconds)
    {
        journal.Note($"== {spell}");
        // A longest time of 30 gives 3 to 29 seconds, and 180 gives 22 to 179. The end is only
        // looked at between steps, so a spell can run over by one step.
        spellEnd = Math.Min(end, journal.Seconds + random.Next(longestSeconds / 8, longestSeconds));
    }

    private void Fool()
    {
        Begin("random input", 30);
        while (!IsSpellOver)
            monkey.Act();
    }

    private void Browse()
    {
        // With money to spend, the shops give up every vehicle and weapon in time.
        PlayerManager.Instance.AdjustPlayerCash(random.Next(Windfall));
        journal.Note("pause");
        game.Press(Key.Escape);
        // The time limit comes from Fool, which begins a spell of its own.
        Fool();
    }

    /// <summary>Brings on what ends a game, so that it meets whatever is being pressed.</summary>
    private void Suffer()
    {
        Begin("random input under fire", 30);
        // Random input goes on in every pass, because continue still reaches the call in the
        // loop's header. About one pass in six adds a blast or a call, and two in three of those
        // are blasts.
        for (; !IsSpellOver; monkey.Act())
        {
            if (!WayBack.IsRunning || !random.OneIn(6))
                continue;

            journal.Note("blast or radio call");
            // At most 1 m away along each level axis, close in against a BlastMetres of 10.
            var nearby = Officer.Position + new Vector3(random.Signed(), 0f, random.Signed());
            if (!random.OneIn(3))
                GameManager.Instance.DoExplosionAtPosition(new Explosion(nearby, null, BlastMetres, BlastDamage));
            else if (!GameManager.IsInMission)
                PoliceMissionManager.Instance.PromptMission();
        }
    }

    private void Work()
    {
        TakeControls("job", 180);
        // A job already under way is carried on with; a new one is offered only when the officer
        // could take it.
        if (!GameManager.IsInMission && !Officer.HasWreckedVehicle && WayBack.IsRunning)
        {
            var job = random.Next(JobCatalogue.Entries.Length);
            journal.Note($"job {job}");
            PoliceMissionManager.Instance.OfferMission(job);
            // Gives the offer two frames before the key that answers it. If no job comes of it,
            // both checks below fail and the spell ends early.
            game.RunFrames(2);
            game.Press(Key.PadLeftBumper);
        }

        while (CanPlayOn && GameManager.IsInMission && !PoliceMissionManager.Instance.IsMissionReady)
            game.RunFrames();
        // The pilot gets its own way out, as a job may last longer than the spell.
        if (CanPlayOn && GameManager.IsInMission)
            new JobPilot(game) { IsCalledOff = () => !CanPlayOn }.Play();
    }

    private void Cruise()
    {
        TakeControls("cruise", 40);
        DrivingPilot pilot = new();
        var place = random.Pick<Vector3>(
            [.. CityMap.PaidWrenches, .. CityMap.FuelCans, .. CityMap.JobSites.Select(site => site.Centre.Position)]);
        // Steers anew before each frame towards one place for the whole spell, and stops as soon
        // as the officer is out of the vehicle.
        for (; CanPlayOn && Officer.IsDriving; game.RunFrames())
            pilot.DriveTo(place);
    }

    private void Rampage()
    {
        TakeControls("rampage", 30);
        if (WayBack.IsRunning && random.OneIn(2))
        {
            game.Press(Key.C);
            // Asked again, since the game may have left play with the key press.
            if (WayBack.IsRunning)
                game.Arm(random.Next(PlayerManager.Instance.Weapons.Count));
        }

        while (CanPlayOn)
            monkey.Rampage();
    }

    /// <summary>Picks up a pad, and gets back into the vehicle.</summary>
    private void TakeControls(string spell, int longestSeconds)
    {
        Begin(spell, longestSeconds);
        // A mishap may have pulled the pad out, and the presses that follow are made on it.
        game.PlugInPad();
        game.Press(Key.DpadUp);
        if (!Officer.IsDriving && !GameManager.IsInMission)
            game.Press(Key.PadTop);
    }
}
