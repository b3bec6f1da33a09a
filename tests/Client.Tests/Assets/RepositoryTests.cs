using AssetBundleComponent;
using Client.Tests.Assets.Support;
using Engine;

namespace Client.Tests.Assets;

[Collection(BundleCollection.Name)]
public sealed class RepositoryTests : IDisposable
{
    private readonly BundleWorld world = new();

    public void Dispose() => world.Dispose();

    [Fact]
    public void The_table_keeps_manifest_order_and_the_download_repository_wins()
    {
        var builtIn = BundleWorld.Publish(
            world.BuiltInFolder,
            new FakeBundle("b", ("b", "built-in")),
            new FakeBundle("a", ("a", "1"))
        );
        var download = BundleWorld.Publish(world.ServerFolder, new FakeBundle("b", ("b", "downloaded")));

        world.Open(0, builtIn);
        world.Open(1, download);

        Assert.Equal(["b", "a"], world.cluster.GetRepository(0).GetIdentiferCollection());
        Assert.Same(world.cluster.GetRepository(1)["b"], world.cluster["b"]);
        Assert.Same(world.cluster.GetRepository(0)["a"], world.cluster["a"]);
        Assert.Null(world.cluster["missing"]);
        Assert.True(world.cluster.IsResolvedManifest(1));
        world.cluster.Clear(1);
        Assert.False(world.cluster.IsResolvedManifest(1));
        Assert.Same(world.cluster.GetRepository(0)["b"], world.cluster["b"]);
    }

    [Fact]
    public void The_recursive_collector_lists_dependencies_after_their_bundle_once_each()
    {
        var key = BundleWorld.Publish(
            world.BuiltInFolder,
            new FakeBundle("view", ["kit", "font"]),
            new FakeBundle("font"),
            new FakeBundle("kit", ["font"])
        );
        world.Open(0, key);
        List<BundleObject> collected = null;

        world.cluster.CollectBundleObject(0, list => collected = list, null, recursive: true);
        world.RunUntil(() => collected is not null);

        Assert.Equal(["view", "kit", "font"], collected.Select(bundle => bundle.identifier));
    }

    [Fact]
    public void An_entry_whose_path_leaves_its_folder_is_skipped()
    {
        var key = BundleWorld.Publish(world.BuiltInFolder, new FakeBundle("ok"));
        var manifest = Directory.GetFiles(world.BuiltInFolder, "manifest_*").Single();
        var entries = new[]
        {
            new BinaryManifestEntry
            {
                identifier = "ok",
                path = "ok",
                hash = Hash128.Compute("x"),
            },
            new BinaryManifestEntry
            {
                identifier = "evil",
                path = "../../../outside",
                hash = Hash128.Compute("y"),
            },
        };
        var bytes = BundleArchive.Write([new BundleEntry("Manifest", "bytes", ManifestEntryWriter.Write(entries))]);
        File.Delete(manifest);
        key = Hash128.Compute(bytes);
        File.WriteAllBytes(Path.Combine(world.BuiltInFolder, $"manifest_{key}"), bytes);

        world.Open(0, key);

        Assert.Equal(["ok"], world.cluster.GetRepository(0).GetIdentiferCollection());
        Assert.Contains(world.logged, message => message.level == LogLevel.Error && message.text.Contains("evil"));
    }
}
