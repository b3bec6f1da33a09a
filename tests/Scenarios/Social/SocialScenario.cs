/*
 * Drives a new account through the missions, the gift box and the market in one signed-in session,
 * by clicking real buttons and checking what the game then shows and stores. The three steps share
 * one Kernel and the GameData.instance store, and each step starts on the screen that the previous
 * one left open, so their order is fixed. The pattern is click, wait with Until on a small lookup
 * that gives null until its screen can be used, then assert on the view model and the stored
 * balances. Balances are read before the click that changes them and compared afterwards. Expected
 * counts, texts and prices are literals, so a change in the served content has to be matched here.
 */
using Engine;
using Engine.UI;
using Nemor;
using Scenarios.Boot;
using Scenarios.Runner;
using static Scenarios.Boot.BootSteps;
using TabType = Nemor.ViewModel.MissionTop.TabType;

namespace Scenarios.Social;

/// <summary>
/// The social screens of a new player, by mouse from the home: the missions with their tips, the cumulative mission
/// that a new account has complete received for its gems, the week's chain drawn, its second mission given up after
/// the question and its first, complete, received for its tips; the menu over the missions.
/// </summary>
public sealed class SocialScenario : Scenario
{
    /// <summary>
    /// Serves both ways: the mission with this id must head the cumulative list before the receipt
    /// and be absent from it afterwards.
    /// </summary>
    private const uint FirstMission = 1;
    /// <summary>
    /// The exact rise expected in balance.total, so a total of 100 before the receipt must read 150
    /// after it.
    /// </summary>
    private const int FirstMissionGems = 50;

    public override string Name => "social";

    public override string Description =>
        "opens the missions from home, receives the first cumulative mission and draws the week's chain";

    public override bool Drawn => false;

    public override async Task Run(ScenarioContext context)
    {
        var (kernel, services) = await Start(context, serviceOpen: true);
        // The lambda looks the path up at the moment it is called, so the hook reports the state
        // of that moment and not the one at startup.
        ScenarioHooks.ActiveStatePath = () => StatePath(kernel);
        await SignIn(context, kernel);
        await HomeSteps.ToTop(context, kernel);
        // Missions has to end on the mission top, because GiftBox begins by pressing that screen's
        // Return, and Market does the same with the gift box. The weekly mission and the gifts
        // also raise the tips that Market later spends.
        await Missions(context, kernel);
        await GiftBox(context, kernel);
        await Market(context, kernel);
        await Stop(context, services);
    }

    /// <summary>
    /// Gives the view only when its state is active, the parameter chain is filled and Touchable
    /// accepts it; otherwise null. That lets the same lookup act as wait condition and as accessor,
    /// and the null-forgiving uses rely on a wait having succeeded first.
    /// </summary>
    private static GiftBoxUIView? GiftBoxTop(Kernel kernel) =>
        Active<GiftBoxTopState>(kernel)?.parameter?.giftBoxUIView?.view is { } view && Touchable(view) ? view : null;

    // Back home from the missions, then the gift box: the welcome gifts, received all at once.
    private static async Task GiftBox(ScenarioContext context, Kernel kernel)
    {
        // The mission top must still be usable here, since the lookup's result is used without a
        // null check.
        await context.Click(Center(MissionTop(kernel)!, "Contents/Return"));
        await context.Until(() => HomeSteps.Top(kernel) is not null, "the home after the missions");
        var home = HomeSteps.Top(kernel)!.parameter.homeUIView.view;
        await context.Click(Center(home, "Contents/Gift"));
        await context.Until(() => GiftBoxTop(kernel) is not null, "the gift box");
        var view = GiftBoxTop(kernel)!;
        // Both the number of gifts and their text are pinned: a third gift, or one with another
        // description, fails the scenario.
        ScenarioContext.Assert(
            view.viewModel.giftList.Count == 2
                && view.viewModel.giftList.All(gift => gift.description == "ようこそ、灯りの街へ"),
            "the gift box lists the two welcome gifts"
        );
        await context.Frames(10);
        await context.Checkpoint("giftbox");
        // Read before the click, because receiving changes the stored amount. The check below asks
        // only for a rise, so the size of the gifts may change without breaking it.
        var tips = GameData.instance.player.tip;
        await context.Click(Center(view, "Contents/GetAll"));
        // This reward dialog hangs on the gift box's own state, whereas the missions show theirs
        // from separate receive-complete states.
        ModalGetResultUIView? Result() =>
            Active<GiftBoxTopState>(kernel)?.modalGetResultUIView?.view is { } result && Touchable(result)
                ? result
                : null;
        await context.Until(() => Result() is not null, "the rewards of the welcome gifts");
        var dialog = Result()!;
        ScenarioContext.Assert(
            dialog.viewModel.rewards.Length == 2 && GameData.instance.player.tip > tips,
            "the dialog lists both rewards and the tips are credited"
        );
        await context.Checkpoint("giftbox-received");
        await context.Click(Center(dialog, "Contents/Window/Ok"));
        // The view is looked up afresh on every poll, and the wait needs both the emptied list and
        // the caution object that takes its place; either one alone could be seen mid-change.
        await context.Until(
            () => GiftBoxTop(kernel) is { } top && top.viewModel.giftList.Count == 0 && top.caution.activeSelf,
            "the emptied gift box"
        );
        await context.Checkpoint("giftbox-empty");
        // The wait above looked at the view model only; this checks that the stored gifts are gone
        // too, so a list emptied just on screen would not pass.
        ScenarioContext.Assert(GameData.instance.gifts.Count == 0, "the store holds no gifts");
        // The shared menu walk gets one probe for the screen and one for its footer menu's state.
        // It has to leave the gift box on top, because Market's first click takes GiftBoxTop
        // without a null check.
        await Training.TrainingSidesScenario.Menu(
            context,
            () => GiftBoxTop(kernel) is not null,
            () => Active<GiftBoxFooterMenuTopState>(kernel) is not null,
            "giftbox-menu"
        );
    }

    /// <summary>
    /// Works like GiftBoxTop, but for the market: null while another state is active or the shop
    /// view does not pass Touchable.
    /// </summary>
    private static TokenShopUIView? TokenShopTop(Kernel kernel) =>
        Active<MarketTopState>(kernel)?.parameter?.tokenShopUIView?.view is { } view && Touchable(view) ? view : null;

    // From the gift box back home, then the menu's exchange: the market on the festival's tab while it has exchanges on
    // sale, then the tip tab, one exchange bought with the welcome tips, and the same row again the same day refused
    // by its daily limit.
    private static async Task Market(ScenarioContext context, Kernel kernel)
    {
        // Starts from the gift box that the previous step left open, and goes through the home
        // because the exchange is reached from the main menu there.
        await context.Click(Center(GiftBoxTop(kernel)!, "Contents/Return"));
        await context.Until(() => HomeSteps.Top(kernel) is not null, "the home after the gift box");
        var menu = await HomeSteps.MainMenu(context, kernel);
        await context.Click(Center(menu, "Panel/Exchange"));
        await context.Until(() => TokenShopTop(kernel) is not null, "the market");
        var shop = TokenShopTop(kernel)!;
        ScenarioContext.Assert(
            shop.viewModel.tabType == Nemor.ViewModel.TokenShop.TabType.EventShopItem,
            "the market opens on the festival's exchanges while they are on sale"
        );
        // Pins the festival's content: adding or removing an event exchange means changing this
        // number.
        ScenarioContext.Assert(shop.viewModel.eventShopItems.Count == 3, "the event tab lists its three exchanges");
        await context.Frames(10);
        // The event tab has no one token: each row says its own currency's holding once the player holds some, and the
        // header says none.
        ScenarioContext.Assert(
            !shop.textTokenAmount.sceneObject.activeInHierarchy,
            $"the event tab shows no token held in its header (\"{shop.textTokenAmount.text}\")"
        );
        await context.Checkpoint("market-event");

        await context.Click(Center(shop, "Contents/Tabs/TabTip"));
        // Waits for the view model to name the tip tab, not just for a usable shop, since the shop
        // was already usable before the click.
        await context.Until(
            () => TokenShopTop(kernel) is { } top && top.viewModel.tabType == Nemor.ViewModel.TokenShop.TabType.Tip,
            "the tip tab"
        );
        // Looked up again after the tab change, so the checks below read the view that is current
        // now and not the reference taken when the market opened.
        shop = TokenShopTop(kernel)!;
        ScenarioContext.Assert(shop.viewModel.tipItems.Count == 8, "the tip tab lists its eight exchanges");
        ScenarioContext.Assert(shop.textTokenAmount.sceneObject.activeInHierarchy, "the tip tab shows the tips held");
        await context.Frames(10);
        await context.Checkpoint("market");
        await Training.TrainingSidesScenario.Menu(
            context,
            () => TokenShopTop(kernel) is not null,
            () => Active<MarketFooterMenuTopState>(kernel) is not null,
            "market-menu"
        );

        // One baseline serves both purchases: with 1000 tips here, the first exchange must leave
        // 900 (tips - 100) and the daily one 700 (tips - 300). Reading it again between the two
        // would break the second check.
        var tips = GameData.instance.player.tip;
        await Buy(context, kernel, FirstOffer);
        // Used for both purchases, so the first dialog has to be closed before the second
        // purchase, or its presence would satisfy the second wait at once.
        ModalShopCompleteUIView? Complete() =>
            Active<MarketTopState>(kernel)?.modalShopCompleteUIView?.view is { } v && Touchable(v) ? v : null;
        await context.Until(() => Complete() is not null, "the exchange to complete");
        ScenarioContext.Assert(GameData.instance.player.tip == tips - 100, "the exchange spends its hundred tips");
        await context.Checkpoint("market-complete");
        await context.Click(Center(Complete()!, "Panel/Ok"));
        // Reads index 0, so it assumes that the offer bought as FirstOffer also stands first in
        // the list. The text must match exactly: five in all, less the one bought, leaves four.
        await context.Until(
            () => TokenShopTop(kernel) is { } top && top.viewModel.tipItems[0].info2 == "あと 4個",
            "the market again, with one exchange fewer left"
        );
        // Compares the label with the plain invariant digits, so a header that grouped thousands,
        // such as 1,900 for 1900, would fail.
        ScenarioContext.Assert(
            TokenShopTop(kernel)!.textTokenAmount.text
                == GameData.instance.player.tip.ToString(System.Globalization.CultureInfo.InvariantCulture),
            "the tips held drop"
        );
        await context.Checkpoint("market-after");

        // An exchange of once a day: once bought, the market shows none left today and offers it no more.
        await Buy(context, kernel, DailyOffer);
        await context.Until(() => Complete() is not null, "the daily exchange to complete");
        ScenarioContext.Assert(GameData.instance.player.tip == tips - 300, "the daily exchange spends its two hundred");
        await context.Click(Center(Complete()!, "Panel/Ok"));
        // Finds the daily offer's cell by id, stepping over cells that have no view model yet. The
        // result is null while the shop is not usable or the row is not among the scroll view's
        // items, which keeps the wait below polling.
        TokenShopExchangeItem? Daily() =>
            TokenShopTop(kernel)
                ?.scrollViewTip.items.Select(item => item.item)
                .FirstOrDefault(cell => cell.ViewModel?.id == DailyOffer);
        // Requires the completion dialog to be gone as well as the row to be refreshed. Reading
        // ViewModel directly is sound here, because Daily only matches a cell whose view model
        // carries the id.
        await context.Until(
            () => Complete() is null && Daily() is { } cell && cell.ViewModel.info2 == "あと 0個",
            "the market again, the daily exchange with none left today"
        );
        // The stock text and the button are separate things on the row, so the button is checked
        // on its own after the text has reached zero.
        ScenarioContext.Assert(!Daily()!.btnBuy.IsEnabled, "the day's exchange is not offered again today");
        await context.Frames(10);
        await context.Checkpoint("market-daily-limit");
    }

    // The tip tab's first exchange, five in all, and the oil barrel, once a day.
    private const uint FirstOffer = 1;
    /// <summary>
    /// Buy and Daily find this offer by id, so its place among the eight rows does not matter;
    /// FirstOffer's row, by contrast, is also read by position.
    /// </summary>
    private const uint DailyOffer = 4;

    /// <summary>
    /// Goes only as far as pressing Buy in the confirmation. The caller waits for the completion
    /// dialog, checks the price and closes it. The tip tab must be showing when this is called,
    /// since the row is taken from its scroll view.
    /// </summary>
    private static async Task Buy(ScenarioContext context, Kernel kernel, uint offer)
    {
        var shop = TokenShopTop(kernel)!;
        // First throws if no cell carries the offer, so a missing row stops the scenario here and
        // not in a later wait.
        var row = shop.scrollViewTip.items.First(item => item.item.ViewModel?.id == offer).item;
        await context.Click(CenterOf(shop, row.btnBuy.GetComponent<RectTransform>()));
        ModalShopConfirmUIView? Confirm() =>
            Active<MarketTopState>(kernel)?.modalShopConfirmUIView?.view is { } v && Touchable(v) ? v : null;
        await context.Until(() => Confirm() is not null, "the exchange's confirmation");
        // A tip-priced offer: the holding beside the price is the player's tips, with the tip's picture by it.
        var confirm = Confirm()!;
        var tips = GameData.instance.player.tip.ToString(System.Globalization.CultureInfo.InvariantCulture);
        // An assertion, not a wait: the picture must already be loaded when the confirmation
        // becomes usable. The amount is compared before the purchase, so it is the holding that
        // the price has yet to reduce.
        ScenarioContext.Assert(
            confirm.textPossessionAmount.text == tips
                && confirm.possessionIcon is { assetString: "reward_tip", LoadedImage: not null },
            $"the confirmation shows the tips held with the tip's picture ({confirm.textPossessionAmount.text})"
        );
        await context.Checkpoint("market-confirm");
        // Looks the dialog up again, because the checkpoint lies between the first lookup and this
        // click.
        await context.Click(Center(Confirm()!, "Panel/Body/Buy"));
    }

    /// <summary>
    /// The mission counterpart of GiftBoxTop; its null result is what the waits below poll on after
    /// the tips, the reward and the tab changes.
    /// </summary>
    private static MissionTopUIView? MissionTop(Kernel kernel) =>
        Active<MissionTopState>(kernel)?.parameter?.missionTopUIView?.view is { } view && Touchable(view) ? view : null;

    private static async Task Missions(ScenarioContext context, Kernel kernel)
    {
        var home = HomeSteps.Top(kernel)!.parameter.homeUIView.view;
        await context.Click(Center(home, "Contents/Mission"));
        // The tips are shown by a state of their own, so they need a lookup separate from
        // MissionTop. This wait relies on the account never having opened the missions: once the
        // tips are cleared, they would not be there to wait for.
        ModalTipsUIView? Tips() =>
            Active<MissionTopTipsState>(kernel)?.tutorialTipsPlayer?.modalTipsUIView?.view is { } view
            && Touchable(view)
                ? view
                : null;
        await context.Until(() => Tips() is not null, "the mission screen's tips on the first visit");
        await context.Frames(30);
        await context.Checkpoint("mission-tips");
        await context.Click(Center(Tips()!, "Contents/Panel/Ok"));
        await context.Until(() => MissionTop(kernel) is not null, "the mission top after the tips");
        var view = MissionTop(kernel)!;
        ScenarioContext.Assert(view.viewModel.selectedTab == TabType.Daily, "the home's button opens the daily tab");
        ScenarioContext.Assert(
            TutorialManager.instance.IsCleared(TutorialId.TIPS_MISSION),
            "the tips are reported as seen"
        );
        // The enum value is used as the index, so tabInfoList has to keep the order of TabType.
        var badge = view.tabInfoList[(int)TabType.Cumulative].transBadge;
        ScenarioContext.Assert(badge && badge.activeSelf, "the cumulative tab carries a badge");
        await context.Checkpoint("mission-daily");

        await context.Click(Center(view, "Contents/Tabs/TabCumulative"));
        await context.Until(
            () => MissionTop(kernel) is { } top && top.viewModel.selectedTab == TabType.Cumulative,
            "the cumulative tab"
        );
        // Taken again after the tab change; the list, the row and the click below all use this
        // view.
        view = MissionTop(kernel)!;
        var first = view.viewModel.missionListCumulative[0];
        ScenarioContext.Assert(
            first.id == FirstMission && first.isEnableGet && first.textMissionInfo == "灯りの仲間を3人そろえよう",
            "a new account's first cumulative mission is complete and listed first"
        );
        await context.Frames(10);
        await context.Checkpoint("mission-cumulative");

        // The baseline must be read before the receive click, because the reward is already
        // credited when the dialog is checked.
        var gems = GameData.instance.balance.total;
        // The row is found by id and its button through the component, because rows of the scroll
        // view have no fixed path to click by.
        var row = view.virtualScrollViewCumulative.items.First(item => item.item.id == FirstMission).item;
        await context.Click(CenterOf(view, row.btnGet.GetComponent<RectTransform>()));
        ModalGetResultUIView? Result() =>
            Active<MissionReceiveCompleteState>(kernel)?.modalGetResultUIView?.view is { } result && Touchable(result)
                ? result
                : null;
        await context.Until(() => Result() is not null, "the reward dialog of the received mission");
        var dialog = Result()!;
        ScenarioContext.Assert(dialog.viewModel.rewardText == "報酬を受け取りました", "the single receipt's text");
        ScenarioContext.Assert(
            GameData.instance.balance.total == gems + FirstMissionGems,
            $"the gems rise by {FirstMissionGems} ({gems} → {GameData.instance.balance.total})"
        );
        await context.Checkpoint("mission-received");
        await context.Click(Center(dialog, "Contents/Window/Ok"));
        await context.Until(() => MissionTop(kernel) is not null, "the mission top after the reward");
        view = MissionTop(kernel)!;
        // All is also true for an empty list, so this holds whether or not other cumulative
        // missions remain.
        ScenarioContext.Assert(
            view.viewModel.missionListCumulative.All(mission => mission.id != FirstMission),
            "the received mission has left the list"
        );
        // The header keeps its own copy of the number in its view model; comparing it with the
        // store shows that the receipt refreshed it.
        var header = Active<MissionTopState>(kernel)!.parameter.headerUIView.view;
        ScenarioContext.Assert(
            header.viewModel.numGem == GameData.instance.balance.total,
            "the header shows the new gem count"
        );
        await context.Checkpoint("mission-after-receipt");

        await context.Click(Center(view, "Contents/Tabs/TabWeekly"));
        await context.Until(
            () => MissionTop(kernel) is { } top && top.viewModel.selectedTab == TabType.Weekly,
            "the weekly tab"
        );
        view = MissionTop(kernel)!;
        ScenarioContext.Assert(view.btnWeeklyMissionStart.sceneObject.activeSelf, "the week's start button shows");
        // Before the week is drawn the two clear-count entries stay as made: their slots show, with nothing to take.
        ScenarioContext.Assert(
            view.weeklyRewardList.Count == 2
                && view.weeklyRewardList.All(slot => slot.sceneObject.activeSelf && !slot.btnGet.IsEnabled),
            "the clear-count slots show with their buttons off before the week begins"
        );
        await context.Checkpoint("mission-weekly-start");
        await context.Click(Center(view, "Contents/Main/Weekly/Start"));
        // Two listed missions are the sign that the draw has taken effect; the view is fetched
        // again only after that.
        await context.Until(
            () => MissionTop(kernel) is { } top && top.viewModel.missionListWeekly.Count == 2,
            "the week's chain to be drawn"
        );
        view = MissionTop(kernel)!;
        ScenarioContext.Assert(
            view.viewModel.weeklyStateList[0] == Nemor.ViewModel.MissionTop.WeeklyMissionState.Opened
                && !view.btnWeeklyMissionStart.sceneObject.activeSelf,
            "the chain's first places are open and the start button is gone"
        );
        ScenarioContext.Assert(
            view.weeklyRewardList.Count == 2 && view.weeklyRewardList.All(slot => slot.sceneObject.activeSelf),
            "the two clear-count rewards show once the week is drawn"
        );
        await context.Frames(10);
        await context.Checkpoint("mission-weekly-drawn");
        // Also covers the weekly receipt, which RetireWeekly starts at its end, so the menu walk
        // below sees the chain after both changes.
        await RetireWeekly(context, kernel);
        await Training.TrainingSidesScenario.Menu(
            context,
            () => MissionTop(kernel) is not null,
            () => Active<MissionFooterMenuTopState>(kernel) is not null,
            "mission-menu"
        );
    }

    // The first of the week's missions given up: the question in the system's words, then the mission is marked
    // given up and the row's give-up button is gone.
    private static async Task RetireWeekly(ScenarioContext context, Kernel kernel)
    {
        var view = MissionTop(kernel)!;
        // The row is chosen by its visible give-up button and not by its place in the chain. First
        // throws if no row offers one.
        var row = view.weeklyMissionList.First(r => r.btnDelete && r.btnDelete.activeInHierarchy);
        // Kept before the click, because the row may show something else by the time the store is
        // checked.
        var retired = row.viewModel.id;
        await context.Click(CenterOf(view, (RectTransform)row.btnDelete.transform));
        ModalGenericUIView? Question() => Dialog(Active<WeeklyMissionRetireConfirmState>(kernel)?.modalGenericUIView);
        await context.Until(() => Question() is not null, "the question before giving a weekly mission up");
        var question = Question()!;
        // Compared with the state machine's own constant, so rewording the question there needs no
        // change here.
        ScenarioContext.Assert(
            question.textMain.text == WeeklyMissionRetireStateMachine.ConfirmMessage,
            $"the question warns that the mission cannot be tried again ({question.textMain.text})"
        );
        await context.Checkpoint("mission-weekly-retire");
        await context.Click(Center(question, "Contents/Modal/Buttons/OkCancel/Ok"));
        // The enforcing state must be over as well as the mission top usable, so the check of the
        // store below does not run while the request is still being handled.
        await context.Until(
            () => Active<WeeklyMissionRetireEnforceState>(kernel) is null && MissionTop(kernel) is not null,
            "the mission top after giving up"
        );
        ScenarioContext.Assert(
            GameData.instance.weeklyMissions[retired].server.is_retired,
            "the mission is marked given up"
        );
        await context.Frames(20);
        await context.Checkpoint("mission-weekly-retired");
        // Runs after the giving up so that the row animation checked there starts from a chain
        // whose other mission is already retired.
        await ReceiveWeekly(context, kernel);
    }

    // The week's first mission, complete at the draw, received: the reward dialog, the tips credited, the row gone.
    private static async Task ReceiveWeekly(ScenarioContext context, Kernel kernel)
    {
        var view = MissionTop(kernel)!;
        // Selects by the visible receive button, since the chain still lists more than one
        // mission.
        var row = view.weeklyMissionList.First(r => r.btnGet && r.btnGet.sceneObject.activeInHierarchy);
        var received = row.viewModel.id;
        var tips = GameData.instance.player.tip;
        await context.Click(CenterOf(view, row.btnGet.GetComponent<RectTransform>()));
        ModalGetResultUIView? Result() =>
            Active<WeeklyMissionReceiveCompleteState>(kernel)?.modalGetResultUIView?.view is { } result
            && Touchable(result)
                ? result
                : null;
        await context.Until(() => Result() is not null, "the reward dialog of the weekly mission");
        ScenarioContext.Assert(
            GameData.instance.player.tip > tips,
            $"the weekly mission's tips are credited ({tips} → {GameData.instance.player.tip})"
        );
        await context.Checkpoint("mission-weekly-received");
        await context.Click(Center(Result()!, "Contents/Window/Ok"));
        // The received row lifts away and the second moves into its place before the new chain shows.
        await context.Until(
            () =>
                Active<MissionTopState>(kernel)?.parameter?.missionTopUIView?.view is { isWeeklyMissionChanged: true },
            "the weekly chain's change to play"
        );
        // The view is read from the state directly, as in the wait above, so it need not pass
        // Touchable while the rows are moving.
        var changing = Active<MissionTopState>(kernel)!.parameter.missionTopUIView.view;
        // Has to follow the wait with no frames or checkpoint between: the tweens are checked
        // while they play, and a delay could let them finish.
        ScenarioContext.Assert(
            changing.weeklyMissionList.Count == 2
                && Playing(changing.weeklyMissionList[0].tweenClear)
                && Playing(changing.weeklyMissionList[1].tweenMoveUp),
            "the received row plays its clear and the next row its move up"
        );
        // Accepts either outcome for the received mission, gone from the list or still there but
        // no longer receivable, and waits for the receive state to end so that the next step finds
        // the top screen.
        await context.Until(
            () =>
                Active<WeeklyMissionReceiveState>(kernel) is null
                && MissionTop(kernel) is { } top
                && top.viewModel.missionListWeekly.All(m => m.id != received || !m.isEnableGet),
            "the mission top after the weekly receipt"
        );
        await context.Frames(20);
    }

    /// <summary>
    /// The count is tested because All is true for an empty list, which would report an animation
    /// without tweens as playing. A missing controller counts as not playing.
    /// </summary>
    private static bool Playing(ZUIScripts.TweenListController animation) =>
        animation && animation.tweenList.Count > 0 && animation.tweenList.All(tween => tween.isPlaying);
}
