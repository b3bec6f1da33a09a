/*
 * Checks that a named pool in UIAssetPool loads a sound entry once, shares its handler among
 * callers and forgets it when the load fails. The constructor publishes fake bundles, opens them
 * as repository 0 and creates the UIAssetPool singleton; each test then creates the pool and asks
 * for entries by type and name. Callers are answered while frames run, or inside the call when the
 * entry is already loaded.
 */
using Client.Tests.Assets.Support;
using Engine;
using Nemor;

namespace Client.Tests.Assets;

/// <summary>The out-game sound-entry pool over fake bundles of the entry "bgm0002" as music and as ambient sound.</summary>
[Collection(BundleCollection.Name)]
public sealed class SoundEntryPoolTests : IDisposable
{
    private const string Pool = "outgameSoundEntryPool";
    private readonly BundleWorld world = new();
    private readonly List<LogMessage> logged = [];

    public SoundEntryPoolTests()
    {
        // The decoder hands out blank entries, so the soundName checked later must have been set
        // during the load.
        BundleAssetDecoders.Register("test-entry", static (_, _) => new SoundEntry());
        FakeBundleBytes.Publish(
            world.BuiltInFolder,
            [
                new FakeBundleBytes("bgm/bgm0002", [new BundleEntry("bgm0002_entry", "test-entry", [])]),
                new FakeBundleBytes("ambient/bgm0002", [new BundleEntry("bgm0002_entry", "test-entry", [])]),
                new FakeBundleBytes("bgm/bgm0404", [new BundleEntry("not_the_entry", "test-entry", [])]),
            ]
        );
        world.Open(0, FakeBundleBytes.lastKey);
        UIAssetPool.Create();
        // Subscribed last, so logged holds nothing from opening the repository.
        Log.messageLogged += logged.Add;
    }

    public void Dispose()
    {
        // Removing works although logged.Add is written anew, because delegates over the same
        // object and method are equal.
        Log.messageLogged -= logged.Add;
        UIAssetPool.Destroy();
        world.Dispose();
    }

    [Fact]
    public void One_entry_loads_once_for_every_caller_and_music_and_ambient_are_kept_apart()
    {
        var registry = UIAssetPool.I;
        registry.CreateSoundEntryPool(Pool);
        var answers = new List<SoundEntry>();
        var first = registry.LoadSoundEntry(Pool, SoundEntryType.BGM, "bgm0002", answers.Add, e =>
            Assert.Fail(e.ToString())
        );
        var second = registry.LoadSoundEntry(Pool, SoundEntryType.BGM, "bgm0002", answers.Add, null);
        Assert.Same(first, second);
        // Play may be called while the entry is still loading; it must neither throw nor mark the
        // entry as loaded.
        first.Play();
        Assert.False(first.isLoaded);

        world.RunUntil(() => answers.Count == 2);
        Assert.Same(answers[0], answers[1]);
        Assert.Equal("bgm0002", answers[0].soundName);

        var ambient = registry.LoadSoundEntry(Pool, SoundEntryType.AMBIENT, "bgm0002", answers.Add, null);
        Assert.NotSame(first, ambient);
        // A key is the type followed by the name, so one name used as music and as ambient sound
        // gives two handlers.
        Assert.Equal(["BGMbgm0002", "AMBIENTbgm0002"], registry.soundEntryPools[Pool].loaderTable.Keys);
        var third = registry.LoadSoundEntry(Pool, SoundEntryType.BGM, "bgm0002", answers.Add, null);
        // Two earlier answers and the third caller's make 3. No frame has run since the ambient
        // request, so that one is still waiting and the third was answered inside its call.
        Assert.Equal(3, answers.Count);
        Assert.Same(first, third);
    }

    [Fact]
    public void A_missing_pool_or_entry_is_reported_and_a_join_waits_for_the_entry()
    {
        var registry = UIAssetPool.I;
        Exception failure = null;
        // The cast selects the callback overload, since a bare null could also fit the one that
        // takes a SynchronizingObject.
        Assert.Null(
            registry.LoadSoundEntry("none", SoundEntryType.BGM, "bgm0002", (Action<SoundEntry>)null, e => failure = e)
        );
        Assert.Equal("アセット読み込みに失敗しました", failure.Message);
        Assert.Contains(logged, m => m.text == "sound entry poolが生成されていません:none");

        registry.CreateSoundEntryPool(Pool);
        registry.CreateSoundEntryPool(Pool);
        Assert.Contains(logged, m => m.text == "sound entry pool already created:" + Pool);
        Assert.Null(registry.GetSoundEntry(Pool, SoundEntryType.BGM, "bgm0002"));
        Assert.Contains(logged, m => m.text == "not found Sound Entry handler:BGMbgm0002");

        var joined = false;
        var join = new SynchronizingObject(() => joined = true);
        registry.LoadSoundEntry(Pool, SoundEntryType.BGM, "bgm0002", join, null);
        // Starting the join is not enough to complete it: the load registered above still holds it
        // until the entry arrives.
        join.Start();
        Assert.False(joined);
        world.RunUntil(() => joined);
        Assert.True(registry.GetSoundEntry(Pool, SoundEntryType.BGM, "bgm0002").isLoaded);
    }

    [Fact]
    public void A_failed_load_is_reported_to_every_caller_waiting_on_it_and_the_next_caller_loads_again()
    {
        var registry = UIAssetPool.I;
        registry.CreateSoundEntryPool(Pool);
        var failures = new List<string>();
        // The bundle for bgm0404 exists but holds not_the_entry, so the failure comes from the
        // missing entry and not from a missing bundle.
        SoundEntryAssetLoadHandler Broken(string caller) =>
            registry.LoadSoundEntry(
                Pool,
                SoundEntryType.BGM,
                "bgm0404",
                _ => Assert.Fail("loaded"),
                _ => failures.Add(caller)
            );
        var first = Broken("first");
        var second = Broken("second");
        Assert.Same(first, second);

        world.RunUntil(() => failures.Count == 2);
        Assert.Equal(["first", "second"], failures);
        // The failed handler must leave the table, or the next caller would be given it again and
        // no new load would start.
        Assert.Empty(registry.soundEntryPools[Pool].loaderTable);

        var again = Broken("again");
        Assert.NotSame(first, again);
        world.RunUntil(() => failures.Count == 3);
    }
}
