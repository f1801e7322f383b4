/*
 * Queues messages about the save store and hands them to the popup one at a time. OnFrame watches
 * the store for a change between working and failing, adds or withdraws a notice, and then shows
 * the oldest one once no popup is open. NoteSetAsideStore, which OnStart calls after loading, only
 * adds to the same queue, so its message also reaches the player through OnFrame.
 */
namespace Valdrake.Game.Core.Saves;

// Telling the player, once and plainly, when their progress is not being kept.
public sealed partial class SaveDataManager
{
    public const string NotSavedTitle = "Progress Not Saved!";
    public const string SavedAgainText = "Your progress is being saved again.";
    public const string SetAsideTitle = "Saved Game Unreadable";

    /// <summary>Messages that wait for the popup to be free, so that none takes the place of a question.</summary>
    private readonly List<(string Title, string Body)> waitingNotices = [];

    private CommitFailure knownFailure;

    protected override void OnFrame()
    {
        var failure = Scene.Current.Store.Failure;
        // Only a change between no failure and some failure counts, so going from a full disk to
        // another cause adds no second notice.
        if ((failure == CommitFailure.None) != (knownFailure == CommitFailure.None))
        {
            knownFailure = failure;
            // If saving recovers while the failure notice still waits, the notice is dropped
            // without a toast, since the player never saw it.
            if (failure != CommitFailure.None)
                waitingNotices.Add((NotSavedTitle, $"{CauseOf(failure)}, so your progress isn't being saved; "
                    + "the game keeps trying, and will tell you when it is saved again."));
            else if (waitingNotices.RemoveAll(notice => notice.Title == NotSavedTitle) == 0)
                JarLoader.DisplayToastMessage(SavedAgainText);
        }

        if (waitingNotices.Count > 0 && MessagePopupManager.HasInstance && !MessagePopupManager.Instance.IsShown)
        {
            MessagePopupManager.Instance.ShowMessage(waitingNotices[0].Title, waitingNotices[0].Body);
            waitingNotices.RemoveAt(0);
        }
    }

    private static string CauseOf(CommitFailure failure) =>
        failure == CommitFailure.DiskFull ? "The disk is full" : "The saved game's file can't be written";

    private void NoteSetAsideStore()
    {
        if (Scene.Current.Store.SetAsideAs is { } aside)
            waitingNotices.Add((SetAsideTitle,
                $"Your saved game couldn't be read, so a new one was started, and the old file was kept as {aside}."));
    }
}
