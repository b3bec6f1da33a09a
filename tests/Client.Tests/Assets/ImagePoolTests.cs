/*
 * Runs image pool requests against real bundle files. The constructor publishes four small picture
 * bundles, opens the world on them and creates the UIAssetPool registry. Each test then adds a
 * pool, asks for pictures through ImagePoolHandler or the registry, and turns the world with
 * RunUntil until the callbacks have answered. The results are read from the pool's entries: which
 * remain, their reference count (refsCount) and their stamp (refsNumber).
 */
using Client.Tests.Assets.Support;
using Engine;
using Engine.UI;
using Nemor;

namespace Client.Tests.Assets;

/// <summary>
/// UIAssetPool.I is one registry for the whole process, so these tests must not overlap. Classes
/// that share an xUnit collection run one after another.
/// </summary>
[Collection(BundleCollection.Name)]
public sealed class ImagePoolTests : IDisposable
{
    private const string Prefix = UIAssetPool.ASSET_PREFIX_ITEM_ICON;
    private readonly BundleWorld world = new();

    public ImagePoolTests()
    {
        // The decoder ignores the entry's bytes and builds an object with an Image on it, so the
        // entries below can carry empty data. The kind "test-image" must be the same text here and
        // in the entries.
        BundleAssetDecoders.Register("test-image", static (name, _) =>
        {
            var icon = SceneObject.CreateTemplate(name);
            icon.AddComponent<Image>();
            return icon;
        });
        // Each picture is a bundle of its own holding one object, "icon". A test can therefore
        // miss the object while its bundle is found, or lose one bundle and keep the rest.
        var icons = new[] { "lamp", "oil", "wick", "glass" }
            .Select(name => new FakeBundleBytes($"Img/{Prefix}/{name}", [new BundleEntry("icon", "test-image", [])]))
            .ToArray();
        FakeBundleBytes.Publish(world.BuiltInFolder, icons);
        // The key is a static that Publish overwrites, so it is read straight after the call it
        // belongs to.
        world.Open(0, FakeBundleBytes.lastKey);
        UIAssetPool.Create();
    }

    public void Dispose()
    {
        // Reverse order of the constructor: the registry goes while the world it loads from still
        // exists.
        UIAssetPool.Destroy();
        world.Dispose();
    }

    /// <summary>
    /// Returns only once the picture has arrived; an error fails the test from inside the callback.
    /// Without a holders list nobody can unload the handler, so a reference it counted stays
    /// counted.
    /// </summary>
    private Image Show(ImageAssetPool pool, string name, List<ImagePoolHandler> holders = null)
    {
        Image shown = null;
        var holder = ImagePoolHandler.Create(
            pool,
            Prefix,
            "icon",
            name,
            image => shown = image,
            error => Assert.Fail(error.ToString())
        );
        holders?.Add(holder);
        world.RunUntil(() => shown is not null);
        return shown;
    }

    [Fact]
    public void A_full_pool_evicts_its_least_recently_referenced_free_entry_and_grows_when_all_are_held()
    {
        UIAssetPool.I.CreateImagePool(UIAssetPool.ASSET_POOL_NAME_ICON, 2);
        var pool = UIAssetPool.I.imagePools[UIAssetPool.ASSET_POOL_NAME_ICON];
        var held = new List<ImagePoolHandler>();
        Show(pool, "lamp", held);
        Show(pool, "oil", held);
        held[0].Unload();

        // The pool has room for two. Lamp was let go and has no reference, oil is still held, so
        // wick takes lamp's place.
        Show(pool, "wick", held);
        Assert.Equal(["oil", "wick"], pool.imageAssets.Select(entry => entry.assetString));

        // Now oil and wick are both held and nothing is free to evict, so the pool goes past its
        // limit of 2 to 3 entries.
        Show(pool, "glass", held);
        Assert.Equal(3, pool.imageAssets.Count);
    }

    [Fact]
    public void A_request_that_joins_a_loading_entry_waits_without_a_reference_but_keeps_its_own_hold()
    {
        UIAssetPool.I.CreateImagePool(UIAssetPool.ASSET_POOL_NAME_ICON, 10);
        var pool = UIAssetPool.I.imagePools[UIAssetPool.ASSET_POOL_NAME_ICON];
        var answers = 0;
        var first = ImagePoolHandler.Create(pool, Prefix, "icon", "lamp", _ => answers++, null);
        // Taken while the load is still in flight; no frame runs before the second request, which
        // is what makes it join instead of finding a finished picture.
        var stamp = pool.imageAssets.Single().refsNumber;
        var second = ImagePoolHandler.Create(pool, Prefix, "icon", "lamp", _ => answers++, null);
        world.RunUntil(() => answers == 2);
        var entry = pool.imageAssets.Single();
        // Two requesters, one reference: the one that joined added nothing to the count and left
        // the stamp alone, yet it has a refsHandler.
        Assert.Equal(1, entry.refsCount);
        Assert.Equal(stamp, entry.refsNumber);
        Assert.NotNull(second.refsHandler);

        // The first unload takes the count from 1 to 0. The second has no counted reference to
        // give back, so the count stays at 0 and does not drop to -1.
        first.Unload();
        Assert.Equal(0, entry.refsCount);
        second.Unload();
        Assert.Equal(0, entry.refsCount);
        // A request after the load takes its reference and the new stamp.
        var third = ImagePoolHandler.Create(pool, Prefix, "icon", "lamp", _ => answers++, null);
        // No frame has run since the request: a picture already loaded is answered inside Create.
        Assert.Equal(3, answers);
        Assert.Equal(1, entry.refsCount);
        Assert.True(entry.refsNumber > stamp);
        third.Unload();
    }

    [Fact]
    public void A_failed_image_answers_every_waiting_requester_and_leaves_the_pool()
    {
        UIAssetPool.I.CreateImagePool(UIAssetPool.ASSET_POOL_NAME_ICON, 10);
        var pool = UIAssetPool.I.imagePools[UIAssetPool.ASSET_POOL_NAME_ICON];
        var failures = 0;

        // The bundle exists but has no such object, so the load fails after the bundle is found.
        // Both requests share one entry, and each must hear the failure.
        ImagePoolHandler.Create(pool, Prefix, "missing-object", "lamp", _ => Assert.Fail(), _ => failures++);
        ImagePoolHandler.Create(pool, Prefix, "missing-object", "lamp", _ => Assert.Fail(), _ => failures++);
        world.RunUntil(() => failures == 2);

        Assert.Empty(pool.imageAssets);
    }

    [Fact]
    public void A_picture_whose_bundle_cannot_be_read_holds_no_other_load_back()
    {
        UIAssetPool.I.CreateImagePool(UIAssetPool.ASSET_POOL_NAME_ICON, 10);
        var pool = UIAssetPool.I.imagePools[UIAssetPool.ASSET_POOL_NAME_ICON];
        // The manifest was read when the world opened and still lists lamp, so the failure comes
        // from reading the file, not from looking up the name. File names are the identifier with
        // underscores plus a hash, hence the wildcard.
        foreach (var file in Directory.GetFiles(world.BuiltInFolder, "*lamp*"))
            File.Delete(file);
        var failures = 0;

        // One load goes round the pool and one through it, so both routes meet the unreadable
        // bundle before oil is asked for.
        var direct = ImageLoadHandler.Create(Prefix, "icon", "lamp", false);
        direct.Load(_ => Assert.Fail(), _ => failures++);
        ImagePoolHandler.Create(pool, Prefix, "icon", "lamp", _ => Assert.Fail(), _ => failures++);
        world.RunUntil(() => failures == 2);

        // Oil arriving shows that later loads go on, and the interruptor must not be left locked.
        // The failed lamp entry has left the pool, so oil stands alone.
        Assert.NotNull(Show(pool, "oil"));
        Assert.False(world.cluster.assetBundleManager.errorInterruptor.isLocked);
        Assert.Equal(["oil"], pool.imageAssets.Select(entry => entry.assetString));
    }

    [Fact]
    public void A_requester_that_lets_go_before_its_picture_arrives_keeps_no_hold_on_it()
    {
        UIAssetPool.I.CreateImagePool(UIAssetPool.ASSET_POOL_NAME_ICON, 10);
        var pool = UIAssetPool.I.imagePools[UIAssetPool.ASSET_POOL_NAME_ICON];
        // Let go before any frame runs. The success callback fails the test, so an answer to this
        // abandoned request would show.
        var early = ImagePoolHandler.Create(pool, Prefix, "icon", "lamp", _ => Assert.Fail(), null);
        early.Unload();

        Show(pool, "lamp");

        Assert.Null(early.refsHandler);
        // The later request joined the load in flight, so it counts no reference of its own.
        Assert.Equal(0, pool.imageAssets.Single().refsCount);
    }

    [Fact]
    public void The_registry_reports_a_missing_pool_and_keeps_the_first_of_a_doubled_one()
    {
        Exception failure = null;

        // The pool does not exist yet, so the call returns null and reports through the error
        // callback before it returns; no frame is needed.
        Assert.Null(UIAssetPool.I.LoadImage("ImgLoginBonus", "icon", "lamp", null, error => failure = error));
        UIAssetPool.I.CreateImagePool("ImgLoginBonus", 10);
        // A second creation under the same name is logged and ignored, so the limit stays 10 and
        // does not become 3.
        UIAssetPool.I.CreateImagePool("ImgLoginBonus", 3);

        Assert.Equal(UIAssetPool.LoadFailedMessage, failure.Message);
        Assert.Equal(10, UIAssetPool.I.imagePools["ImgLoginBonus"].maxPoolNum);
        Assert.Single(world.logged, message => message.text == "image pool already created:ImgLoginBonus");
    }

    [Fact]
    public void Preloading_joins_once_per_image()
    {
        UIAssetPool.I.CreateImagePool(UIAssetPool.ASSET_POOL_NAME_ICON, 10);
        var finished = false;
        var join = new SynchronizingObject(() => finished = true);

        UIAssetPool.I.PreloadImage(Prefix, "icon", "lamp", join, error => Assert.Fail(error.ToString()));
        UIAssetPool.I.PreloadImage(Prefix, "icon", "lamp", join, error => Assert.Fail(error.ToString()));
        join.Start();
        // Both preloads name the same picture, so the join waits for one thing, not two. The count
        // is read before any frame can finish the load.
        Assert.Equal(1, join.Count);
        world.RunUntil(() => finished);

        UIAssetPool.I.DestroyImagePool(UIAssetPool.ASSET_POOL_NAME_ICON);
        Assert.False(UIAssetPool.I.ContainsImagePool(UIAssetPool.ASSET_POOL_NAME_ICON));
    }

    [Fact]
    public void A_failed_preload_reports_its_failure_before_its_join_can_finish()
    {
        UIAssetPool.I.CreateImagePool(UIAssetPool.ASSET_POOL_NAME_ICON, 10);
        var order = new List<string>();
        var join = new SynchronizingObject(() => order.Add("finished"));

        // A failed preload must still release its join, or whoever waits on it would wait forever.
        // The shared list shows the order: the error first, then the finish.
        UIAssetPool.I.PreloadImage(Prefix, "missing-object", "lamp", join, _ => order.Add("failed"));
        join.Start();
        world.RunUntil(() => order.Count == 2);

        Assert.Equal(["failed", "finished"], order);
    }
}
