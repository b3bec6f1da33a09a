/*
 * Follows the GameDataUtils request helpers from the call, through a fake HTTP transport, to the
 * change in the store. A test calls a helper, answers the request through api.http.InFlight, and
 * then looks at the callbacks, the store, the logged exceptions and the recorded fatal dialogs.
 * Some requests fail a local check and are never sent; others end in success, a warning, a retry
 * or a fatal error. The store, the master tables, the log event and the payment library are
 * static, so the constructor and Dispose set up and clear the shared parts around each test.
 */
using System.Text;
using Client.Tests.Net.Fakes;
using Client.Tests.Support;
using Engine;
using Nemor;

namespace Client.Tests.Data;

/// <summary>
/// xUnit doesn't run tests of one collection in parallel with each other. These tests need that,
/// because they replace GameData.instance and the master tables, which are shared across the
/// process.
/// </summary>
[Collection(ApiCollection.Name)]
public sealed class StoreRequestTests : IDisposable
{
    /// <summary>
    /// A success with empty data. Whatever the store shows after this answer must come from the
    /// request's own arguments, not from the server.
    /// </summary>
    const string Ok = """{"code":200,"server_time":1800000000,"data":{}}""";

    private readonly ApiContext api;
    /// <summary>
    /// The same object as GameData.instance, so the tests see what the request helpers write.
    /// </summary>
    private readonly GameData store;

    // What reached the log as an exception (the exception route tells the player no more than the fixed text), and
    // the fatal-error dialogs the requests opened.
    private readonly List<string> failures = [];
    private readonly SeenFatal dialog = new();
    /// <summary>
    /// Handed to the helpers as their way into the fatal-error state; each entry into it is
    /// recorded in dialog.entered.
    /// </summary>
    private readonly CHFSM.Transition<FatalErrorState, FatalErrorStateParameter> fatal;
    private readonly RetainedTitle title = new();

    public StoreRequestTests()
    {
        MasterTables.LoadAll();
        // Comes after LoadAll so that lookups find these rows. Item 33 expands the weapon box, 34
        // the gear box and 30 neither, while an id such as 99 has no row and counts as unknown.
        MasterTables.Put(
            b =>
                [
                    MasterItemRow.CreateMasterItemRow(b, id: 30, category: ItemCategory.LOTTERY_TICKET),
                    MasterItemRow.CreateMasterItemRow(b, id: 33, category: ItemCategory.VEK_BOX_EXPAND),
                    MasterItemRow.CreateMasterItemRow(b, id: 34, category: ItemCategory.GEAR_BOX_EXPAND),
                ],
            MasterItem.GetRootAsMasterItem
        );
        api = new ApiContext();
        store = GameData.instance;
        store.player = new PlayerStruct { id = 1 };
        fatal = dialog.Edge(new CHFSM.State());
        // The event is static and outlives the test object, so Dispose has to unsubscribe.
        // Otherwise later tests would keep feeding this instance.
        Log.messageLogged += Logged;
    }

    public void Dispose()
    {
        // Unsubscribes first, so nothing logged during the rest of the teardown lands in failures.
        Log.messageLogged -= Logged;
        api.Dispose();
        MasterTables.Clear();
        GameData.instance = null;
    }

    private void Logged(LogMessage message)
    {
        // Only messages that carry an exception are kept. An empty failures list means no
        // exception was logged, not that the log stayed silent.
        if (message.exception is { } error)
            failures.Add(error.Message);
    }

    /// <summary>
    /// Satisfies the helpers' title parameter. Its transition is null, so a path that really used
    /// it would throw.
    /// </summary>
    private sealed class RetainedTitle : RootStateMachineParameter, ITitleStateTransitionRetainParameter
    {
        public TitleStateTransition titleStateTransition => null!;
    }

    /// <summary>
    /// Reads the master tables, so it can be called only after the constructor has loaded them. The
    /// favourite mark is what blocks the sale in one test and what gets cleared in another.
    /// </summary>
    private static GameData.VEK FavouriteWeapon() =>
        GameData.VEK.CreateInstance(
            VEKExtension.GetLoader().asset,
            VEKRarityExtension.GetLoader().asset,
            MasterVEKLevelExtension.GetLoader().asset,
            new VEKStruct
            {
                id = 1,
                player_id = 1,
                master_vek_id = 10,
                level = 1,
                is_favorite = 1,
                amount = 1,
            }
        );

    /// <summary>
    /// Requires exactly one transfer, so it also proves that nothing else was sent. The host is cut
    /// off, leaving a route such as "api/gift".
    /// </summary>
    private string Route() => Assert.Single(api.http.Transfers).Request.Url[ApiContext.Host.Length..];

    /// <summary>
    /// A request without a body reads as an empty string.
    /// </summary>
    private string Body() => Encoding.UTF8.GetString(Assert.Single(api.http.Transfers).Body ?? []);

    /// <summary>
    /// Pairs a case name with the exact error text expected. Each name must have an arm in the
    /// switch of the test below; one without an arm throws ArgumentException. Ids in the texts,
    /// such as 42 or 77, come from the arguments in that arm.
    /// </summary>
    public static TheoryData<string, string> RefusedRequests() =>
        new()
        {
            { "gift 5 and 9", "invalid gift id" },
            { "expand weapons with gear item", "VEKBox拡張アイテムではありません" },
            { "expand gear with weapon item", "ギアBox拡張アイテムではありません" },
            { "expand unknown item", "不正なMasterItemIdです" },
            { "expand without table", "MasterItemが読み込まれていません" },
            { "sell favourite weapon", "can not sell." },
            { "sell unknown weapon", "can not sell." },
            { "sell unknown gear", "can not sell." },
            { "sell item 42", "can not sell item , invalid item id :42" },
            { "dress unknown character", "character not found : 8" },
            { "unknown dress", "character variation not found : 9" },
            { "follow followed", "already follewed." },
            { "unfollow unknown", "followPlayer not found : 77" },
            { "remove unknown follower", "followerPlayer not found : 78" },
            { "favourite unknown weapon", "vek data not found:5" },
            { "favourite unknown gear", "gear data not found:6" },
            { "reset unknown character", "character not found : 8" },
        };

    [Theory]
    [MemberData(nameof(RefusedRequests))]
    public void A_failed_check_takes_the_exception_route_and_sends_nothing(string request, string message)
    {
        // Gift 5 is known and 9 is not, so one unknown id is enough to refuse the whole receipt.
        // Character 2 and followed player 76 are stored as keys with null values, which suffices
        // because the checks involved look only for the key: "unknown dress" gets past the
        // character check and fails on dress 9.
        store.gifts[5] = new GameData.Gift();
        store.veks[1] = FavouriteWeapon();
        store.characters[2] = null;
        store.followPlayers[76] = null;
        // Writes into failures on purpose: if a refused request still reported success, the exact
        // comparison of that list below would fail.
        Action done = () => failures.Add("success");

        var handle = request switch
        {
            "gift 5 and 9" => GameDataUtils.RequestGiftReceive([5, 9], null, fatal, title),
            "expand weapons with gear item" => GameDataUtils.ExpandVEKBox(false, 1, 34, done, fatal, title),
            "expand gear with weapon item" => GameDataUtils.ExpandGearBox(false, 1, 33, done, fatal, title),
            "expand unknown item" => GameDataUtils.ExpandVEKBox(false, 1, 99, done, fatal, title),
            "expand without table" => Unloaded(() => GameDataUtils.ExpandVEKBox(false, 1, 33, done, fatal, title)),
            "sell favourite weapon" => GameDataUtils.RequestSellVEKs(
                [new VEKAmountStruct { vek_id = 1 }],
                done,
                fatal,
                title
            ),
            "sell unknown weapon" => GameDataUtils.RequestSellVEKs(
                [new VEKAmountStruct { vek_id = 3 }],
                done,
                fatal,
                title
            ),
            "sell unknown gear" => GameDataUtils.RequestSellGears(
                [new GearAmountStruct { gear_id = 3 }],
                done,
                fatal,
                title
            ),
            "sell item 42" => GameDataUtils.RequestSellItems(
                [new ItemAmountStruct { item_id = 42 }],
                done,
                fatal,
                title
            ),
            "dress unknown character" => GameDataUtils.ChangeCharacterVariation(8, 0, done, fatal, title),
            "unknown dress" => GameDataUtils.ChangeCharacterVariation(2, 9, done, fatal, title),
            "follow followed" => GameDataUtils.RequestFollowPlayer(76, done, null, fatal, title),
            "unfollow unknown" => GameDataUtils.RequestUnfollowPlayer(77, done, null, fatal, title),
            "remove unknown follower" => GameDataUtils.RequestFollowerDelete(78, done, null, fatal, title),
            "favourite unknown weapon" => GameDataUtils.RequestVEKFavoritePost(5, true, done, fatal, title),
            "favourite unknown gear" => GameDataUtils.RequestGearFavoritePost(6, true, done, fatal, title),
            "reset unknown character" => GameDataUtils.RequestCharacterInitLevel(8, [], done, null, fatal, title),
            _ => throw new ArgumentException(request),
        };

        // A refused request returns no handle, so callers have to expect null.
        Assert.Null(handle);
        Assert.Equal([message], failures);
        // The player sees only the fixed title and text, while the specific reason goes to the log
        // and is checked through failures.
        var shown = Assert.Single(dialog.entered);
        Assert.Equal(
            (FatalErrorStateTransitionExtends.ErrorTitle, FatalErrorStateTransitionExtends.InternalText),
            (shown.title, shown.message)
        );
        // Checks creation and not just transfers: the refusal happens before any HTTP request
        // object exists.
        Assert.Empty(api.http.Created);
    }

    /// <summary>
    /// Takes a delegate so that the table is gone before the helper runs, and only in this one
    /// case. Item 33 would otherwise be valid for the weapon box, so the missing table is the sole
    /// reason for the refusal.
    /// </summary>
    private static IHttpRequest Unloaded(Func<IHttpRequest> send)
    {
        MasterTables.Unload<MasterItem>();
        return send();
    }

    /// <summary>
    /// An empty array is not refused: the request still goes out, with nothing after the last
    /// slash.
    /// </summary>
    [Theory]
    [InlineData(new[] { "1", "22" }, "api/player/1,22")]
    [InlineData(new[] { "3" }, "api/player/3")]
    [InlineData(new string[0], "api/player/")]
    public void Player_info_asks_for_the_ids_joined_by_commas(string[] ids, string route)
    {
        GameDataUtils.RequestPlayerInfoGet(ids, null, fatal, title);
        Assert.Equal(route, Route());
    }

    [Fact]
    public void An_unfavourite_posts_to_its_own_route_and_stores_the_flag()
    {
        store.veks[1] = FavouriteWeapon();
        var succeeded = false;

        Assert.NotNull(GameDataUtils.RequestVEKFavoritePost(1, false, () => succeeded = true, fatal, title));
        Assert.Equal("api/vek/unfavorite", Route());
        // The answer holds no weapon data, so the stored flag going from 1 to 0 comes from the
        // false passed to the request.
        api.http.InFlight.Respond(api.server.Signed(Ok));

        Assert.True(succeeded);
        Assert.Equal(0, store.veks[1].server.is_favorite);
    }

    /// <summary>
    /// No id means no unknown id, so the local check passes. The list must reach the server as an
    /// empty array, not as null or a missing field.
    /// </summary>
    [Fact]
    public void An_empty_gift_receipt_sends_an_empty_id_list()
    {
        GameDataUtils.RequestGiftReceive([], null, fatal, title);
        Assert.Equal("api/gift", Route());
        Assert.Contains("\"ids\":[]", Body(), StringComparison.Ordinal);
    }

    [Fact]
    public void A_warning_to_a_purchase_reaches_the_market_and_stores_nothing()
    {
        var warnings = new List<uint>();
        var succeeded = false;
        GameDataUtils.RequestShopBuyPost(
            7,
            () => succeeded = true,
            failure => warnings.Add(failure.message),
            fatal,
            title
        );

        // Code 300 is a warning. With a warning callback present, its message number 5 goes there,
        // and neither the log nor the fatal dialog is involved.
        api.http.InFlight.Respond(api.server.Unsigned("""{"code":300,"message":5}"""));

        Assert.Equal([5u], warnings);
        Assert.False(succeeded);
        Assert.Empty(failures);
        Assert.Empty(dialog.entered);
    }

    // The fixture's item table has no limit reset item, so the reset finds none to spend; the follower is dropped
    // from the list while the removal is under way.
    [Theory]
    [InlineData("limit reset without a reset item")]
    [InlineData("follower already gone")]
    public void A_store_report_that_leaves_the_store_as_expected_does_not_stop_the_screen(string request)
    {
        // A real character is needed here, unlike the null entry used for the refused requests,
        // because the reset answer is written into it.
        store.characters[2] = UnitsFixture.CreateCharacter(
            new CharacterStruct
            {
                id = 2,
                player_id = 1,
                master_character_id = 100,
                level = 1,
            }
        );
        store.followerPlayers[78] = GameData.FriendPlayer.CreateInstance(78);
        var succeeded = false;
        var answer = Ok;
        if (request == "follower already gone")
        {
            GameDataUtils.RequestFollowerDelete(78, () => succeeded = true, null, fatal, title);
            // Must happen after the request is sent: the helper refuses a follower it can't find,
            // so an earlier removal would stop the request. When the answer arrives there is
            // nothing left to remove.
            store.followerPlayers.Remove(78);
        }
        else
        {
            GameDataUtils.RequestCharacterInitLimit(2, [], () => succeeded = true, null, fatal, title);
            // The reset needs the character's new record in the answer; the follower removal gets
            // by with empty data.
            answer =
                """{"code":200,"server_time":1800000000,"data":{"character":{"id":2,"player_id":1,"master_character_id":100,"level":1}}}""";
        }

        api.http.InFlight.Respond(api.server.Signed(answer));

        Assert.True(succeeded);
        Assert.Empty(dialog.entered);
    }

    /// <summary>
    /// With use_gem false in the answer, success is reported while the response is being handled.
    /// No balance query comes in between, and no payment library is set up here.
    /// </summary>
    [Fact]
    public void An_item_paid_expansion_goes_on_as_soon_as_it_is_stored()
    {
        var succeeded = false;
        Assert.NotNull(GameDataUtils.ExpandVEKBox(false, 1, 33, () => succeeded = true, fatal, title));
        Assert.Equal("api/player/expand", Route());

        api.http.InFlight.Respond(
            api.server.Signed("""{"code":200,"server_time":1800000000,"data":{"use_gem":false}}""")
        );

        Assert.True(succeeded);
        Assert.Empty(failures);
        Assert.Empty(dialog.entered);
    }

    /// <summary>
    /// A timeout goes to the retry callback with code 0. A warning goes to the fatal callback with
    /// its code 300, because this request is given no warning callback. The string parameter fatal
    /// hides the field of the same name, and failures collects the fatal codes here.
    /// </summary>
    [Theory]
    [InlineData(true, "retry 0", "")]
    [InlineData(false, "", "fatal 300")]
    public void Battle_requests_retry_transport_problems_and_a_bare_warning_is_fatal(
        bool timeOut,
        string retried,
        string fatal
    )
    {
        var retries = new List<string>();
        GameDataUtils.RequestBattleTutorialUpdatePost(
            3,
            false,
            null,
            (_, _, code) => failures.Add("fatal " + code),
            (_, _, code) => retries.Add("retry " + code)
        );

        if (timeOut)
            api.http.InFlight.TimeOut();
        else
            api.http.InFlight.Respond(api.server.Unsigned("""{"code":300,"message":5}"""));

        Assert.Equal(retried, string.Join(",", retries));
        Assert.Equal(fatal, string.Join(",", failures));
    }

    /// <summary>
    /// The counterpart to the tutorial request: the same code 300 is not fatal here, because the
    /// caller passes a warning callback, which receives message 6. The body check shows that the
    /// caller's own payload is what gets sent.
    /// </summary>
    [Fact]
    public void A_battle_continue_sends_the_callers_record_and_warns_the_continue_state()
    {
        var warnings = new List<uint>();
        var request = new QuestContinueRequestPayload
        {
            type = 1,
            master_quest_id = 500,
            level = 2,
            master_item_id = 30,
        };
        GameDataUtils.RequestBattleContinuePost(
            request,
            null,
            (_, _, code) => failures.Add("fatal " + code),
            (_, _, code) => failures.Add("retry " + code),
            failure => warnings.Add(failure.message)
        );

        Assert.Equal("api/quest/continue", Route());
        Assert.Contains("\"master_item_id\":30", Body(), StringComparison.Ordinal);
        api.http.InFlight.Respond(api.server.Unsigned("""{"code":300,"message":6}"""));
        Assert.Equal([6u], warnings);
    }

    /// <summary>A payment library that signs and answers a balance query when the test says so.</summary>
    private sealed class BalanceImpl : CorvelGameLib.PaymentImpl
    {
        /// <summary>
        /// Stays null until queryBalance runs, so invoking it also fails the test if no balance was
        /// ever asked for.
        /// </summary>
        public Action answer;
        /// <summary>
        /// Read when the query is made, not when it is answered, so it has to be set before the
        /// request's response arrives.
        /// </summary>
        public bool fails;

        public override string sign(string data) => "sig";

        /// <summary>
        /// Only a query with days equal to -1 can succeed. Any other value takes the failure
        /// branch, so a changed argument would break the gem test instead of passing unnoticed.
        /// </summary>
        public override void queryBalance(
            int days,
            Action<CorvelGameLib.Balance> onSuccess,
            Action<int, string> onFailure
        ) =>
            answer =
                days == -1 && !fails
                    ? () =>
                        onSuccess(new CorvelGameLib.Balance("""{"balance_charge_gem":"7","balance_free_gem":"3"}"""))
                    : () => onFailure(1, "wrong days");
    }

    [Fact]
    public void A_gem_paid_expansion_goes_on_only_after_the_new_balance_is_stored()
    {
        var payment = new BalanceImpl();
        // Has to be in place before the response arrives, since handling a gem-paid answer starts
        // the balance query.
        CorvelGameLib.Payment.mPaymentImpl = payment;
        // Starts from a balance without figures, so the 7 and 3 checked at the end can only come
        // from the query's answer.
        store.balance = new GameData.Balance(new CorvelGameLib.Balance("{}"));
        var succeeded = false;
        GameDataUtils.RequestPlayerExpand(true, 1, 33, () => succeeded = true, fatal, title);

        api.http.InFlight.Respond(
            api.server.Signed("""{"code":200,"server_time":1800000000,"data":{"use_gem":true}}""")
        );
        // The server has already confirmed the expansion, but the caller must not go on while the
        // old balance is still stored. Success comes only once the payment library answers.
        Assert.False(succeeded);
        payment.answer();

        Assert.True(succeeded);
        Assert.Equal((7, 3), (store.balance.charge, store.balance.free));
        Assert.Empty(failures);
        Assert.Empty(dialog.entered);
    }

    [Fact]
    public void A_failed_balance_query_after_a_gem_paid_expansion_takes_the_payment_library_s_route()
    {
        var payment = new BalanceImpl { fails = true };
        CorvelGameLib.Payment.mPaymentImpl = payment;
        store.balance = new GameData.Balance(new CorvelGameLib.Balance("{}"));
        var succeeded = false;
        GameDataUtils.RequestPlayerExpand(true, 1, 33, () => succeeded = true, fatal, title);

        api.http.InFlight.Respond(
            api.server.Signed("""{"code":200,"server_time":1800000000,"data":{"use_gem":true}}""")
        );
        payment.answer();

        Assert.False(succeeded);
        // The failed query shows the communication error title, not the internal error used for
        // refused requests, and no exception is logged. The caller's success callback stays
        // uncalled although the server accepted the expansion.
        Assert.Equal(FatalErrorStateTransitionExtends.CommunicationFailedTitle, Assert.Single(dialog.entered).title);
        Assert.Empty(failures);
    }
}
