/*
 * Brings about two failures of the save store and photographs what the game says. Visit writes
 * plain text where the database should be, so the first opening has to set that file aside. The
 * second opening finds the working database left by the first, and ShowFailing then blocks its
 * writes with a trigger. The two steps share one path and must keep this order.
 */
using Microsoft.Data.Sqlite;

namespace Valdrake.Harness.Tour;

/// <summary>What the player is told when their progress can't be kept.</summary>
public sealed class SavesTour : ITourTopic
{
    public void Visit(Photographer photographer)
    {
        var folder = Directory.CreateTempSubdirectory("valdrake-tour-").FullName;
        var path = Path.Combine(folder, "store.db");
        try
        {
            File.WriteAllText(path, "a file that is no database");
            using (var store = KeyValueStore.Open(path))
                ShowSettingAside(photographer, store);

            using (var store = KeyValueStore.Open(path))
                ShowFailing(photographer, store, path);
        }
        finally
        {
            // Runs after both stores are closed, since Windows won't delete a file that is still
            // open.
            Directory.Delete(folder, recursive: true);
        }
    }

    private static void ShowSettingAside(Photographer photographer, KeyValueStore store)
    {
        var installation = photographer.NewInstallation();
        using var game = new HeadlessGame(new Installation
        {
            Settings = installation.Settings,
            Host = installation.Host,
            Store = store,
        });
        game.RunFrames(4);
        // Other messages may come up first, so each is answered with yes until the one about the
        // set-aside file shows.
        while (MessagePopupManager.Instance.TitleLabel.Text != SaveDataManager.SetAsideTitle)
        {
            MessagePopupManager.Instance.OnYesClick();
            game.RunFrames(2);
        }

        game.Run(0.3f);
        photographer.Shoot("saves-set-aside");
    }

    private static void ShowFailing(Photographer photographer, KeyValueStore store, string path)
    {
        var installation = photographer.NewInstallation();
        using var game = HeadlessGame.OnPatrol(new Installation
        {
            Settings = installation.Settings,
            Host = installation.Host,
            Store = store,
        });
        // Put in place after the game has started, so that starting up can still write. From here
        // an insert into entries fails, while the store stays open.
        Execute(path, "CREATE TRIGGER stuck BEFORE INSERT ON entries BEGIN SELECT RAISE(FAIL, 'stuck'); END");
        // Gives the save something new to write.
        SaveDataManager.Instance.PlayerAnalytics.PlayerCash -= 100;
        SaveDataManager.SaveProgress();
        game.Run(0.5f);
        photographer.Shoot("saves-not-saved");

        MessagePopupManager.Instance.OnYesClick();
        Execute(path, "DROP TRIGGER stuck");
        // Nothing here asks for another save: the game has to make it by itself within this time.
        game.Run(1.5f);
        photographer.Shoot("saves-saved-again");
    }

    /// <summary>
    /// Uses a connection of its own beside the game's. Pooling is off so that disposing it really
    /// lets go of the file, which has to be deleted at the end.
    /// </summary>
    private static void Execute(string path, string sql)
    {
        using SqliteConnection connection = new($"Data Source={path};Pooling=false");
        connection.Open();
        using SqliteCommand command = new(sql, connection);
        command.ExecuteNonQuery();
    }
}
