using Corvel.AssetLink;

namespace Client.Tests.Battle.Triggers;

public sealed class AssetLinkTests
{
    private const float Step = 1f / 60f;

    /// <summary>
    /// Writes its asset name into the list it was given instead of acting, so several handlers that
    /// share one list show the order in which they ran.
    /// </summary>
    private sealed class Recording : ActionHandler
    {
        public readonly List<string> Calls;

        public Recording(List<string> calls, string asset)
        {
            Calls = calls;
            Asset = asset;
        }

        public override void Execute(IMonitor monitor) => Calls.Add(Asset);
    }

    private sealed class Failing : ActionHandler
    {
        public override void Execute(IMonitor monitor) => throw new InvalidOperationException("boom");
    }

    /// <summary>
    /// Answers a keyed read with a fixed value whatever the key is: 5, "lamp", true, and a float
    /// that the test may choose.
    /// </summary>
    private sealed class Watched(ActorType type, float number = 0.5f) : IMonitor
    {
        public ActorType GetActorType() => type;

        public int GetInt(string key) => 5;

        public string GetString(string key) => "lamp";

        public float GetFloat(string key) => number;

        public bool GetBool(string key) => true;
    }

    /// <summary>
    /// A condition switched by hand. It looks at neither argument, which is why tests may pass null
    /// for both.
    /// </summary>
    private sealed class Flag : ConditionNode
    {
        public bool Holds;

        public override bool Match(ILinker node, IMonitor monitor) => Holds;
    }

    private static HandlerNode Node(
        List<string> calls,
        string asset,
        ActorType type,
        IConditionNode condition = null
    ) => new(new Recording(calls, asset)) { TargetType = type, condition = condition };

    /// <summary>
    /// With steps of a sixtieth of a second, Begin counts steps including the one that tests the
    /// observer: 0 runs within the first Execute and 30 within the thirtieth.
    /// </summary>
    [Theory]
    [InlineData(0, 1)]
    [InlineData(30, 30)]
    public void A_raised_key_runs_its_handlers_after_its_delay(int begin, int dueStep)
    {
        var link = new AssetLink();
        var calls = new List<string>();
        link.Monitor(new Watched(ActorType.Player));
        link.RegisterObserver(
            new ActionObserver
            {
                TargetType = ActorType.Player,
                TriggerKey = "k",
                Begin = begin,
                Once = true,
                condition = new Flag { Holds = true },
            }
        );
        link.RegisterHandler("k", Node(calls, "talk", ActorType.Player));

        var step = 0;
        // The bound of 100 turns a handler that is not run into a failed assertion instead of an
        // endless loop.
        while (calls.Count == 0 && step < 100)
        {
            link.Execute(Step);
            step++;
        }

        Assert.Equal(dueStep, step);
        // The condition still holds during these 60 further steps, so it is Once that keeps the
        // list at a single call.
        for (var i = 0; i < 60; i++)
            link.Execute(Step);
        Assert.Single(calls);
    }

    [Fact]
    public void A_disabled_engine_neither_tests_observers_nor_ages_events()
    {
        var link = new AssetLink();
        var calls = new List<string>();
        var watched = new Watched(ActorType.Enemy);
        link.Monitor(watched);
        link.RegisterHandler("k", Node(calls, "a", ActorType.Enemy));
        link.RaiseEvent("k", watched, new ActionObserver { Begin = 2 });
        link.Disabled = true;
        // Ten steps would be far more than the delay of 2, so an event that aged while the engine
        // was disabled would have run here or in the first step afterwards.
        for (var i = 0; i < 10; i++)
            link.Execute(Step);
        Assert.Empty(calls);

        link.Disabled = false;
        // The delay of 2 is still whole after enabling: the first step leaves the event waiting
        // and the second runs it.
        link.Execute(Step);
        Assert.Empty(calls);
        link.Execute(Step);
        Assert.Equal(["a"], calls);
    }

    [Fact]
    public void The_first_matching_child_runs_else_the_root_and_the_any_kind_tree_runs_too()
    {
        var link = new AssetLink();
        var calls = new List<string>();
        var child = new Flag();
        // The node without a condition is registered first and acts as the root; the one with a
        // condition is tried before it although it was added later.
        link.RegisterHandler("k", Node(calls, "root", ActorType.BasicGimmick));
        link.RegisterHandler("k", Node(calls, "child", ActorType.BasicGimmick, child));
        link.RegisterHandler("k", Node(calls, "any", ActorType.AnyMonitor));
        var watched = new Watched(ActorType.BasicGimmick);

        // A null observer brings no delay, so the event runs in the next Execute. The child does
        // not hold yet, so the root answers, followed by the handler for any kind.
        link.RaiseEvent("k", watched, null);
        link.Execute(Step);
        child.Holds = true;
        link.RaiseEvent("k", watched, null);
        link.Execute(Step);

        Assert.Equal(["root", "any", "child", "any"], calls);
        // The node asked about is a new one without an action, so the lookup goes by key and
        // target kind, not by instance.
        Assert.True(link.HasHandler("k", new HandlerNode(null) { TargetType = ActorType.AnyMonitor }));
    }

    [Fact]
    public void A_failing_action_ends_only_its_own_event()
    {
        var link = new AssetLink();
        var calls = new List<string>();
        var watched = new Watched(ActorType.Player);
        link.RegisterHandler("bad", new HandlerNode(new Failing()) { TargetType = ActorType.Player });
        link.RegisterHandler("good", Node(calls, "ok", ActorType.Player));

        link.RaiseEvent("bad", watched, null);
        link.RaiseEvent("good", watched, null);
        // The exception from the first action must not leave Execute, or the test would stop here
        // and the second event would not run.
        link.Execute(Step);

        Assert.Equal(["ok"], calls);
        Assert.Empty(link.event_queue);
        // Equal counts show that the event whose action threw went back to the pool as well as the
        // one that succeeded.
        Assert.Equal(link.Pool.populate_count, link.Pool.keep_count);
    }

    [Fact]
    public void Three_monitors_of_one_kind_raise_three_events_and_clear_empties_everything()
    {
        var link = new AssetLink();
        for (var i = 0; i < 3; i++)
            link.Monitor(new Watched(ActorType.Enemy));
        // One observer meets three monitors of its kind and raises an event for each. The delay of
        // 5 keeps them in the queue after one step, so they can be counted.
        link.RegisterObserver(
            new ActionObserver
            {
                TargetType = ActorType.Enemy,
                TriggerKey = "k",
                Begin = 5,
            }
        );

        link.Execute(Step);
        Assert.Equal(3, link.event_queue.Count);

        link.Clear();
        Assert.Empty(link.event_queue);
        Assert.Empty(link.Actors);
        Assert.Empty(link.Observers);
        link.Destroy();
    }

    [Fact]
    public void The_pool_allows_one_hundred_and_one_live_events()
    {
        var pool = new TriggerEventPool();
        // ToList forces the lazy query, so 101 events are really taken out before the next Fetch
        // is expected to fail.
        var live = Enumerable.Range(0, 101).Select(_ => pool.Fetch()).ToList();

        var failure = Assert.Throws<InvalidOperationException>(() => pool.Fetch());
        Assert.Equal("max count leached", failure.Message);
        // The first return is accepted and the second refused, which keeps one event from being
        // handed to two users. The next Fetch gives back that same object.
        pool.Checkin(live[0]);
        Assert.Equal(
            "semantic exception. already in pool",
            Assert.Throws<InvalidOperationException>(() => pool.Checkin(live[0])).Message
        );
        Assert.Same(live[0], pool.Fetch());
    }

    [Theory]
    [InlineData(ConditionValueType.INT, ConditionType.EQUALS, true)]
    [InlineData(ConditionValueType.INT, ConditionType.LESS, false)]
    [InlineData(ConditionValueType.FLOAT, ConditionType.GREATERTHAN_EQUALS, true)]
    [InlineData(ConditionValueType.FLOAT, ConditionType.NOT_EQUALS, false)]
    [InlineData(ConditionValueType.STRING, ConditionType.EQUALS, true)]
    [InlineData(ConditionValueType.BOOL, ConditionType.NOT_EQUALS, false)]
    public void The_base_condition_puts_the_monitor_value_on_the_left(
        ConditionValueType valueType,
        ConditionType compare,
        bool expected
    )
    {
        // The value built here equals what Watched reports, so EQUALS and the inclusive comparison
        // hold while LESS and NOT_EQUALS do not: 5 < 5 is false.
        var value = valueType switch
        {
            ConditionValueType.INT => ConditionValue.Int(5),
            ConditionValueType.FLOAT => ConditionValue.Float(0.5f),
            ConditionValueType.STRING => ConditionValue.String("lamp"),
            _ => ConditionValue.Bool(true),
        };
        var node = new ConditionNode { value = value, condType = compare };

        Assert.Equal(expected, node.Match(null, new Watched(ActorType.Player)));
    }

    [Theory]
    [InlineData(ConditionType.EQUALS, false)]
    [InlineData(ConditionType.GREATER, false)]
    [InlineData(ConditionType.GREATERTHAN_EQUALS, false)]
    [InlineData(ConditionType.LESS, false)]
    [InlineData(ConditionType.LESSTHAN_EQUALS, false)]
    [InlineData(ConditionType.NOT_EQUALS, true)]
    public void A_float_that_is_no_number_is_only_unequal(ConditionType compare, bool expected)
    {
        // The same expectation is checked against 0.5 and against NaN itself. The comparison has
        // to use the float operators: CompareTo treats NaN as equal to NaN and below 0.5, which
        // would make several of these rows true.
        var toNumber = new ConditionNode { value = ConditionValue.Float(0.5f), condType = compare };
        var toItself = new ConditionNode { value = ConditionValue.Float(float.NaN), condType = compare };
        var monitor = new Watched(ActorType.Player, float.NaN);

        Assert.Equal(expected, toNumber.Match(null, monitor));
        Assert.Equal(expected, toItself.Match(null, monitor));
    }

    [Fact]
    public void Strings_refuse_ordering_and_combining_nodes_combine()
    {
        var greater = new ConditionNode { value = ConditionValue.String("a"), condType = ConditionType.GREATER };
        var and = new AndConditionNode();
        var or = new OrConditionNode();

        Assert.Equal(
            "sematic exeption. greater does not support this node",
            Assert.Throws<InvalidOperationException>(() => greater.Match(null, new Watched(ActorType.Player))).Message
        );
        // With no children the "and" node holds and the "or" node does not, the usual neutral
        // values. One child is then enough to turn each result round.
        Assert.True(and.Match(null, null));
        Assert.False(or.Match(null, null));
        and.Append(new Flag { Holds = false });
        or.Append(new Flag { Holds = true });
        Assert.False(and.Match(null, null));
        Assert.True(or.Match(null, null));
        Assert.True(new FallbackConditionNode().Match(new HandlerNode(null), null));
    }

    [Fact]
    public void Unknown_value_types_and_keyed_reads_fail_as_not_implemented()
    {
        // The cast makes a value type that the node has no reading for, and Match has to refuse it
        // rather than answer false.
        var odd = new ConditionNode
        {
            value = new ConditionValue { valueType = (ConditionValueType)9 },
            condType = ConditionType.EQUALS,
        };

        Assert.Equal(
            "not implemented",
            Assert.Throws<NotImplementedException>(() => odd.Match(null, new Watched(ActorType.Player))).Message
        );
        Assert.Throws<NotImplementedException>(() => new AnyMonitor().GetInt("hp"));
        Assert.Throws<NotImplementedException>(() => new AnyMonitor().GetBool("alive"));
    }
}
