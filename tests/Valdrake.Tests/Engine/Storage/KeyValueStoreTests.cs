using Microsoft.Data.Sqlite;

namespace Valdrake.Tests.Engine.Storage;

public sealed class KeyValueStoreTests : IDisposable
{
    private readonly DirectoryInfo folder = Directory.CreateTempSubdirectory("valdrake-");

    private string StorePath => Path.Combine(folder.FullName, "store.db");

    public void Dispose() => folder.Delete(recursive: true);

    [Fact]
    public void Only_committed_writes_reach_the_file()
    {
        using var store = KeyValueStore.Open(StorePath);
        store.SetInt("cash", 500);
        store.SetFloat("miles", 0.1f);
        store.SetString("gone", "soon");
        store.Commit();
        store.DeleteKey("gone");
        store.Commit();
        store.SetInt("cash", 0);

        using var onDisk = KeyValueStore.Open(StorePath);

        Assert.Equal((500, 0.1f, false), (onDisk.GetInt("cash"), onDisk.GetFloat("miles"), onDisk.HasKey("gone")));
    }

    [Fact]
    public void A_failed_commit_changes_nothing_and_is_tried_again()
    {
        using var store = KeyValueStore.Open(StorePath);
        Execute("CREATE TRIGGER full BEFORE INSERT ON entries WHEN NEW.key = 'b' BEGIN SELECT RAISE(FAIL, ''); END");
        store.SetInt("a", 1);
        store.SetInt("b", 2);
        store.Commit();
        Assert.Equal(0L, Execute("SELECT count(*) FROM entries"));

        Execute("DROP TRIGGER full");
        for (var frame = 0; frame < 100; frame++)
            store.Commit();

        Assert.Equal(2L, Execute("SELECT count(*) FROM entries"));
    }

    [Fact]
    public void Files_that_are_no_database_are_set_aside_and_all_kept()
    {
        string[] contents = ["the first file that is no database", "the second file that is no database"];
        foreach (var content in contents)
        {
            File.WriteAllText(StorePath, content);
            using var store = KeyValueStore.Open(StorePath);
            store.SetInt("cash", 500);
        }

        var aside = folder.GetFiles("*.unreadable-?").Select(file => File.ReadAllText(file.FullName));
        Assert.Equal(contents, aside.Order());
        Assert.Equal("500", Execute("SELECT value FROM entries WHERE key = 'cash'"));
    }

    private object? Execute(string sql)
    {
        using var connection = new SqliteConnection($"Data Source={StorePath};Pooling=false");
        connection.Open();
        using var command = new SqliteCommand(sql, connection);
        return command.ExecuteScalar();
    }
}
