using Engine;
using Nemor;
using Scenarios.Battle;
using Scenarios.Boot;
using Scenarios.Runner;
using static Scenarios.Boot.BootSteps;

namespace Scenarios.Durability;

/// <summary>
/// The rest of the road to home from whatever the data folder holds (run with --data DIR): the terms if they were
/// never agreed to, the title, each tutorial step the server has not yet taken, the home's entry pages; then, with
/// ROAD_QUESTS=N, N clears of the first quest, each back to home; with ROAD_PURCHASES=N, N purchases of the smallest
/// gem pack from the shop of the header's gem button; with ROAD_ERRANDS, the requests of the home's screens that it
/// names (<see cref="RoadErrands"/>); with ROAD_TOUR=1, each screen that the home leads to opened and left, so that
/// every file of theirs is written and read. It prints a line "@ step" as each step begins, so that a parent process can kill it
/// at a chosen moment and start it again on the same folder. A purchase waits at its confirmation until the file
/// named by ROAD_PURCHASE_GATE exists, when that is set; with ROAD_PURCHASE_HOLD=1 the game's frames stand still
/// once the purchase is written down, so that the server's answer is never seen.
/// </summary>
public sealed class RoadToHomeScenario : Scenario
{
    public const string MarkPrefix = "@ ";
    public const string QuestsSetting = "ROAD_QUESTS";

    /// <summary>Set to 1, a new player has the tutorial cleared already, as most scenarios start.</summary>
    public const string TutorialClearedSetting = "ROAD_TUTORIAL_CLEARED";

    public const string PurchasesSetting = "ROAD_PURCHASES";
    public const string TourSetting = "ROAD_TOUR";
    public const string PurchaseGateSetting = "ROAD_PURCHASE_GATE";
    public const string PurchaseHoldSetting = "ROAD_PURCHASE_HOLD";

    // "movie": the day's free draw, whose movie then stands still for the kill; "visit": the lottery again, where
    // what that draw brought must be shown.
    public const string DrawSetting = "ROAD_DRAW";

    // The smallest gem pack, and the paid gems it brings.
    public const int PackGems = 60;
    private const int Pack = 0;
    private const int MaxTouches = 5;

    // Loops of the road before it counts as going nowhere; each loop waits at least a few frames.
    private const int MaxLoops = 2000;

    public override string Name => "road-to-home";

    public override string Description =>
        "from whatever the data folder holds (--data DIR), the rest of the road to home, marking each step";

    public override bool Long => true;

    // It reads no pixels: headless, its frames run undrawn (pictures, when asked for, still draw every frame).
    public override bool Drawn => false;

    public override async Task Run(ScenarioContext context)
    {
        var quests = int.TryParse(Environment.GetEnvironmentVariable(QuestsSetting), out var count) ? count : 0;
        var purchases = int.TryParse(Environment.GetEnvironmentVariable(PurchasesSetting), out var bought) ? bought : 0;
        var cleared = Environment.GetEnvironmentVariable(TutorialClearedSetting) == "1";
        var (kernel, services) = await Start(context, serviceOpen: true, playTutorial: !cleared);
        foreach (var told in Told)
            Mark("told " + told);
        // The player said no to a new game in place of one that is gone: the game ends there.
        if (services is null)
        {
            Mark("quit");
            return;
        }
        Mark("body");
        await Road(context, kernel);
        Mark("player " + GameData.instance.player.id);
        for (var quest = 0; quest < quests; quest++)
            await ClearQuest(context, kernel);
        for (var purchase = 0; purchase < purchases; purchase++)
            await Purchase(context, kernel);
        if (Environment.GetEnvironmentVariable(TourSetting) == "1")
            await Tour(context, kernel);
        if (Environment.GetEnvironmentVariable(RoadErrands.Setting) is { Length: > 0 } errands)
            await RoadErrands.Run(context, errands);
        if (Environment.GetEnvironmentVariable(DrawSetting) is { Length: > 0 } draw)
            await Draw(context, kernel, draw);
        Mark("done");
        await Stop(context, services);
    }

    /// <summary>A line the parent reads: the step that begins now.</summary>
    public static void Mark(string step)
    {
        Console.Out.WriteLine(MarkPrefix + step);
        Console.Out.Flush();
    }

    private static async Task Road(ScenarioContext context, Kernel kernel)
    {
        var last = "";
        void Step(string step)
        {
            if (step != last)
                Mark(step);
            last = step;
        }
        for (var loop = 0; loop < MaxLoops; loop++)
        {
            if (ErrorDialog(kernel) is { } error)
                throw new ScenarioFailure(
                    FailureKind.Assertion,
                    $"the start after a kill ends in an error: {error.textMain.text}; states: {StateCoverage.ActivePath()}"
                );
            if (Active<HomeState>(kernel) is not null && TutorialManager.instance.isCompleted)
            {
                Step("home");
                await HomeTop(context, kernel);
                Step("home-top");
                return;
            }
            if (Agreement(kernel) is { } terms)
            {
                Step("terms");
                await context.Click(Center(terms, "Contents/Modal/Start"));
                await context.Frames(10);
            }
            else if (TitleTouchable(kernel))
            {
                Step("title");
                await context.Click(TitleTouch);
                await context.Frames(30);
            }
            else if (Active<BattleOnlineScenarioTutorialState>(kernel) is { env: not null })
            {
                Step("battle");
                await TutorialBattleSteps.Battle(context, kernel);
            }
            else if (Active<StoryScenarioTopState>(kernel)?.parameter is { } story && story.scenarioPlayer.isPlaying)
            {
                var id = (TutorialId)story.masterTutorialId;
                Step("story " + id);
                if (id == TutorialId.SCENARIO_2)
                    await SignInScenario.StoryWithTips(context, kernel);
                else
                    await SignInScenario.Story(context, kernel, id, "story-" + id, skip: true);
            }
            else if (Active<OpeningMovieState>(kernel)?.movieRenderUIView?.view is { } movie && Touchable(movie))
            {
                Step("movie");
                await SignInScenario.Movie(context, kernel);
            }
            else if (SignInScenario.NameView(kernel) is not null)
            {
                Step("name");
                await SignInScenario.NameEntry(context, kernel);
            }
            else if (
                GuideSteps.Guide(kernel) is not null
                || Active<BattleState>(kernel) is not null && TutorialManager.instance.IsBattleTutorial2()
            )
            {
                Step("guide " + TutorialManager.instance.GetNext()?.masterTutorialId);
                await TutorialRoad.Rest(context, kernel);
            }
            else
                await context.Frames(10);
        }
        throw new ScenarioFailure(
            FailureKind.Stall,
            $"the road does not reach the home; states: {StateCoverage.ActivePath()}"
        );
    }

    // The home's entry pages (the day's bonus and its close-up, the announcements) taken in turn until its top takes touches; the
    // back key is never pressed, since at the top it goes back to the title.
    private static async Task HomeTop(ScenarioContext context, Kernel kernel)
    {
        for (var attempt = 0; attempt < MaxLoops; attempt++)
        {
            if (HomeSteps.Top(kernel) is not null && ModalMenuUIView.GetInstance() is null)
                return;
            var bonus = Active<LoginBonusState>(kernel);
            if (bonus?.loginBonusAcquireRewardUIView?.view is { } closeUp && Touchable(closeUp))
                await context.Click(Center(closeUp, "Contents/Touch"));
            else if (bonus?.loginBonusUIView?.view is { } sheet && Touchable(sheet))
                await context.Click(Center(sheet, "Contents/Touch"));
            else if (HomeSteps.News(kernel) is { } news && Touchable(news))
                await context.Click(Center(news, "Contents/Window/Return"));
            await context.Frames(30);
        }
        throw new ScenarioFailure(
            FailureKind.Stall,
            $"the home's top does not come; states: {StateCoverage.ActivePath()}"
        );
    }

    // Each screen of the monkey's tour from the home top, and back to it.
    private static async Task Tour(ScenarioContext context, Kernel kernel)
    {
        var watch = new Monkey.MonkeyScenario.DeadScreenWatch();
        foreach (var (name, way) in Monkey.MonkeyScenario.Tour)
        {
            Mark("tour " + name);
            await Monkey.MonkeyScenario.ReachHomeTop(context, kernel, watch);
            await Monkey.MonkeyScenario.Enter(context, kernel, watch, name, way);
        }
        await Monkey.MonkeyScenario.ReachHomeTop(context, kernel, watch);
        await HomeTop(context, kernel);
        Mark("tour-home");
    }

    // A clear of the first quest: its start and its story scene, the ambush felled, the road's end to the boss and
    // its entrance, the last blow (the quest end is sent), the answer's result, the quest's list and the home.
    private static async Task ClearQuest(ScenarioContext context, Kernel kernel)
    {
        Mark("quest");
        await BattleSteps.EnterBattle(context, kernel);
        await BattleEndingsScenario.Playing(context, kernel);
        await BattleEndingsScenario.Clear(context, kernel, () => Mark("quest-end"));
        await context.Until(
            () => Active<BattleResultScoreState>(kernel) is not null,
            "the quest end's answer and the result",
            BattleSteps.BattleBudget
        );
        Mark("quest-answered " + Active<BattleResultScoreState>(kernel)!.parameter.clearCount);
        await BattleSteps.LeaveResult(context, kernel);
        // The result returns to the quest's list; the footer's home button leads home from there.
        await Quest.QuestSteps.FooterHome(context, kernel);
        await HomeTop(context, kernel);
        Mark("quest-home");
    }

    // A purchase of the smallest gem pack: the stand-alone shop from the header's gem button, an adult's age the first time it asks, the
    // order, its confirmation, the new balance, the way home.
    private static async Task Purchase(ScenarioContext context, Kernel kernel)
    {
        Mark("purchase");
        await Shop.ShopScenario.HeaderGem(context, kernel);
        await context.Until(
            () =>
                AgeQuestion(kernel) is { } question && Touchable(question)
                || Shop.ShopScenario.SelectProduct(kernel)?.parameter?.modalHCShopUIView?.view is { } v && Touchable(v)
                || Active<GeneralHCShopNoticeState>(kernel) is not null,
            "the shop to ask the age or show its products"
        );
        if (AgeQuestion(kernel) is { } asked)
            await context.Click(Center(asked, "Panel/Ok"));
        var paid = 0;
        // The list that follows the age's registration slides in while it already takes touches: a touch that
        // found its row still on the way is given again.
        for (var touch = 0; Confirmation(kernel) is null; touch++)
        {
            if (touch == MaxTouches)
                throw new ScenarioFailure(
                    FailureKind.Stall,
                    $"the purchase confirmation does not come; states: {StateCoverage.ActivePath()}"
                );
            var list = await Shop.ShopScenario.ProductList(context, kernel);
            paid = GameData.instance.balance.charge;
            await context.Click(
                Shop.ShopScenario.CenterOf(list, Shop.ShopScenario.GemRow(list, Pack).buyButton.sceneObject)
            );
            for (var frame = 0; frame < 120 && Confirmation(kernel) is null; frame += 10)
                await context.Frames(10);
        }
        await context.Until(() => Touchable(Confirmation(kernel)!), "the purchase confirmation to take touches");
        Mark("purchase-order");
        if (Environment.GetEnvironmentVariable(PurchaseGateSetting) is { Length: > 0 } gate)
            await ChildRuns.Wait(context, () => File.Exists(gate), "the go-ahead to buy");
        await context.Click(Center(Confirmation(kernel)!, "Panel/Body/Buy"));
        // Seen at once where the touch's own frame wrote it down, before a next frame waits on the request.
        bool Written() =>
            Settings.GetString(PaymentStandIn.PendingPurchaseSetting).Length > 0
            || GameData.instance.balance.charge > paid;
        if (!Written())
            await context.Until(Written, "the purchase to be written down");
        Mark("purchase-pending");
        // Standing still on the frame thread: the server's answer waits, unread, for the kill.
        if (Environment.GetEnvironmentVariable(PurchaseHoldSetting) == "1")
            Thread.Sleep(TimeSpan.FromMinutes(1));
        await context.Until(
            () =>
                GameData.instance.balance.charge == paid + PackGems
                && Shop.ShopScenario.SelectProduct(kernel)?.parameter?.modalHCShopUIView?.view is { } v
                && Touchable(v),
            "the purchase's gems and the product list again"
        );
        Mark("purchase-granted " + GameData.instance.balance.charge);
        var after = await Shop.ShopScenario.ProductList(context, kernel);
        await context.Click(Center(after, "Contents/Return"));
        await HomeTop(context, kernel);
        Mark("purchase-home");
    }

    // The free eleven-draw from the footer, whose movie stands still on the frame thread once it plays; or the
    // lottery opened again, where an unshown draw plays again to its result.
    private static async Task Draw(ScenarioContext context, Kernel kernel, string how)
    {
        if (how == "movie")
        {
            await Lottery.LotteryScenario.OpenTop(context, kernel);
            await Lottery.LotteryScenario.Press(context, kernel, Lottery.LotteryScenario.FreeLottery, 0);
            var dialog = await Lottery.LotteryScenario.Generic(context, kernel);
            await context.Click(Shop.PurchaseRoad.GenericButton(dialog, "Ok"));
            await context.Until(() => Active<LotteryAnimationState>(kernel) is not null, "the draw's movie");
            await context.Frames(10);
            Mark("draw-movie");
            Thread.Sleep(TimeSpan.FromMinutes(1));
            return;
        }
        var footer = Active<HomeTopState>(kernel)!.parameter.footerUIView.view;
        await context.Click(Center(footer, "Contents/Bar/Lottery"));
        await context.Until(
            () => Active<LotteryAnimationState>(kernel) is not null || Active<LotteryTopMainState>(kernel) is not null,
            "the lottery"
        );
        if (Active<LotteryAnimationState>(kernel) is not null)
            Mark("draw-replayed");
        var result = await Lottery.LotteryScenario.ResultAtRest(context, kernel, "the unshown draw's result");
        Mark("draw-result " + result.viewModel.resultItems.Length);
        await context.Checkpoint("draw-result");
        if (UnshownDraw.Find(GameData.instance.player.id) is null)
            Mark("draw-crossed-out");
    }

    private static ModalHCShopConfirmAgeUIView? AgeQuestion(Kernel kernel) =>
        Active<GeneralHCShopConfirmMinorState>(kernel)?.modalHCShopConfirmAgeUIView?.view;

    private static ModalShopConfirmUIView? Confirmation(Kernel kernel) =>
        Active<GeneralHCShopGetOrderConsentState>(kernel)?.parameter?.modalShopConfirm?.view;
}
