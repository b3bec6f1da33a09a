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
}
