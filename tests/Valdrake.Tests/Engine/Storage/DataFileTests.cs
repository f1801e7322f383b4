/*
 * Checks that DataFile reads nothing but a regular file within a given limit, and that a write
 * replaces whatever else stands under the name. Calls that could block on a hostile file go
 * through HostileFiles.Promptly, which turns a hang into a failure.
 */
namespace Valdrake.Tests.Engine.Storage;

public sealed class DataFileTests : InScratchFolder
{
    private string FilePath => InFolder("file");

    [Theory]
    [InlineData(Hostile.Pipe)]
    [InlineData(Hostile.Huge)]
    [InlineData(Hostile.Endless)]
    [InlineData(Hostile.Dangling)]
    public void Only_a_regular_file_is_read_and_anything_else_is_replaced_unopened(Hostile kind)
    {
        HostileFiles.Make(kind, FilePath);

        Assert.Throws<UnusableFileException>(() => HostileFiles.Promptly(() => DataFile.Read(FilePath, 1 << 20)));
        HostileFiles.Promptly(() =>
        {
            DataFile.Write(FilePath, "sound"u8);
            return true;
        });

        Assert.Equal("sound"u8.ToArray(), DataFile.Read(FilePath, 5));
        // A single entry shows that the write leaves no helper file beside its result.
        Assert.Equal(["file"], Folder.GetFiles().Select(file => file.Name));
    }

    [Fact]
    public void A_file_is_read_up_to_its_limit_and_a_missing_one_is_none()
    {
        Assert.Null(DataFile.Read(FilePath, 10));
        File.WriteAllText(FilePath, "0123456789");

        Assert.Equal(10, DataFile.Read(FilePath, 10)!.Length);
        // The limit is inclusive: ten bytes pass at 10 and fail at 9.
        Assert.Contains("larger", Assert.Throws<UnusableFileException>(() => DataFile.Read(FilePath, 9)).Message);
        Assert.Throws<UnusableFileException>(() => DataFile.Read(Folder.FullName, 10));
    }
}
