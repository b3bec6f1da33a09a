/*
 * Pins down the store's basic behaviour: its lifetime as a single instance, its error records and
 * the events raised when player or currency values change. The constructor subscribes handlers
 * that append to one shared list, so a test can check which events came and in what order. Tests
 * often clear that list after their setup, because assigning a player already raises events.
 */
namespace Client.Tests.Data;

public sealed class StoreCoreTests : StoreFixture
{
    private readonly List<string> events = [];

    public StoreCoreTests()
    {
        store.onChangeCrenn += v => events.Add($"crenn {v}");
        store.onChangeTip += v => events.Add($"tip {v}");
        store.onChangePlayer += p => events.Add($"player {p.id}");
        store.onChangeGem += v => events.Add($"gem {v}");
    }

    [Fact]
    public void Only_one_store_exists_at_a_time()
    {
        var error = Assert.Throws<InvalidOperationException>(() => GameData.CreateInstance());
        Assert.Equal("ゲームモデルは既に作成済みです", error.Message);
        Assert.Same(store, GameData.instance);

        // The fixture's Dispose merely sets the instance to null, so a test may end with no store
        // in place.
        GameData.DestroyInstance();
        Assert.Null(GameData.instance);
        error = Assert.Throws<InvalidOperationException>(GameData.DestroyInstance);
        Assert.Equal("ゲームモデルは存在していません", error.Message);
    }

    [Fact]
    public void A_new_store_starts_empty_and_the_announcement_cache_survives()
    {
        var cache = GameData.announcementCache;
        store.isStoredAllParties = true;
        store.shops[1] = new ShopStruct();
        GameData.DestroyInstance();

        // The announcement cache is static and outlives the instance, while flags, shops, player
        // and balance start over with the new one.
        var fresh = GameData.CreateInstance();
        Assert.False(fresh.isStoredAllParties);
        Assert.Empty(fresh.shops);
        Assert.Null(fresh.player);
        Assert.Null(fresh.balance);
        Assert.Same(cache, GameData.announcementCache);
    }

    [Fact]
    public void The_error_record_carries_its_message_and_is_logged()
    {
        // Exception returns the error record instead of throwing it, and logs the message at error
        // level on the way.
        var error = GameData.Exception("MasterVEKが読み込まれていません");
        Assert.Equal("MasterVEKが読み込まれていません", error.Message);
        Assert.Contains(logged, m => m.level == Engine.LogLevel.Error && m.text == error.Message);
    }

    [Fact]
    public void Assigning_the_player_always_reports_crenn_then_the_player()
    {
        store.player = Player(7, crenn: 100);
        // The setter doesn't compare values, so assigning equal data raises both events again.
        store.player = Player(7, crenn: 100);
        Assert.Equal(["crenn 100", "player 7", "crenn 100", "player 7"], events);
    }

    [Fact]
    public void Storing_a_player_reports_changed_tips_and_crenn_after_the_assignment()
    {
        store.player = Player(7, crenn: 100, tip: 1);
        events.Clear();

        store.StorePlayerStruct(Player(7, crenn: 250, tip: 3));
        // The assignment raises the first two events. The comparison with the old values, 1 tip
        // and 100 crenn, then adds the last two, so a crenn listener hears a real change twice.
        Assert.Equal(["crenn 250", "player 7", "tip 3", "crenn 250"], events);

        events.Clear();
        store.StorePlayerStruct(Player(7, crenn: 250, tip: 3));
        Assert.Equal(["crenn 250", "player 7"], events);
    }

    [Fact]
    public void A_player_without_an_id_is_ignored()
    {
        var kept = Player(7, crenn: 1);
        store.player = kept;
        events.Clear();
        // An id of 0 and a null record are both ignored: the stored object stays the same one and
        // no event is raised.
        store.StorePlayerStruct(Player(0, crenn: 99));
        store.StorePlayerStruct(null);
        Assert.Same(kept, store.player);
        Assert.Empty(events);
    }

    [Fact]
    public void Currency_changes_report_only_real_changes()
    {
        // There is no player yet, so both calls do nothing and neither fails.
        store.SetCrenn(5);
        store.GainTips(2);
        Assert.Empty(events);

        store.player = Player(7, crenn: 10, tip: 4);
        events.Clear();
        store.SetCrenn(10);
        store.GainTips(0);
        Assert.Empty(events);

        // 10 + 5 gives 15 and 4 + 3 gives 7. Each change raises its own event but no player event,
        // unlike an assignment.
        store.GainCrenn(5);
        store.GainTips(3);
        Assert.Equal(["crenn 15", "tip 7"], events);
        Assert.Equal((15, 7), (store.player.crenn, store.player.tip));
    }

    [Fact]
    public void The_balance_counts_as_stored_only_when_updated()
    {
        store.balance = new GameData.Balance(
            new CorvelGameLib.Balance("{\"balance_charge_gem\":3,\"balance_free_gem\":4}")
        );
        // Assigning a balance reports 3 + 4 = 7 but leaves the flag unset. It takes an Update to
        // mark the gem amount as stored.
        Assert.Equal(["gem 7"], events);
        Assert.False(store.isStoredGemAmount);

        store.balance.Update(10, 5);
        Assert.Equal(15, store.balance.total);
        Assert.True(store.isStoredGemAmount);

        store.balance.Update(
            new GemStruct
            {
                total = 999,
                charge = 1,
                free = 2,
            }
        );
        // The total of 999 in the record is ignored: the sum of charge and free, 1 + 2, is what
        // counts.
        Assert.Equal(["gem 7", "gem 15", "gem 3"], events);
        Assert.Equal(3, store.balance.total);
    }

    [Fact]
    public void A_listener_may_leave_while_the_event_is_raised()
    {
        var calls = new List<string>();
        // Declared before the lambda so that the handler can refer to itself when it unsubscribes.
        Action<uint> first = null;
        first = id =>
        {
            calls.Add($"first {id}");
            store.onChangeEmblem -= first;
        };
        store.onChangeEmblem += first;
        store.onChangeEmblem += id => calls.Add($"second {id}");

        store.RaiseChangeEmblem(3);
        store.RaiseChangeEmblem(4);
        // Delegates are immutable, so the running raise keeps its handler list and still reaches
        // the second listener. The removal takes effect from the next raise.
        Assert.Equal(["first 3", "second 3", "second 4"], calls);
    }
}
