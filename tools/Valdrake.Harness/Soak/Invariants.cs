/*
 * Checks a table of forbidden states before each frame and reports to the journal those that last.
 * Each fault has its own counter in framesHeld, at the same index as in Faults, so a state that
 * passes within a few frames goes unreported.
 */
namespace Valdrake.Harness.Soak;

/// <summary>States that log nothing and are wrong all the same, once they outlast a change of screen.</summary>
public sealed class Invariants(Journal journal)
{
    private const int GraceFrames = 10;

    private static readonly (string Fault, Func<bool> Holds)[] Faults =
    [
        ("The game runs on behind the pause screen.", () => Shows(ScreenType.Pause) && Time.Scale > 0f),
        ("The game is paused with nothing over it.", () => WayBack.ShowsGame && Time.Scale == 0f),
        ("A job runs on behind the menu.", () => Shows(ScreenType.Menu) && GameManager.IsInMission),
        ("The menu is paused.", () => Shows(ScreenType.Menu) && GameManager.Instance.IsPaused),
        ("The game is played through the menu's camera.",
            () => WayBack.IsRunning && CameraManager.Instance.CurrentCameraMode == CameraManager.CameraMode.Menu),
        ("The player's position is not a number.", () => !float.IsFinite(Officer.Position.LengthSquared())),
        ("Cash or badges are below nothing.",
            () => SaveDataManager.Instance.PlayerAnalytics is { PlayerCash: < 0 } or { BadgesCount: < 0 }),
    ];

    private readonly int[] framesHeld = new int[Faults.Length];

    public void BeforeFrame()
    {
        // An interruption leaves the counters as they are: it neither adds to a fault's frames nor
        // clears them.
        if (Scene.Current.Interruption is not null || Time.FrameCount < GraceFrames)
            return;

        for (var i = 0; i < Faults.Length; i++)
        {
            framesHeld[i] = Faults[i].Holds() ? framesHeld[i] + 1 : 0;
            // Equality, not "at least", gives one report for each unbroken stretch: a fault that
            // holds for 25 frames is reported at the tenth only, and again only after it has
            // cleared and come back.
            if (framesHeld[i] == GraceFrames)
                journal.Error(Faults[i].Fault);
        }
    }

    private static bool Shows(ScreenType screen) => ScreenManager.Instance.IsScreenTopmost(screen);
}
