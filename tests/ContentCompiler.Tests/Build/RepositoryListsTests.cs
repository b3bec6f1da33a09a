/*
 * Checks how compiled bundles are divided between the built-in and the download repository. Each
 * test writes notes and list files under a temporary content folder and compiles them with
 * ContentBuilder. The first test then passes the objects and both lists' prefixes to
 * RepositoryPublisher and compares the two output folders; the second expects the compile itself
 * to report a bundle that both lists claim.
 */
using ContentCompiler.Build;

namespace ContentCompiler.Tests.Build;

/// <summary>Which repository a bundle ships in: both by default, or only the one that a list claims it for.</summary>
public sealed class RepositoryListsTests : IDisposable
{
    private readonly string root = Path.Combine(Path.GetTempPath(), "content-lists-" + Guid.NewGuid().ToString("N"));

    private string content => Path.Combine(root, "content");

    public void Dispose() => Directory.Delete(root, recursive: true);

    private void Write(string file, string text)
    {
        var path = Path.Combine(content, file);
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        File.WriteAllText(path, text);
    }

    /// <summary>
    /// Assert.Collection matches by position and Directory.GetFiles promises no order, hence the
    /// sort. Manifests are dropped so that bundles alone are compared.
    /// </summary>
    private static string[] Bundles(string folder) =>
        [.. Directory.GetFiles(folder).Select(Path.GetFileName).Where(name => !name.StartsWith("manifest_")).Order()];

    [Fact]
    public void A_listed_bundle_ships_only_in_its_repository_and_the_rest_in_both()
    {
        Write("notes/shared/a.txt", "a");
        Write("notes/early/b.txt", "b");
        Write("notes/late/c.txt", "c");
        // The lists may hold # comments and blank lines, which must not act as prefixes:
        // notes/shared, named in neither, still has to reach both folders.
        Write(ContentBuilder.DownloadListFile, "# later\nnotes/late\n");
        Write(ContentBuilder.BuiltInListFile, "# at start-up\n\nnotes/early\n");
        var builder = new ContentBuilder(content, Path.Combine(root, "out", ".cache"));
        var objects = builder.CompileAll();
        Assert.Empty(builder.errors);

        var publisher = new RepositoryPublisher(Path.Combine(root, "out"));
        publisher.Publish(objects, builder.DownloadPrefixes(), builder.BuiltInPrefixes());

        Assert.Collection(
            Bundles(publisher.BuiltInFolder),
            name => Assert.StartsWith("notes_early_", name),
            name => Assert.StartsWith("notes_shared_", name)
        );
        Assert.Collection(
            Bundles(publisher.DownloadFolder),
            name => Assert.StartsWith("notes_late_", name),
            name => Assert.StartsWith("notes_shared_", name)
        );
    }

    [Fact]
    public void A_bundle_that_both_lists_claim_is_a_mistake()
    {
        Write("notes/early/b.txt", "b");
        // The claims overlap without being equal: the prefix notes/ covers notes/early, and the
        // error is laid to the built-in list.
        Write(ContentBuilder.DownloadListFile, "notes/\n");
        Write(ContentBuilder.BuiltInListFile, "notes/early\n");
        var builder = new ContentBuilder(content, Path.Combine(root, "out", ".cache"));
        builder.CompileAll();

        var error = Assert.Single(builder.errors);
        Assert.Equal(ContentBuilder.BuiltInListFile, error.file);
        Assert.Contains("notes/early", error.message);
    }
}
