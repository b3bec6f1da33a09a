using Desktop.Startup;

namespace Desktop.Tests.Startup;

public sealed class DataFolderTests : IDisposable
{
    private readonly string root = Directory.CreateTempSubdirectory("data-folder-tests").FullName;

    public void Dispose() => Directory.Delete(root, recursive: true);

    [Fact]
    public void Default_is_under_the_users_data_folder() =>
        Assert.EndsWith(DataFolder.ApplicationFolderName, DataFolder.Default());

    [Fact]
    public void A_second_lock_on_the_same_folder_is_refused_until_the_first_is_released()
    {
        using (var first = DataFolderLock.TryAcquire(root))
        {
            Assert.NotNull(first);
            Assert.Null(DataFolderLock.TryAcquire(root));
        }

        using var again = DataFolderLock.TryAcquire(root);
        Assert.NotNull(again);
    }

    // A crash leaves the lock file behind, and a damaged disk may leave anything in it: the next start takes the
    // lock all the same and writes its own process id over whatever was there.
    [Theory]
    [InlineData("")]
    [InlineData("4242")]
    [InlineData("\u0000\u00ff garbage that is much longer than a process id")]
    public void A_lock_file_left_behind_whatever_it_holds_is_taken_over(string left)
    {
        var path = Path.Combine(root, DataFolderLock.FileName);
        File.WriteAllText(path, left);

        using (var taken = DataFolderLock.TryAcquire(root))
            Assert.NotNull(taken);

        Assert.Equal(
            Environment.ProcessId.ToString(System.Globalization.CultureInfo.InvariantCulture),
            File.ReadAllText(path)
        );
    }
}
