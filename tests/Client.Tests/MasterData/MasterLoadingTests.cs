/*
 * Checks how MasterUtils loads master tables and joins several loads into one continuation. The
 * tests put a ScriptedLoader into the built-in cache, ask MasterUtils for its table and end the
 * load by hand with Succeed or Fail, so they control the moment of completion. A
 * SynchronizingObject is the join: loads are added to it first, Start follows, and its callback
 * runs once they have succeeded. The Loads counter tells whether a request started a read or
 * shared one.
 */
using Google.FlatBuffers;
using Nemor;
using Tests.Fixtures;

namespace Client.Tests.MasterData;

[Collection(MasterStatics.Name)]
public sealed class MasterLoadingTests : MasterTestBase
{
    private static readonly MasterItem Items = TableFixture.Table(MasterItem.GetRootAsMasterItem, b =>
        MasterItemRow.CreateMasterItemRow(b, id: 1)
    );

    /// <summary>
    /// The cache is keyed by table type, so MasterUtils picks up this loader when asked for T.
    /// Unlike Loaded, this leaves the loader as given, which lets a test begin with a table not yet
    /// read.
    /// </summary>
    private static ScriptedLoader<T> Register<T>(ScriptedLoader<T> loader)
        where T : class
    {
        MasterAssetLoader.buildinMasterAssetLoaderCacheCollection[typeof(T)] = loader;
        return loader;
    }

    [Fact]
    public void A_loaded_table_is_skipped_and_the_join_finishes_before_returning()
    {
        var loader = Register(new ScriptedLoader<MasterItem> { Table = Items }.AlreadyLoaded());
        bool finished = false;

        MasterUtils.LoadItemMasterData(() => finished = true, e => throw e);

        Assert.True(finished);
        Assert.Equal(0, loader.Loads);
    }

    [Fact]
    public void A_join_waits_for_a_table_that_another_join_is_still_loading()
    {
        var loader = Register(new ScriptedLoader<MasterItem> { Table = Items });
        var finished = new List<string>();
        var first = new SynchronizingObject(() => finished.Add("first"));
        var second = new SynchronizingObject(() => finished.Add("second"));

        MasterUtils.LoadItemMasterData(first, e => throw e);
        // The first request has started the read and this one only waits for it, so Loads stays at
        // 1 and one Succeed releases both joins in the order they asked.
        MasterUtils.LoadItemMasterData(second, e => throw e);
        first.Start();
        second.Start();
        Assert.Empty(finished);

        loader.Succeed();

        Assert.Equal(["first", "second"], finished);
        Assert.Equal(1, loader.Loads);
        Assert.Same(Items, MasterItemExtension.GetInstance());
    }

    [Fact]
    public void A_failed_load_reaches_every_waiting_join_and_the_next_request_loads_again()
    {
        var loader = Register(new ScriptedLoader<MasterItem> { Table = Items });
        var failures = new List<Exception>();
        var first = new SynchronizingObject(() => Assert.Fail("a failed table must not finish the join"));
        MasterUtils.LoadItemMasterData(first, failures.Add);
        // This join is not started, yet its failure handler is called too: a failure is passed on
        // without waiting for Start.
        MasterUtils.LoadItemMasterData(new SynchronizingObject(() => { }), failures.Add);
        first.Start();

        var broken = new InvalidDataException("damaged table");
        loader.Fail(broken);

        Assert.Equal([broken, broken], failures);
        Assert.False(loader.isBusy);
        bool retried = false;
        // The failure must leave the loader ready for another read; the failed one and this one
        // make 2 loads.
        MasterUtils.LoadMaster(MasterItem.GetRootAsMasterItem, () => retried = true, e => throw e);
        loader.Succeed();
        Assert.True(retried);
        Assert.Equal(2, loader.Loads);
    }

    [Fact]
    public void A_table_left_busy_without_its_table_is_read_again()
    {
        var loader = Register(new ScriptedLoader<MasterItem> { Table = Items });
        // The load is started on the loader itself, so MasterUtils has no callback in it and does
        // not learn of the failure. The later request must start a second read instead of waiting
        // for one that has ended.
        loader.Load(_ => { }, _ => { });
        loader.Fail(new IOException("lost"));
        bool finished = false;

        MasterUtils.LoadMaster(MasterItem.GetRootAsMasterItem, () => finished = true, e => throw e);
        loader.Succeed();

        Assert.True(finished);
        Assert.Equal(2, loader.Loads);
    }

    [Fact]
    public void A_table_in_two_groups_of_one_join_is_loaded_once()
    {
        var loaders = RegisterEveryTable();
        int finished = 0;
        var so = new SynchronizingObject(() => finished++);

        MasterUtils.LoadLotteryMaster(so, e => throw e);
        so.Start();
        // ToList fixes the choice of loaders before any of them finishes. Their table types are
        // known only at run time, so Succeed is called by reflection, and MasterItem serves just
        // to name the method.
        foreach (var loader in loaders.Values.Where(l => l.isBusy && l.progress == 0f).ToList())
        {
            loader.GetType().GetMethod(nameof(ScriptedLoader<MasterItem>.Succeed))!.Invoke(loader, null);
        }

        var skillOptions = (ScriptedLoader<MasterSkillOption>)loaders[typeof(MasterSkillOption)];
        Assert.Equal(1, skillOptions.Loads);
        Assert.Equal(1, finished);
    }

    [Fact]
    public void A_table_asked_twice_by_one_join_while_loading_is_held_once_and_fails_once()
    {
        var loader = Register(new ScriptedLoader<MasterItem> { Table = Items });
        var failures = new List<Exception>();
        var so = new SynchronizingObject(() => Assert.Fail("a failed table must not finish the join"));

        MasterUtils.LoadItemMasterData(so, failures.Add);
        MasterUtils.LoadItemMasterData(so, failures.Add);
        so.Start();
        // Two requests for one table by the same join count as one, so the handler below runs
        // once, whereas two joins get a call each.
        Assert.Equal(1, so.Count);

        var broken = new InvalidDataException("damaged table");
        loader.Fail(broken);

        Assert.Equal([broken], failures);
        Assert.Equal(1, loader.Loads);
    }

    [Fact]
    public void A_continuation_that_throws_after_the_table_opened_reaches_the_handler_and_keeps_the_table()
    {
        var loader = Register(new ScriptedLoader<MasterItem> { Table = Items });
        var failures = new List<Exception>();
        var boom = new InvalidOperationException("screen failed");
        // The exception comes from the continuation, after the table has arrived, so it is passed
        // on once and must not be treated as a failed read that drops the table.
        MasterUtils.LoadMaster(MasterItem.GetRootAsMasterItem, () => throw boom, failures.Add);

        // The cipher hands an exception of the success callback to the failure callback.
        try
        {
            loader.Succeed();
        }
        catch (InvalidOperationException raised)
        {
            loader.Fail(raised);
        }

        Assert.Equal([boom], failures);
        Assert.Same(Items, loader.asset);
    }

    [Fact]
    public void Cleaning_a_cache_unloads_its_tables()
    {
        // The test keeps its own reference, since the loader cannot be reached through the cache
        // once that is emptied.
        var loader = Register(new ScriptedLoader<MasterItem> { Table = Items }.AlreadyLoaded());

        MasterAssetLoader.CleanBuildinCache();

        Assert.Null(loader.asset);
        Assert.Empty(MasterAssetLoader.buildinMasterAssetLoaderCacheCollection);
    }

    /// <summary>A loader for every table of the contract, whose loads finish when the test says.</summary>
    private static Dictionary<Type, MasterAssetLoader> RegisterEveryTable()
    {
        // Tables are told from their rows by DataLength, the property FlatBuffers generates for a
        // vector field named data.
        var roots = typeof(MasterItem)
            .Assembly.GetTypes()
            .Where(t => t.Namespace == "Nemor" && t.Name.StartsWith("Master", StringComparison.Ordinal))
            .Where(t => t.GetProperty("DataLength") != null);
        foreach (Type root in roots)
        {
            var loader = (MasterAssetLoader)Activator.CreateInstance(typeof(ScriptedLoader<>).MakeGenericType(root))!;
            MasterAssetLoader.buildinMasterAssetLoaderCacheCollection[root] = loader;
        }

        return MasterAssetLoader.buildinMasterAssetLoaderCacheCollection;
    }
}
