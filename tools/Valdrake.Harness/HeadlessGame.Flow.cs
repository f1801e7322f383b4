namespace Valdrake.Harness;

public sealed partial class HeadlessGame
{
    /// <summary>A game that has started and shows its menu, with nothing over it.</summary>
    public static HeadlessGame AtMenu(Installation? installation = null) =>
        Prepared(installation, game => game.ReachMenu());

    /// <summary>Runs a game that has just been built through its first frames and whatever greets the player.</summary>
    public void ReachMenu()
    {
        RunFrames(4);
        MessagePopupManager.Instance.CleanupStoredFunctions();
        if (!ScreenManager.Instance.IsScreenTopmost(ScreenType.Menu))
            ScreenManager.Instance.SetScreen(ScreenType.Menu, closeOthers: true);
        RunFrames(2);
    }

    private static HeadlessGame Prepared(Installation? installation, Action<HeadlessGame> prepare)
    {
        HeadlessGame game = new(installation);
        try
        {
            prepare(game);
            return game;
        }
        catch
        {
            // A logged error is the likelier cause, and is thrown in preference.
            game.Dispose();
            throw;
        }
    }
}
