namespace Client.Tests.Support;

/// <summary>The repository's root, found from the test assembly's folder upwards: the tests that read content use it.</summary>
static class RepositoryFolder
{
    public static string Root() => Found.Value;

    private static readonly Lazy<string> Found = new(() =>
    {
        var folder = new DirectoryInfo(AppContext.BaseDirectory);
        while (folder is not null && !File.Exists(Path.Combine(folder.FullName, "TolvarinOrbelline.slnx")))
            folder = folder.Parent;
        return folder?.FullName ?? throw new DirectoryNotFoundException("The repository root was not found.");
    });
}
