/*
 * Tests the enciphered master tables and the bulk downloader that reads one of them. PrefixTable
 * builds and enciphers a table, TableBundle wraps it, and FakeBundleBytes writes the bundles with
 * a manifest whose hash it leaves in lastKey for world.Open. Loaders come from process-wide
 * caches, one for built-in and one for downloaded tables, so the constructor empties both and
 * Dispose cleans them. The key material must be loaded before the first table is built.
 */
using AssetBundleComponent;
using Client.Tests.Assets.Support;
using Engine;
using Google.FlatBuffers;
using Nemor;

namespace Client.Tests.Assets;

[Collection(BundleCollection.Name)]
public sealed class MasterAndBulkTests : IDisposable
{
    private static readonly Func<ByteBuffer, MasterAssetDownloadBuildin> Converter =
        MasterAssetDownloadBuildin.GetRootAsMasterAssetDownloadBuildin;

    private readonly BundleWorld world = new();

    // Other tests leave their own loaders in the process-wide caches; these start from empty ones.
    public MasterAndBulkTests()
    {
        // Needed on both sides: PrefixTable enciphers with it and the loader deciphers with it.
        Cryptograph.LoadKeyMaterial(Path.Combine(AppContext.BaseDirectory, Cryptograph.KeyMaterialFileName));
        MasterAssetLoader.buildinMasterAssetLoaderCacheCollection.Clear();
        MasterAssetLoader.downloadMasterAssetLoaderCacheCollection.Clear();
    }

    public void Dispose()
    {
        // Cleaning unloads the cached loaders, so it comes before the world they loaded from is
        // gone.
        MasterAssetLoader.CleanBuildinCache();
        MasterAssetLoader.CleanDownloadCache();
        world.Dispose();
    }

    /// <summary>
    /// One row per prefix, with ids from 1. A null prefix leaves the field out of its row, so it
    /// reads back as null, not as empty text.
    /// </summary>
    private static byte[] PrefixTable(params string?[] prefixes)
    {
        var builder = new FlatBufferBuilder(256);
        // ToArray builds all strings and rows before the vector starts; FlatBuffers does not allow
        // one object to be begun inside another.
        var rows = prefixes
            .Select(
                (prefix, i) =>
                    MasterAssetDownloadBuildinRow.CreateMasterAssetDownloadBuildinRow(
                        builder,
                        (uint)i + 1,
                        prefix == null ? default : builder.CreateString(prefix)
                    )
            )
            .ToArray();
        var vector = MasterAssetDownloadBuildin.CreateDataVector(builder, rows);
        builder.Finish(MasterAssetDownloadBuildin.CreateMasterAssetDownloadBuildin(builder, vector));
        byte[] stored = null;
        // The result is returned on the next line, so this relies on the callback running before
        // Encrypt returns.
        Cryptograph.Encrypt(builder.SizedByteArray(), bytes => stored = bytes, error => throw error);
        return stored;
    }

    /// <summary>
    /// Takes the bytes as stored, already enciphered, so a test can also pass bytes that Encrypt
    /// never made.
    /// </summary>
    private static FakeBundleBytes TableBundle(byte[] stored) =>
        new("master/MasterAssetDownloadBuildin", [new BundleEntry("MasterAssetDownloadBuildin", "bytes", stored)]);

    [Fact]
    public void A_table_is_deciphered_and_opened_and_the_cache_follows_the_download_manifest()
    {
        FakeBundleBytes.Publish(world.BuiltInFolder, TableBundle(PrefixTable("voice_bank")));
        world.Open(0, FakeBundleBytes.lastKey);
        var builtIn = MasterAssetLoader<MasterAssetDownloadBuildin>.GetInstanceFromCache(Converter);
        Assert.Equal((false, 0f), (builtIn.isBusy, builtIn.progress));
        var loaded = false;

        builtIn.Load(_ => loaded = true, error => Assert.Fail(error.ToString()));
        world.RunUntil(() => loaded);
        Assert.Equal("voice_bank", builtIn.asset.GetData(0)?.IgnoreIdentifierPrefix);

        FakeBundleBytes.Publish(world.ServerFolder, TableBundle(PrefixTable("a", "b")));
        // Once a download manifest is open, the lookup turns to the other cache and gives a new
        // loader. The server table has two rows against one built in, so the row count tells which
        // was read.
        world.Open(1, FakeBundleBytes.lastKey);
        var downloaded = MasterAssetLoader<MasterAssetDownloadBuildin>.GetInstanceFromCache(Converter);
        Assert.NotSame(builtIn, downloaded);
        // The converter plays no part in the lookup: a different one still gets the cached loader.
        Assert.Same(downloaded, MasterAssetLoader<MasterAssetDownloadBuildin>.GetInstanceFromCache(_ => null));
        loaded = false;
        downloaded.Load(_ => loaded = true, error => Assert.Fail(error.ToString()));
        world.RunUntil(() => loaded);
        Assert.Equal(2, downloaded.asset.DataLength);

        // The loader already holds its table, so another Load logs the message; null callbacks are
        // accepted.
        downloaded.Load(null, null);
        Assert.Contains(world.logged, message => message.text == "MasterAssetDownloadBuildin is already loading.");
        MasterAssetLoader.CleanDownloadCache();
        Assert.Null(downloaded.asset);
    }

    // A second load started before the first has answered is logged and goes on; the first caller, whose join waits
    // on this loader, still hears its answer.
    [Fact]
    public void A_load_replaced_by_a_second_one_still_answers_its_caller()
    {
        FakeBundleBytes.Publish(world.BuiltInFolder, TableBundle(PrefixTable("voice_bank")));
        world.Open(0, FakeBundleBytes.lastKey);
        var loader = MasterAssetLoader<MasterAssetDownloadBuildin>.GetInstanceFromCache(Converter);
        var answered = new List<string>();

        loader.Load(_ => answered.Add("first"), error => Assert.Fail(error.ToString()));
        // No frame runs between the two calls, so the first load is still open when the second
        // starts.
        loader.Load(_ => answered.Add("second"), error => Assert.Fail(error.ToString()));
        world.RunUntil(() => answered.Count == 2);

        // Sorted before comparing: both callers must be answered, in whichever order.
        Assert.Equal(["first", "second"], answered.Order());
        Assert.Contains(world.logged, message => message.text == "MasterAssetDownloadBuildin is already loading.");
        Assert.Equal("voice_bank", loader.asset.GetData(0)?.IgnoreIdentifierPrefix);
        Assert.True(loader.isBusy);
        // One Unload is enough after two loads.
        loader.Unload();
        Assert.Equal((false, (MasterAssetDownloadBuildin)null), (loader.isBusy, loader.asset));
    }

    [Fact]
    public void A_table_that_fails_to_decipher_reaches_the_error_route()
    {
        // The bundle and its object are found, so the failure comes from the contents. Only its
        // arrival is checked, not its words.
        FakeBundleBytes.Publish(world.BuiltInFolder, TableBundle(new byte[40]));
        world.Open(0, FakeBundleBytes.lastKey);
        Exception failure = null;

        MasterAssetLoader<MasterAssetDownloadBuildin>
            .GetInstanceFromCache(Converter)
            .Load(_ => Assert.Fail(), error => failure = error);
        world.RunUntil(() => failure is not null);

        Assert.NotNull(failure);
    }

    [Fact]
    public void The_bulk_download_skips_excluded_ignored_and_cached_bundles_and_fills_the_cache()
    {
        // The second row names no prefix: it leaves nothing out (it would match every identifier).
        FakeBundleBytes.Publish(world.BuiltInFolder, TableBundle(PrefixTable("voice_bank", null)));
        world.Open(0, FakeBundleBytes.lastKey);
        // One bundle for each rule: "voice_bank/hero" starts with the ignored prefix,
        // "map/prefabs/battle_en01" is excluded by the downloader itself, and the three under
        // "ui/" are to be fetched.
        world.Open(
            1,
            BundleWorld.Publish(
                world.ServerFolder,
                new FakeBundle("ui/home", ("a", "1")),
                new FakeBundle("voice_bank/hero", ("a", "22")),
                new FakeBundle("map/prefabs/battle_en01", ("a", "333")),
                new FakeBundle("ui/shop", ("a", "4444")),
                // The prefix further in, not at the start: still downloaded.
                new FakeBundle("ui/voice_bank", ("a", "55555"))
            )
        );
        using var bulk = new AssetBundleBulkDownloader();
        var step = 0;
        // The prefixes must be in before collecting, or "voice_bank/hero" would not be left out.
        // Each stage sets its own step number, so a wait cannot be met by an earlier stage.
        bulk.LoadIgnoreIdentifierPrefixesAsync(() => step = 1, error => Assert.Fail(error.ToString()));
        world.RunUntil(() => step == 1);

        bulk.CollectBulkDownloadBundleObjectAsync(() => step = 2);
        world.RunUntil(() => step == 2);
        Assert.Equal(
            ["ui/home", "ui/shop", "ui/voice_bank"],
            bulk.downloadBundleObjects.Select(bundle => bundle.identifier)
        );
        Assert.Equal(
            world.cluster["ui/home"].length + world.cluster["ui/shop"].length + world.cluster["ui/voice_bank"].length,
            bulk.GetTotalDownloadLength()
        );

        bulk.DownloadAsync(() => step = 3, error => Assert.Fail(error.ToString()));
        // The screen is kept awake from the call itself, before any frame runs, and the system
        // setting is back once the download has finished.
        Assert.Equal(Application.NeverSleep, Application.sleepTimeout);
        world.RunUntil(() => step == 3);
        Assert.Equal(Application.SystemSetting, Application.sleepTimeout);
        Assert.Empty(bulk.requests);

        // The full collection does not apply the ignored prefixes. The three "ui/" bundles are now
        // cached and "battle_en01" is still excluded, so only "voice_bank/hero" remains, which
        // also shows that the download filled the cache.
        bulk.CollectFullDownloadBundleObjectsAsync(() => step = 4);
        world.RunUntil(() => step == 4);
        Assert.Equal(["voice_bank/hero"], bulk.downloadBundleObjects.Select(bundle => bundle.identifier));
    }
}

/// <summary>A bundle given as raw entries, for objects that are not text.</summary>
sealed record FakeBundleBytes(string identifier, BundleEntry[] entries)
{
    /// <summary>
    /// Key of the latest Publish, shared by the whole process. Read it before publishing again, or
    /// the earlier key is lost.
    /// </summary>
    public static Hash128 lastKey;

    public static void Publish(string folder, params FakeBundleBytes[] bundles)
    {
        Directory.CreateDirectory(folder);
        var manifest = new List<BinaryManifestEntry>();
        foreach (var bundle in bundles)
        {
            var bytes = BundleArchive.Write(bundle.entries);
            var hash = Hash128.Compute(bytes);
            // A slash in a file name would mean a subfolder: "ui/home" is stored as "ui_home_" and
            // its hash. The manifest entry repeats path and hash, so the file can be found from
            // it.
            var path = bundle.identifier.Replace('/', '_');
            File.WriteAllBytes(Path.Combine(folder, $"{path}_{hash}"), bytes);
            manifest.Add(
                new BinaryManifestEntry
                {
                    identifier = bundle.identifier,
                    path = path,
                    hash = hash,
                    length = bytes.Length,
                }
            );
        }
        // The manifest is itself a bundle, written last because it lists the hash and length of
        // every other one. Its own hash names the file and is the key that opens it.
        var file = BundleArchive.Write([new BundleEntry("Manifest", "bytes", ManifestEntryWriter.Write(manifest))]);
        lastKey = Hash128.Compute(file);
        File.WriteAllBytes(Path.Combine(folder, $"manifest_{lastKey}"), file);
    }
}
