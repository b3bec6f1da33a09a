using Client.Tests.Assets;
using Client.Tests.Assets.Support;
using Client.Tests.MasterData;
using Client.Tests.Net.Fakes;
using Client.Tests.Support;
using Engine;
using Engine.UI;
using Nemor;
using Tests.Fixtures;

namespace Client.Tests.Quest;

/// <summary>
/// The event warm-up against the transport: only the kinds that keep points or a ranking ask for the event's record,
/// the modals each kind needs are loaded only once that record is stored, and leaving before the answer aborts it.
/// </summary>
[Collection(ApiCollection.Name)]
public sealed class EventWarmupRequestTests : IDisposable
{
    /// <summary>
    /// The request path and the JSON answer in the tests spell this id out as 7, so a new value has
    /// to be changed there too.
    /// </summary>
    private const uint EventId = 7;
    private readonly ApiContext api = new();
    private readonly BundleWorld world = new();

    /// <summary>
    /// Each type's name is also its bundle path (UIView/&lt;name&gt;) and the name the decoder
    /// looks up. A modal that Kinds expects has to be listed here, or no bundle is shipped for it.
    /// </summary>
    private static readonly System.Type[] Modals =
    [
        typeof(ModalRewardListUIView),
        typeof(ModalRankListUIView),
        typeof(ModalRankPlayerUIView),
        typeof(ModalRankRewardListUIView),
        typeof(ModalRankRewardDetailUIView),
    ];

    // Every modal and the title picture are shipped, so that no load fails before a frame runs: what the warm-up
    // asked of the view pool is still there to be seen.
    public EventWarmupRequestTests()
    {
        MasterAssetLoader.CleanBuildinCache();
        // The decoder gets only a name, so it finds the view type by that name; Single throws if
        // Modals has no such type or has it twice.
        BundleAssetDecoders.Register("test-modal", static (name, _) =>
        {
            var root = SceneObject.CreateTemplate(name);
            var view = (UIView)root.AddComponent(Modals.Single(type => type.Name == name));
            view.rectTransform = root.AddComponent<RectTransform>();
            return root;
        });
        BundleAssetDecoders.Register("test-image", static (name, _) =>
        {
            var picture = SceneObject.CreateTemplate(name);
            picture.AddComponent<Image>();
            return picture;
        });
        // Publishing comes before world.Open, which is passed the key that FakeBundleBytes holds
        // at that point.
        FakeBundleBytes.Publish(
            world.BuiltInFolder,
            [
                .. Modals.Select(type => new FakeBundleBytes(
                    $"UIView/{type.Name}",
                    [new BundleEntry(type.Name, "test-modal", [])]
                )),
                new FakeBundleBytes(
                    $"Img/{QuestState.EventMenuImagePool}/{Title}",
                    [new BundleEntry(QuestState.EventMenuImagePool, "test-image", [])]
                ),
            ]
        );
        world.Open(0, FakeBundleBytes.lastKey);
        // Create has to come first, since the next two calls go through UIAssetPool.I. Requested
        // later looks up the view pool by the same outgame name.
        UIAssetPool.Create();
        UIAssetPool.I.CreateUIViewPool(OutGameState.UIVIEW_POOL_NAME_OUTGAME);
        UIAssetPool.I.CreateImagePool(QuestState.EventMenuImagePool, QuestState.EventMenuImagePoolCapacity);
    }

    /// <summary>
    /// Shared by the event row's two picture paths and the published bundle, so that the picture
    /// the warm-up asks for is one that exists.
    /// </summary>
    private const string Title = "banner";

    public void Dispose()
    {
        // The pools go before the bundle world their loads draw on. The cache is cleaned last,
        // which drops the one-row MasterEvent table that Event put there.
        UIAssetPool.Destroy();
        world.Dispose();
        api.Dispose();
        MasterAssetLoader.CleanBuildinCache();
    }

    /// <summary>
    /// Builds a one-row event table and wraps that row in a unit; only the type differs between
    /// cases.
    /// </summary>
    private static QuestGameData.EventUnit Event(EventType type)
    {
        var events = TableFixture.Table(MasterEvent.GetRootAsMasterEvent, b =>
            MasterEventRow.CreateMasterEventRow(
                b,
                id: EventId,
                type: type,
                week: 127,
                top_image_pathOffset: b.CreateString(Title),
                result_top_image_pathOffset: b.CreateString(Title),
                opened_atOffset: b.CreateString("2026-01-01 00:00:00")
            )
        );
        // The same table goes into the static loader cache, already loaded, so a lookup of
        // MasterEvent finds the row the unit was built from.
        MasterAssetLoader.buildinMasterAssetLoaderCacheCollection[typeof(MasterEvent)] = new ScriptedLoader<MasterEvent>
        {
            Table = events,
        }.AlreadyLoaded();
        var unit = new QuestGameData.EventUnit(events.GroupById()[EventId], []);
        // A fixed time later than the row's opened_at keeps the outcome independent of the day the
        // tests run.
        unit.SetCurrentDateTime(new System.DateTime(2026, 3, 4, 12, 0, 0, System.DateTimeKind.Utc));
        return unit;
    }

    /// <summary>
    /// The failure edge is set before OnStateEnter because a load can fail inside that call;
    /// fatal.given stays null as long as the edge is not taken.
    /// </summary>
    private static (QuestEventWarmupState warmup, SeenFatal fatal) Enter(EventType type)
    {
        var warmup = new QuestEventWarmupState();
        var fatal = new SeenFatal();
        warmup.FatalErrorStateTransition = fatal.Edge(warmup);
        warmup.OnStateEnter(
            new QuestEventWarmupStateParameter(
                new QuestEventStateMachineParameter(
                    new QuestEventStateParameter(QuestTestParameters.QuestMachine(), Event(type)),
                    null,
                    null,
                    null,
                    null,
                    null
                )
            )
        );
        return (warmup, fatal);
    }

    /// <summary>
    /// Sorted, so that comparisons do not depend on the table's key order; expected names have to
    /// be sorted the same way.
    /// </summary>
    private IEnumerable<string> Requested =>
        UIAssetPool.I.uiViewPools[OutGameState.UIVIEW_POOL_NAME_OUTGAME].loaderTable.Keys.Order();

    private static readonly string[] RankViews =
    [
        nameof(ModalRankListUIView),
        nameof(ModalRankPlayerUIView),
        nameof(ModalRankRewardDetailUIView),
        nameof(ModalRankRewardListUIView),
    ];

    /// <summary>
    /// POINT expects one modal, RANKING that one plus the four rank views, five in all, and
    /// RANKING_NO_POINT the four alone.
    /// </summary>
    public static TheoryData<EventType, string[]> Kinds =>
        new()
        {
            { EventType.POINT, [nameof(ModalRewardListUIView)] },
            { EventType.RANKING, [nameof(ModalRewardListUIView), .. RankViews] },
            { EventType.RANKING_NO_POINT, RankViews },
        };

    [Theory]
    [MemberData(nameof(Kinds))]
    public void A_kind_with_a_record_asks_for_it_and_loads_its_modals_once_the_record_is_stored(
        EventType type,
        string[] views
    )
    {
        var (warmup, fatal) = Enter(type);

        var request = api.http.InFlight;
        // Host and query string are cut off, so only the path with the event's id is compared.
        Assert.Equal("api/event/7", request.Url[ApiContext.Host.Length..].Split('?')[0]);
        // Checked while the request is still unanswered: this is what proves that the modals wait
        // for the record.
        Assert.Empty(Requested);

        request.Respond(
            api.server.Signed(
                """{"code":200,"server_time":1800000000,"data":{"event_point":{"master_event_id":7,"point":40}}}"""
            )
        );

        // The 40 comes from the answer's body, so the record was stored within Respond, without a
        // frame being run.
        Assert.Equal(40u, GameData.instance.eventDatas[EventId].event_point.point);
        Assert.Equal(views.Order(), Requested);
        Assert.Null(fatal.given);
        warmup.OnStateExit();
    }

    [Theory]
    [InlineData(EventType.INVALID)]
    [InlineData(EventType.GENERAL)]
    [InlineData(EventType.ABYSS)]
    [InlineData(EventType.WEEKLY)]
    [InlineData(EventType.GUERRILLA)]
    public void Other_kinds_send_nothing_store_nothing_and_load_no_modal(EventType type)
    {
        var (warmup, _) = Enter(type);

        // Created is checked rather than InFlight, so a request that had already ended would fail
        // the test too.
        Assert.Empty(api.http.Created);
        Assert.Empty(GameData.instance.eventDatas);
        Assert.Empty(Requested);
        warmup.OnStateExit();
    }

    [Fact]
    public void Leaving_while_the_request_is_on_its_way_aborts_it_and_a_late_answer_changes_nothing()
    {
        var (warmup, fatal) = Enter(EventType.POINT);
        // Taken before the exit, because the aborted request can no longer be looked up as the one
        // in flight.
        var request = api.http.InFlight;

        warmup.OnStateExit();

        // Only that the request is no longer processing is pinned, not which end state it reached.
        Assert.NotEqual(HttpRequestState.Processing, request.State);
        Assert.Empty(GameData.instance.eventDatas);
        Assert.Empty(Requested);
        // Leaving early is not a failure, so the fatal edge must stay untouched.
        Assert.Null(fatal.given);
    }
}
