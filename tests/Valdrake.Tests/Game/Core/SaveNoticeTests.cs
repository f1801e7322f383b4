/*
 * Checks what the player is told when the save file can't be written or read, using a real SQLite
 * file in a scratch folder. The game writes through its own store, while the test changes and
 * reads the same file over a second connection, so it sees what has really reached the disk. In
 * the first test saving is broken and then repaired while the game runs. In the second the file is
 * already unreadable when the store opens.
 */
using Microsoft.Data.Sqlite;
using Valdrake.Harness;

namespace Valdrake.Tests.Game.Core;

public sealed class SaveNoticeTests : InScratchFolder
{
    private string StorePath => InFolder("store.db");

    private static MessagePopupManager Popup => MessagePopupManager.Instance;

    [Fact]
    public void A_failing_save_is_told_once_and_so_is_its_mending_and_the_file_keeps_the_last_good_state()
    {
        using var store = KeyValueStore.Open(StorePath);
        using var game = HeadlessGame.AtMenu(new Installation { Store = store });
        // The trigger makes each insert into the table fail while reading still works, so the game
        // keeps running on a store that can't save.
        Execute("CREATE TRIGGER stuck BEFORE INSERT ON entries BEGIN SELECT RAISE(FAIL, 'stuck'); END");

        Spend(100);
        game.RunFrames(2);

        Assert.Equal(SaveDataManager.NotSavedTitle, Popup.TitleLabel.Text);
        Assert.Contains("can't be written", Popup.BodyLabel.Text);
        Popup.OnYesClick();
        Spend(100);
        // A second failed save and five seconds of further attempts must not bring the message
        // back.
        game.Run(5f);
        Assert.False(Popup.IsShown);
        // Cash started at 500 and is now 300 in memory, but neither of the two failed saves may
        // have changed the file.
        Assert.Equal(500, CashOnDisk());

        Execute("DROP TRIGGER stuck");
        // Nothing is spent or saved here by the test, so the 300 on the disk shows that the game
        // repeats a failed save by itself.
        game.Run(2f);

        Assert.True(game.Shows(SaveDataManager.SavedAgainText));
        Assert.Equal(300, CashOnDisk());
    }

    [Fact]
    public void A_store_that_was_set_aside_is_told_with_where_the_old_file_is()
    {
        // The text has no SQLite header, so opening it has to set the file aside and start a new
        // one.
        File.WriteAllText(StorePath, "a file that is no database");

        using var store = KeyValueStore.Open(StorePath);
        using var game = new HeadlessGame(new Installation { Store = store });
        game.RunFrames(2);

        // It waits for the popup that greets a keyboard to be answered, and takes nothing's place.
        Assert.NotEqual(SaveDataManager.SetAsideTitle, Popup.TitleLabel.Text);
        Popup.OnYesClick();
        game.RunFrames();

        Assert.Equal(SaveDataManager.SetAsideTitle, Popup.TitleLabel.Text);
        Assert.Contains(StorePath + ".unreadable-1.", Popup.BodyLabel.Text);
        // The old content must survive unchanged under the new name, since the player is told to
        // look for it there.
        Assert.Equal("a file that is no database", File.ReadAllText(StorePath + ".unreadable-1"));
    }

    private static void Spend(int cash)
    {
        SaveDataManager.Instance.PlayerAnalytics.PlayerCash -= cash;
        SaveDataManager.SaveProgress();
    }

    /// <summary>
    /// Reads the stored value directly and undoes both layers, Base64 and then NRBF. It fails if
    /// the record has never been written.
    /// </summary>
    private int CashOnDisk()
    {
        var stored = (string)Execute("SELECT value FROM entries WHERE key = 'SavedData_Analytics'")!;
        return Nrbf.Deserialize<AnalyticsStore>(Convert.FromBase64String(stored)).PlayerCash;
    }

    private object? Execute(string sql)
    {
        // Pooling is off so that disposing the connection really closes the file; a pooled one
        // would keep it open and could get in the way of deleting the folder.
        using var connection = new SqliteConnection($"Data Source={StorePath};Pooling=false");
        connection.Open();
        using var command = new SqliteCommand(sql, connection);
        // ExecuteScalar also runs statements without a result, such as creating or dropping the
        // trigger, and returns null for them.
        return command.ExecuteScalar();
    }
}
