/*
 * Runs the lottery top's logic over in-memory master tables and a store filled with server
 * records. The constructor loads the tables; a test then calls ListAll or List to link prices to
 * lotteries, and HoldTicket or the balance fields to set what the player owns. View models read
 * the store when they are created, so that setup must come first. The later tests enter
 * confirmation states with small subclasses that record the chosen way out, and also cover the
 * closing time and the rates page.
 */
using Client.Tests.Data;
using Nemor;
using Nemor.ViewModel;
using ButtonType = Nemor.ViewModel.LotteryCommon.LotteryButtonType;
using TabType = Nemor.ViewModel.LotteryTop.TabType;

namespace Client.Tests.Lottery;

/// <summary>The top's lists and price buttons as the store's lotteries make them.</summary>
public sealed class LotteryTopTests : MasterStoreFixture
{
    private const uint Forge = 1;
    private const uint Free = 2;
    private const uint Closed = 3;
    private const uint WeaponTicket = 10;

    // The forge: a gem single, a gem eleven with a balloon, a paid-only single limited to one a day, a single paid by
    // its own ticket, and a total limit of 3 on the eleven. Lottery 2 is free; lottery 3's only price is inactive.
    public LotteryTopTests()
    {
        // The three priorities differ from the row order, so a list that kept table order would be
        // noticed. Categories decide the tab: VEK, FREE and GEAR rows belong to the weapon, reward
        // and gear tabs.
        MasterTables.Put(
            b =>
                [
                    MasterLotteryRow.CreateMasterLotteryRow(
                        b,
                        id: Forge,
                        category: LotteryCategory.VEK,
                        priority: 10,
                        closed_atOffset: b.CreateString("2027-12-31 14:59:59")
                    ),
                    MasterLotteryRow.CreateMasterLotteryRow(b, id: Free, category: LotteryCategory.FREE, priority: 20),
                    MasterLotteryRow.CreateMasterLotteryRow(b, id: Closed, category: LotteryCategory.GEAR, priority: 5),
                ],
            MasterLottery.GetRootAsMasterLottery
        );
        // Price rows name no lottery. The link comes from the server records built in ListAll,
        // where the ids 101 to 104 go to the forge, 201 to the free lottery and 301 to the closed
        // one.
        MasterTables.Put(
            b =>
                [
                    Price(b, 101, LotteryConsumeType.GEM, LotteryCountType.SINGLE, 50),
                    MasterLotteryPriceRow.CreateMasterLotteryPriceRow(
                        b,
                        id: 102,
                        consume_type: LotteryConsumeType.GEM,
                        count_type: LotteryCountType.ELEVEN,
                        price: 500,
                        balloon_image_pathOffset: b.CreateString("bl_bonus"),
                        limit_count: 3
                    ),
                    MasterLotteryPriceRow.CreateMasterLotteryPriceRow(
                        b,
                        id: 103,
                        consume_type: LotteryConsumeType.CHARGE_GEM,
                        count_type: LotteryCountType.SINGLE,
                        price: 30,
                        daily_limit_count: 1
                    ),
                    MasterLotteryPriceRow.CreateMasterLotteryPriceRow(
                        b,
                        id: 104,
                        consume_type: LotteryConsumeType.ITEM,
                        count_type: LotteryCountType.SINGLE,
                        price: 1,
                        master_item_id: WeaponTicket
                    ),
                    Price(b, 201, LotteryConsumeType.FREE, LotteryCountType.ELEVEN, 0),
                    Price(b, 301, LotteryConsumeType.GEM, LotteryCountType.SINGLE, 30),
                ],
            MasterLotteryPrice.GetRootAsMasterLotteryPrice
        );
        // The step table is loaded but empty, so a step shown on a button comes from the server
        // record alone.
        MasterTables.Put(b => [], MasterLotteryStep.GetRootAsMasterLotteryStep);
        MasterTables.Put(
            b =>
                [
                    MasterItemRow.CreateMasterItemRow(
                        b,
                        id: WeaponTicket,
                        category: ItemCategory.LOTTERY_TICKET_VEK_SINGLE,
                        image_nameOffset: b.CreateString("item_010")
                    ),
                ],
            MasterItem.GetRootAsMasterItem
        );
        // Starts from an empty balance; the confirmation tests then set the paid and free gems
        // themselves.
        store.balance = new GameData.Balance(new CorvelGameLib.Balance("{}"));
    }

    public override void Dispose()
    {
        // The tutorial manager is a shared instance, so a tutorial built by one test would
        // otherwise carry over into the next.
        TutorialManager.instance.Build([]);
        base.Dispose();
    }

    private static int Price(
        Google.FlatBuffers.FlatBufferBuilder b,
        uint id,
        LotteryConsumeType consume,
        LotteryCountType count,
        uint price
    ) =>
        MasterLotteryPriceRow.CreateMasterLotteryPriceRow(
            b,
            id: id,
            consume_type: consume,
            count_type: count,
            price: price
        );

    /// <summary>
    /// Sends the records through the store's normal response handling instead of writing to its
    /// collections. A null return is taken as success.
    /// </summary>
    private void List(params LotteryPriceStruct[] prices) =>
        Assert.Null(
            store.StoreLotterySuccessResponcePayload(
                new LotterySuccessResponsePayload { data = new LotteryDataStruct { lottery_prices = prices } }
            )
        );

    private static LotteryPriceStruct Record(
        uint lottery,
        uint id,
        bool active = true,
        uint count = 0,
        uint daily = 0
    ) =>
        new()
        {
            id = id,
            lottery_id = lottery,
            is_active = active,
            count = count,
            daily_count = daily,
        };

    /// <summary>
    /// The defaults give a fresh player. elevenCount counts against the eleven's total limit of 3,
    /// and paidToday against the paid single's daily limit of 1.
    /// </summary>
    private void ListAll(uint elevenCount = 0, uint paidToday = 0, bool freeActive = true) =>
        List(
            Record(Forge, 101),
            Record(Forge, 102, count: elevenCount),
            Record(Forge, 103, daily: paidToday),
            Record(Forge, 104),
            Record(Free, 201, active: freeActive),
            Record(Closed, 301, active: false)
        );

    /// <summary>
    /// Writes to the fixed key 7, so a second call replaces the held ticket. HoldTicket(0)
    /// therefore leaves an item with amount 0 in the store and does not remove it.
    /// </summary>
    private GameData.Item HoldTicket(int amount) =>
        store.items[7] = GameData.Item.CreateInstance(
            MasterItemExtension.GetLoader().asset,
            new ItemStruct
            {
                id = 7,
                master_item_id = WeaponTicket,
                amount = amount,
            }
        );

    // The warm-up preloads the first lottery of the entry target's tab; the top opens there, except in the lottery
    // tutorial, which opens on the weapon tab with nothing in front whatever the entry was.
    [Theory]
    [InlineData(0u, false, TabType.All, 0u, TabType.All)]
    [InlineData(99u, false, TabType.All, 99u, TabType.All)]
    [InlineData(Free, false, TabType.Reward, Free, TabType.Reward)]
    [InlineData(Forge, false, TabType.Vek, Forge, TabType.Vek)]
    [InlineData(0u, true, TabType.All, 0u, TabType.Vek)]
    [InlineData(Free, true, TabType.Reward, 0u, TabType.Vek)]
    public void The_entry_target_picks_the_preloaded_tab_and_the_top_opens_on_it_outside_the_tutorial(
        uint target,
        bool tutorial,
        TabType preloaded,
        uint frontTarget,
        TabType frontTab
    )
    {
        TutorialManager.instance.Build(
            tutorial ? [new TutorialManager.TriggerInfo { masterTutorialId = TutorialId.LOTTERY_1, order = 100 }] : []
        );

        // An unknown target such as 99 falls back to the All tab but is still passed on as the
        // front target. In the tutorial the two answers part: target 2 preloads Reward, while the
        // top opens on Vek with target 0.
        Assert.Equal(preloaded, LotteryWarmupState.EntryTab(target));
        Assert.Equal((frontTarget, frontTab), LotteryWarmupState.TopEntry(target));
    }

    [Fact]
    public void A_tab_lists_its_enabled_lotteries_by_priority_and_a_spent_free_one_still_shows()
    {
        // Lotteries 2 and 3 now both have only an inactive price. The free one must stay listed
        // and the gear one must not.
        ListAll(freeActive: false);

        // The higher priority comes first, so 20 precedes 10.
        Assert.Equal([Free, Forge], LotteryTopMainState.CreateLotteries(TabType.All).Select(l => l.id));
        Assert.Equal([Forge], LotteryTopMainState.CreateLotteries(TabType.Vek).Select(l => l.id));
        Assert.Equal([Free], LotteryTopMainState.CreateLotteries(TabType.Reward).Select(l => l.id));
        Assert.Equal(0, LotteryTopMainState.GetLotteryCount(TabType.Gear));
        // A tab value outside the enum gives an empty list and no exception.
        Assert.Empty(LotteryTopMainState.CreateLotteries((TabType)9));
    }

    [Fact]
    public void The_buttons_put_paid_only_last_and_singles_before_elevens_with_their_kinds_and_costs()
    {
        ListAll();
        var buttons = LotteryViewModelExtension.CreateLottery(Forge).lotteryButtonList;

        // By price id the order is 101, 104, 102, 103. The paid-only single goes last even though
        // its count is 1, and the two other singles stay in id order.
        Assert.Equal(
            [
                (ButtonType.Normal, 1, 50),
                (ButtonType.Other, 1, 1),
                (ButtonType.Normal, 11, 500),
                (ButtonType.Limited, 1, 30),
            ],
            buttons.Select(b => (b.lotteryButtonType, b.count, b.numNeed))
        );
        Assert.Equal("bl_bonus", buttons[2].balloonAssetString);
        Assert.Equal("", buttons[0].balloonAssetString);
        // With a limit of 3 and nothing drawn yet, 3 are left.
        Assert.Equal((true, 3), (buttons[2].useLeft, buttons[2].numLeft));
        var free = LotteryViewModelExtension.CreateLottery(Free).lotteryButtonList.Single();
        Assert.Equal((ButtonType.Free, "free"), (free.lotteryButtonType, free.payItemAssetString));
    }

    [Theory]
    [InlineData(3u, 0u, false, 0, true)]
    [InlineData(5u, 0u, false, 0, true)]
    [InlineData(0u, 1u, true, 0, false)]
    public void A_reached_limit_disables_its_button_and_leaves_none_left(
        uint elevenCount,
        uint paidToday,
        bool elevenEnabled,
        int elevenLeft,
        bool paidEnabled
    )
    {
        // Three draws reach the limit of 3 exactly. Five exceed it, and the remainder must then
        // read 0 and not -2. In the last case the paid single's one draw of the day is used while
        // the eleven is untouched.
        ListAll(elevenCount, paidToday);
        var buttons = LotteryViewModelExtension.CreateLottery(Forge).lotteryButtonList;

        var eleven = buttons[2];
        Assert.Equal(elevenEnabled, eleven.isEnabled);
        // What is left and the cleared balloon are compared only for a disabled eleven, so the
        // expected count of the third case plays no part.
        if (!elevenEnabled)
            Assert.Equal((elevenLeft, (string?)null), (eleven.numLeft, eleven.balloonAssetString));
        Assert.Equal(paidEnabled, buttons[3].isEnabled);
    }

    [Theory]
    [InlineData(1, ButtonType.Other, false, 0)]
    [InlineData(0, ButtonType.Normal, true, 2)]
    public void A_ticket_paying_a_step_up_single_shows_no_step(int tickets, ButtonType type, bool useStep, int numStep)
    {
        // Lists a single price whose server record is at step 2. The other forge prices get no
        // record, which is why Single() can be used below.
        List(
            new LotteryPriceStruct
            {
                id = 101,
                lottery_id = Forge,
                is_active = true,
                step = 2,
            }
        );
        HoldTicket(tickets);
        var button = LotteryViewModelExtension.CreateLottery(Forge).lotteryButtonList.Single();

        // With one ticket the button becomes a ticket button and its step reads 0; with none it
        // stays a gem button at step 2.
        Assert.Equal((type, useStep, numStep), (button.lotteryButtonType, button.useStep, button.numStep));
        if (tickets > 0)
            Assert.Equal((false, (string?)null), (button.useLeft, button.balloonAssetString));
    }

    [Fact]
    public void A_held_weapon_ticket_pays_the_gem_single_but_never_the_eleven()
    {
        ListAll();
        HoldTicket(2);
        var buttons = LotteryViewModelExtension.CreateLottery(Forge).lotteryButtonList;

        // The ticket turns a cost of 50 gems into one ticket and brings its own picture, yet the
        // button keeps its place at the front.
        Assert.Equal(
            (ButtonType.Other, 1, "item_010"),
            (buttons[0].lotteryButtonType, buttons[0].numNeed, buttons[0].payItemAssetString)
        );
        // The button must refer to the store's own item, since the draw takes the id to send from
        // it.
        Assert.Same(store.items[7], buttons[0].item);
        Assert.Equal(ButtonType.Normal, buttons[2].lotteryButtonType);
        // A gem price paid by a general ticket has to name the ticket, here id 10.
        Assert.Equal(WeaponTicket, LotteryTopMainState.MasterItemIdFor(buttons[0].lotteryPrice, buttons[0].item));
        // The forge's own ticket is implied by its price: the draw names no item.
        Assert.Equal(0u, LotteryTopMainState.MasterItemIdFor(buttons[1].lotteryPrice, buttons[1].item));

        // A ticket item with amount 0 counts as not held, so the single goes back to gems.
        HoldTicket(0);
        Assert.Equal(
            ButtonType.Normal,
            LotteryViewModelExtension.CreateLottery(Forge).lotteryButtonList[0].lotteryButtonType
        );
    }

    /// <summary>
    /// Times are read as UTC whichever of the formats they come in, then moved nine hours ahead:
    /// 03:07 becomes 12:07. Hours and minutes are printed without padding, hence 12:7, and seconds
    /// are dropped. Text that is no date gives null, as do empty and null input.
    /// </summary>
    [Theory]
    [InlineData("2027-12-31 14:59:59", "期間:12/31 23:59 まで")]
    [InlineData("2027-01-05 03:07:00", "期間:1/5 12:7 まで")]
    [InlineData("2027-01-05T03:07:00Z", "期間:1/5 12:7 まで")]
    [InlineData("2027/01/05 03:07", "期間:1/5 12:7 まで")]
    [InlineData("いつか", null)]
    [InlineData("", null)]
    [InlineData(null, null)]
    public void The_period_is_the_closing_time_in_Japan(string? closedAt, string? expected) =>
        Assert.Equal(expected, LotteryViewModelExtension.GetPeriodText("", closedAt));

    [Fact]
    public void A_free_lottery_has_no_period_and_no_rates_and_a_gem_lottery_pays_in_gems()
    {
        ListAll();
        var forge = LotteryViewModelExtension.CreateLottery(Forge);
        var free = LotteryViewModelExtension.CreateLottery(Free);

        // 14:59:59 UTC on 31 December is 23:59 in Japan, so the date stays the same.
        Assert.Equal(
            (LotteryCommon.LotteryType.Vek, true, "期間:12/31 23:59 まで"),
            (forge.lotteryType, forge.useBtnEmission, forge.textCaution)
        );
        // The forge, which has both gem and item prices, is expected as Other, while the free
        // lottery below is expected as Gem with the gem picture.
        Assert.Equal(LotteryCommon.LotteryPayType.Other, forge.lotteryPayType);
        Assert.Equal(
            (LotteryCommon.LotteryType.Free, false, ""),
            (free.lotteryType, free.useBtnEmission, free.textCaution)
        );
        Assert.Equal((LotteryCommon.LotteryPayType.Gem, "gem"), (free.lotteryPayType, free.payItemAssetString));
    }

    /// <summary>
    /// Supplies just the price, with no ticket chosen.
    /// </summary>
    private sealed class ConfirmParameter(GameData.LotteryPrice price) : CHFSM.Parameter, LotteryConfirmStateParameter
    {
        public GameData.LotteryPrice lotteryPrice => price;
        public GameData.Item item => null;
    }

    // A confirmation whose modal cannot be had; it records where the draw went.
    private sealed class ModallessConfirm : LotteryConfirmState<ConfirmParameter>
    {
        public string went;

        public override UIView.Handler<ModalUseItemConfirmUIView> CreateModalUseItemUIView() => null;

        public override void OnOk() => went = "ok";

        public override void OnReturn() => went = "return";

        public override void OnShop() => went = "shop";
    }

    // With no modal to answer, the price buttons would stay off for good: the draw is returned from at once, whether
    // the player could pay or not.
    [Theory]
    [InlineData(0, 0)]
    [InlineData(100, 0)]
    public void A_confirmation_without_its_modal_returns_at_once(int charge, int free)
    {
        ListAll();
        store.balance.charge = charge;
        store.balance.free = free;
        var state = new ModallessConfirm();

        // Price 101 costs 50 gems, so a balance of 0 is too little and 100 is enough; both must
        // end in the same return.
        state.OnStateEnter(new ConfirmParameter(store.lotteries[Forge].First(p => p.server.id == 101)));

        Assert.Equal("return", state.went);
    }

    // The rates page is the game server's page of that lottery, its id written in decimal, under the rates title.
    [Fact]
    public void The_rates_page_is_the_servers_page_of_the_lottery()
    {
        // Creates the parameter without running its constructor, so no chain of outer state
        // parameters is needed. Its other fields stay at their defaults, and reading them in url
        // or title would break this test.
        var parameter = (LotteryTopEmissionRatioStateParameter)
            System.Runtime.CompilerServices.RuntimeHelpers.GetUninitializedObject(
                typeof(LotteryTopEmissionRatioStateParameter)
            );
        parameter.masterLetteryId = 12345;
        var state = new LotteryTopEmissionRatioState { parameter = parameter };

        Assert.Equal("web/lottery/ratio/12345", state.url);
        Assert.Equal("提供割合", state.title);
    }

    private sealed class ItemConfirmParameter(GameData.LotteryPrice price, GameData.Item ticket)
        : CHFSM.Parameter,
            LotteryConfirmStateParameter
    {
        public GameData.LotteryPrice lotteryPrice => price;
        public GameData.Item item => ticket;
    }

    // The use-item modal as a bare view: it keeps what the confirmation fills in and plays nothing.
    private sealed class BareUseItemView : ModalUseItemConfirmUIView
    {
        public override void Initialize() { }

        public override void ContaintsIn() { }
    }

    // A confirmation over the bare modal; it records where the draw went.
    private sealed class RecordingConfirm : LotteryConfirmState<ItemConfirmParameter>
    {
        public string went;

        public override UIView.Handler<ModalUseItemConfirmUIView> CreateModalUseItemUIView() =>
            new(new Engine.SceneObject("ModalUseItemConfirmUIView").AddComponent<BareUseItemView>());

        public override void OnOk() => went = "ok";

        public override void OnReturn() => went = "return";

        public override void OnShop() => went = "shop";
    }

    // What the modal asks follows what the price takes: paid gems alone for a paid-only price, both kinds for a gem
    // price (equality pays), one general ticket in place of gems, the price's count of its own ticket. A shortage of
    // gems turns OK into the way to the gem shop.
    [Theory]
    [InlineData(
        103u,
        20,
        1000,
        0,
        ModalUseItemConfirm.ConsumedType.ChargeGem,
        30,
        false,
        "ジェムが足りません\nジェムショップで購入しますか？",
        "shop"
    )]
    [InlineData(
        101u,
        20,
        30,
        0,
        ModalUseItemConfirm.ConsumedType.AllGems,
        50,
        true,
        "ジェムを消費して\n1回ガチャを引きますか？",
        "ok"
    )]
    [InlineData(
        102u,
        500,
        0,
        0,
        ModalUseItemConfirm.ConsumedType.AllGems,
        500,
        true,
        "ジェムを消費して\n11連ガチャを引きますか？",
        "ok"
    )]
    [InlineData(
        102u,
        499,
        0,
        0,
        ModalUseItemConfirm.ConsumedType.AllGems,
        500,
        false,
        "ジェムが足りません\nジェムショップで購入しますか？",
        "shop"
    )]
    [InlineData(
        101u,
        0,
        0,
        2,
        ModalUseItemConfirm.ConsumedType.Other,
        1,
        true,
        "ガチャチケットが使用可能です\nガチャチケットを使用してガチャを引きますか？",
        "ok"
    )]
    [InlineData(
        104u,
        0,
        0,
        3,
        ModalUseItemConfirm.ConsumedType.Other,
        1,
        true,
        "専用ガチャチケットを使用して\nガチャを引きますか？",
        "ok"
    )]
    public void The_confirmation_asks_for_what_the_price_takes_and_a_gem_shortage_leads_to_the_shop(
        uint priceId,
        int charge,
        int free,
        int tickets,
        ModalUseItemConfirm.ConsumedType consumed,
        int amount,
        bool enough,
        string message,
        string okGoesTo
    )
    {
        // For price 103 the 20 paid gems fall short of 30, and the 1000 free ones do not help. For
        // 101, 20 paid and 30 free add up to exactly 50 and suffice. For 102, 499 is one short of
        // 500.
        ListAll();
        store.balance.charge = charge;
        store.balance.free = free;
        // The ticket goes into the store as well as into the parameter; with a count of 0 the
        // parameter carries null.
        var ticket = tickets > 0 ? HoldTicket(tickets) : null;
        var state = new RecordingConfirm();

        state.OnStateEnter(new ItemConfirmParameter(store.lotteries[Forge].First(p => p.server.id == priceId), ticket));

        // The model is filled while the state is entered, so it can be read straight away.
        var model = state.modalUseItemConfirmUIView.view.viewModel;
        Assert.Equal(
            (consumed, amount, enough, message),
            (model.consumedType, model.consumedAmount, model.isEnoughPossesionGem, model.confirmMessage)
        );
        // A ticket price shows the number held and the item's picture, while a gem price shows
        // paid and free gems separately under the gem picture.
        if (consumed == ModalUseItemConfirm.ConsumedType.Other)
            Assert.Equal((tickets, "item_010"), (model.possessionOtherAmount, model.assetStringOtherIcon));
        else
            Assert.Equal(
                (charge, free, "gem"),
                (model.possessionChargeGemAmount, model.possessionFreeGemAmount, model.assetStringGemIcon)
            );
        Assert.Null(model.actGemHistory);
        Assert.Null(model.actLaw);

        // The same OK callback leads to OnOk or OnShop, depending on whether the gems sufficed on
        // entry.
        model.actOk();
        Assert.Equal(okGoesTo, state.went);
        // Return works from the same model and overwrites the recorded way out, so one entered
        // state can test both answers.
        model.actReturn();
        Assert.Equal("return", state.went);

        state.OnStateExit();
        // Leaving must clear both callbacks and the parameter, so that a late press on the modal
        // can no longer reach the finished state.
        Assert.Equal(
            (false, false, (ItemConfirmParameter?)null),
            (model.actOk is not null, model.actReturn is not null, state.parameter)
        );
    }
}
