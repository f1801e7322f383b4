/*
 * Exercises KeyValueStore against real files: what a commit puts on disk, how a failed one is
 * retried, and how a file that is no store is moved out of the way. The tests write through a
 * store, then judge the outcome through a second store or through Execute, which reads the file
 * over its own connection and so sees only committed rows. A failed commit does not throw but
 * shows in Failure, and later calls to Commit try it again. Tests that need a mount or an
 * unchangeable file are skipped where the machine refuses.
 */
using System.Diagnostics;
using Microsoft.Data.Sqlite;

namespace Valdrake.Tests.Engine.Storage;

public sealed class KeyValueStoreTests : InScratchFolder
{
    private string StorePath => InFolder("store.db");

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

        // The first store is still open with cash at an uncommitted 0, so reading 500 here shows
        // that a set alone does not touch the file.
        using var onDisk = KeyValueStore.Open(StorePath);

        Assert.Equal((500, 0.1f, false), (onDisk.GetInt("cash"), onDisk.GetFloat("miles"), onDisk.HasKey("gone")));
    }

    [Fact]
    public void A_failed_commit_changes_nothing_and_is_tried_again()
    {
        using var store = KeyValueStore.Open(StorePath);
        // RAISE(FAIL) stops the statement but does not roll back its transaction, so a row written
        // before 'b' goes away only if the store undoes it.
        Execute("CREATE TRIGGER full BEFORE INSERT ON entries WHEN NEW.key = 'b' BEGIN SELECT RAISE(FAIL, ''); END");
        store.SetInt("a", 1);
        store.SetInt("b", 2);
        store.Commit();
        Assert.Equal(0L, Execute("SELECT count(*) FROM entries"));
        Assert.Equal(CommitFailure.CannotWrite, store.Failure);

        Execute("DROP TRIGGER full");
        // The retry need not come on the very next call; it has to come within a hundred.
        for (var frame = 0; frame < 100; frame++)
            store.Commit();

        Assert.Equal(2L, Execute("SELECT count(*) FROM entries"));
        Assert.Equal(CommitFailure.None, store.Failure);
    }

    [Fact]
    public void A_full_disk_is_named_and_keeps_the_last_good_state()
    {
        // The mount covers the folder, so it must come before the store's file is made. The store
        // is declared later and so is disposed first, before the unmount.
        using var disk = SmallDisk.Mount(Folder.FullName);
        Assert.SkipWhen(disk is null, "A small file system can't be mounted here.");
        using var store = KeyValueStore.Open(StorePath);
        store.SetInt("cash", 500);
        store.Commit();
        var filler = InFolder("filler");
        Fill(filler);

        store.SetInt("cash", 400);
        // The long string can't fit, and cash is changed in the same commit. Finding the old 500
        // afterwards shows that the commit is all or nothing.
        store.SetString("garage", new string('x', 200_000));
        store.Commit();

        Assert.Equal(CommitFailure.DiskFull, store.Failure);
        Assert.Equal("500", Execute("SELECT value FROM entries WHERE key = 'cash'"));
        // Nothing is set again once there is room, so the 400 below comes from the changes that
        // the store kept pending.
        File.Delete(filler);
        for (var frame = 0; frame < 100; frame++)
            store.Commit();
        Assert.Equal(CommitFailure.None, store.Failure);
        Assert.Equal("400", Execute("SELECT value FROM entries WHERE key = 'cash'"));
    }

    [Fact]
    public void Files_that_are_no_database_are_set_aside_and_all_kept()
    {
        string[] contents = ["the first file that is no database", "the second file that is no database"];
        foreach (var content in contents)
        {
            // The second pass overwrites the good store of the first with text, so a second file
            // must be set aside without replacing the first.
            File.WriteAllText(StorePath, content);
            using var store = KeyValueStore.Open(StorePath);
            // Commit is not called, so the 500 read at the end depends on disposal writing what is
            // pending.
            store.SetInt("cash", 500);
        }

        var aside = Folder.GetFiles("*.unreadable-?").Select(file => File.ReadAllText(file.FullName));
        Assert.Equal(contents, aside.Order());
        Assert.Equal("500", Execute("SELECT value FROM entries WHERE key = 'cash'"));
    }

    [Fact]
    public void A_store_that_can_only_be_read_is_refused()
    {
        using (var store = KeyValueStore.Open(StorePath))
            store.SetInt("cash", 500);
        // The immutable attribute stops root from writing too, which permission bits would not.
        Assert.SkipUnless(Chattr("+i"), "The file can't be made unchangeable here.");
        try
        {
            Assert.Throws<IOException>(() => KeyValueStore.Open(StorePath));
        }
        finally
        {
            // The attribute has to go even when the assertion fails, or the file could not be
            // deleted afterwards.
            Chattr("-i");
        }
    }

    [Fact]
    public void A_kill_between_the_moves_of_a_setting_aside_leaves_no_old_log_beside_the_new_store()
    {
        // A store whose last commit is still in its log, as a kill leaves it.
        using (var store = KeyValueStore.Open(StorePath))
        {
            store.SetInt("cash", 500);
            store.Commit();
            // The copies are taken while the store is open, because SQLite folds the log into the
            // database and removes it when the last connection closes.
            foreach (var suffix in (string[])["", "-wal"])
                File.Copy(StorePath + suffix, StorePath + ".copy" + suffix);
        }

        foreach (var suffix in (string[])["", "-wal"])
            File.Move(StorePath + ".copy" + suffix, StorePath + suffix, overwrite: true);
        // Only the database is moved and its log stays, which is the state between the two moves.
        File.Move(StorePath, StorePath + ".unreadable-1");

        using (var fresh = KeyValueStore.Open(StorePath))
        {
            Assert.Empty(fresh.Keys);
            Assert.Null(fresh.SetAsideAs);
        }

        // The 500 can be read only if opening the fresh store sent the stranded log after its
        // database.
        using var old = KeyValueStore.Open(StorePath + ".unreadable-1");
        Assert.Equal(500, old.GetInt("cash"));
    }

    [Theory]
    [InlineData(Hostile.Pipe)]
    [InlineData(Hostile.Huge)]
    [InlineData(Hostile.Endless)]
    [InlineData(Hostile.Dangling)]
    public void What_is_no_store_is_set_aside_unread_and_a_bad_log_costs_no_progress(Hostile kind)
    {
        HostileFiles.Make(kind, StorePath);

        using (var store = HostileFiles.Promptly(() => KeyValueStore.Open(StorePath)))
        {
            Assert.Equal(StorePath + ".unreadable-1", store.SetAsideAs);
            store.SetInt("cash", 500);
        }

        // The store has been closed by now, so its 500 must be found in the main file whatever
        // stands under the log's name.
        HostileFiles.Make(kind, StorePath + "-wal");
        using var again = HostileFiles.Promptly(() => KeyValueStore.Open(StorePath));
        Assert.Equal(500, again.GetInt("cash"));
        // A log of zeros is a regular file, and SQLite reads no further than its header.
        Assert.Equal(kind != Hostile.Huge, DataFile.Exists(StorePath + ".unreadable-2-wal"));
    }

    [Fact]
    public void An_entry_too_long_to_be_a_record_is_passed_over_unread()
    {
        using (var store = KeyValueStore.Open(StorePath))
            store.SetInt("cash", 500);
        // The blob is 50 MB of zeros, far above the 1 MB that opening the store may allocate
        // below.
        Execute($"INSERT INTO entries VALUES ('garbage', zeroblob({50 << 20}))");

        var before = GC.GetAllocatedBytesForCurrentThread();
        using var reopened = KeyValueStore.Open(StorePath);

        Assert.InRange(GC.GetAllocatedBytesForCurrentThread() - before, 0, 1 << 20);
        Assert.Equal((500, false), (reopened.GetInt("cash"), reopened.HasKey("garbage")));
    }

    /// <summary>
    /// Gives false both when the tool is missing, which throws, and when it exits with an error, so
    /// that a caller can skip its test.
    /// </summary>
    private bool Chattr(string change)
    {
        try
        {
            ProcessStartInfo start = new("chattr", [change, StorePath]) { RedirectStandardError = true };
            using var chattr = Process.Start(start)!;
            chattr.WaitForExit();
            return chattr.ExitCode == 0;
        }
        catch (System.ComponentModel.Win32Exception)
        {
            return false;
        }
    }

    /// <summary>
    /// Writes blocks of 64 KB until the disk is full; the exception is the way out of the loop.
    /// Call it only on a SmallDisk, since it would fill a real one.
    /// </summary>
    private static void Fill(string path)
    {
        using var filler = File.Create(path);
        var block = new byte[64 << 10];
        try
        {
            while (true)
                filler.Write(block);
        }
        catch (IOException)
        {
        }
    }

    /// <summary>
    /// Pooling is off so that the file is let go on return. The result is the first column of the
    /// first row: a count comes back as a long, a stored value as text.
    /// </summary>
    private object? Execute(string sql)
    {
        using var connection = new SqliteConnection($"Data Source={StorePath};Pooling=false");
        connection.Open();
        using var command = new SqliteCommand(sql, connection);
        return command.ExecuteScalar();
    }
}
