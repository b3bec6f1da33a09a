using Desktop.Startup;

namespace Desktop.Tests.Startup;

public sealed class DataFolderTests : IDisposable
{
    private readonly string root = Directory.CreateTempSubdirectory("data-folder-tests").FullName;

    public void Dispose() => Directory.Delete(root, recursive: true);

    [Fact]
    public void Creates_a_missing_folder_and_accepts_it()
    {
        var folder = Path.Combine(root, "a", "b");

        Assert.Null(DataFolder.Prepare(folder));
        Assert.True(Directory.Exists(folder));
        Assert.Empty(Directory.GetFiles(folder));
    }

    [Fact]
    public void Refuses_a_folder_that_cannot_be_made()
    {
        // A file where a folder should be stops even a privileged user.
        var file = Path.Combine(root, "file");
        File.WriteAllText(file, "");

        Assert.NotNull(DataFolder.Prepare(Path.Combine(file, "data")));
    }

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
}
