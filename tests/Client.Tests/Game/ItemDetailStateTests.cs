/*
 * Tests the item detail state through a host that opens the dialog straight from its template and
 * counts calls to OnBack. The constructor fills a new GameData store with three owned items of
 * different categories, and the state looks its item up there by the id in the parameter. Tests
 * either press the view's return or call UseItemOrTransite, then tell the outcomes apart by the
 * log and the count of backs.
 */
using Client.Tests.UI;
using Engine;
using Engine.UI;
using Google.FlatBuffers;
using Nemor;
using Xunit;

namespace Client.Tests.Game;

/// <summary>Item 1 is a lottery ticket, item 2 a limit-break piece and item 3 a plain material.</summary>
[Collection(Client.Tests.AI.EngineStatics.Name)]
public sealed class ItemDetailStateTests : UIScene, IDisposable
{
    private sealed class Parameter(uint itemId) : LauncherParameterStub, ItemDetailStateParameter
    {
        public uint itemId { get; } = itemId;
        public UIViewPriority modalItemDetailUIViewPriority => UIViewPriority.Modal;
    }

    // The detail from its template: the out-game pool is the hosts' business.
    private sealed class Detail : ItemDetailState<Parameter>
    {
        public int backs;

        public override void CreateUIView() =>
            modalItemDetailUIView = ModalItemDetailUIView.AddView(parameter.modalItemDetailUIViewPriority);

        /// <summary>
        /// Only counts, so a test can tell returning from the other ways out of the detail.
        /// </summary>
        public override void OnBack() => backs++;
    }

    public ItemDetailStateTests()
    {
        var template = Template<ModalItemDetailUIView>();
        template.containtsCanvasGroup = template.sceneObject.AddComponent<CanvasGroup>();
        ModalItemDetailUIView.original = template;
        GameData.instance = null;
        // The store is static and replaced for this test, so items added elsewhere cannot be found
        // by these ids.
        var store = GameData.CreateInstance();
        // Owned ids 1 to 3 have master ids 11 to 13. The two differ on purpose in the log checks:
        // a missing item is named by its own id, an unusable one by its master id, as in 3 and 13.
        store.items[1] = Owned(1, 11, ItemCategory.LOTTERY_TICKET);
        store.items[2] = Owned(2, 12, ItemCategory.CHARACTER_LIMIT_BREAK_PIECE);
        store.items[3] = Owned(3, 13, ItemCategory.CHARACTER_EXP_RESET);
    }

    /// <summary>
    /// The master row is a read-only view over a FlatBuffer, so it is built and finished first and
    /// then read back from the builder's buffer. The amount 2 is what the detail shows as "2".
    /// </summary>
    private static GameData.Item Owned(uint id, uint masterId, ItemCategory category)
    {
        var builder = new FlatBufferBuilder(64);
        builder.Finish(MasterItemRow.CreateMasterItemRow(builder, id: masterId, category: category));
        return new GameData.Item
        {
            masterItem = MasterItemRow.GetRootAsMasterItemRow(builder.DataBuffer),
            server = new ItemStruct
            {
                id = id,
                master_item_id = masterId,
                amount = 2,
            },
        };
    }

    void IDisposable.Dispose()
    {
        ModalItemDetailUIView.original = null;
        GameData.instance = null;
        Dispose();
    }

    [Fact]
    public void The_detail_shows_the_item_with_its_use_button_and_its_return_leaves_after_the_close()
    {
        var state = new Detail();
        state.OnStateEnter(new Parameter(1));

        var view = state.modalItemDetailUIView.view;
        Assert.True(view.viewModel.hasUseButton);
        Assert.Equal("2", view.viewModel.amount);
        view.OnClickReturn();
        // The return acts after the closing has played, so backs is read only when these frames
        // have run.
        Frames(2);
        Assert.Equal(1, state.backs);

        state.OnStateExit();
        Assert.Null(state.modalItemDetailUIView);
        Assert.Null(view.viewModel.actReturn);
    }

    [Fact]
    public void An_item_the_store_no_longer_holds_opens_an_empty_detail_without_a_use_button()
    {
        var state = new Detail();
        // Emptied before the entry, because the missing item is reported while the state is being
        // entered.
        Logged.Clear();

        state.OnStateEnter(new Parameter(9));

        Assert.Contains(Logged, message => message.level == LogLevel.Error && message.text == "item data not found:9");
        var view = state.modalItemDetailUIView.view;
        Assert.False(view.viewModel.hasUseButton);
        view.OnClickReturn();
        Frames(2);
        Assert.Equal(1, state.backs);
        state.OnStateExit();
    }

    /// <summary>
    /// Item 1 could be used but is taken out of the store after the detail has opened. Item 3 is
    /// still owned, but its category has no use. Both must leave the dialog open.
    /// </summary>
    [Theory]
    [InlineData(1u, true, "item data not found:1")]
    [InlineData(3u, false, "can not use item:13")]
    public void An_item_that_cannot_be_used_only_logs_and_the_detail_stays(uint itemId, bool usedUp, string warning)
    {
        var state = new Detail();
        state.OnStateEnter(new Parameter(itemId));
        // Removed only after the entry, so the use has to look the item up again and cannot rely
        // on what the detail was opened with.
        if (usedUp)
            GameData.instance.items.Remove(itemId);
        Logged.Clear();

        state.UseItemOrTransite();

        Assert.Contains(Logged, message => message.level == LogLevel.Warning && message.text == warning);
        Assert.True(state.modalItemDetailUIView.view);
        Assert.Equal(0, state.backs);
        state.OnStateExit();
    }

    [Theory]
    [InlineData(1u)]
    [InlineData(2u)]
    public void A_ticket_or_a_piece_closes_the_detail_and_moves_on_without_going_back(uint itemId)
    {
        var state = new Detail();
        state.OnStateEnter(new Parameter(itemId));
        Logged.Clear();

        state.UseItemOrTransite();
        Frames(2);

        // Any warning or error would mean the use was refused, as in the test above.
        Assert.DoesNotContain(Logged, message => message.level >= LogLevel.Warning);
        Assert.Equal(0, state.backs);
        state.OnStateExit();
    }
}
