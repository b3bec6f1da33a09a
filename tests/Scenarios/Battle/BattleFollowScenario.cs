using System.Text.Json.Nodes;
using Engine;
using Nemor;
using Scenarios.Api;
using Scenarios.Runner;
using static Scenarios.Boot.BootSteps;

namespace Scenarios.Battle;

/// <summary>
/// A quest fought beside another player's supporter, whose result offers to follow that player. The first offer
/// brings the follow tips, whose report is lost once and sent again from the retry dialog; with the follow list
/// full, the follow button says so; the offer is declined, and the retry from the result is refused with a warning
/// that leads home. Next a ranking event's quest, which takes no supporter, is cleared alone: its ranking and
/// event-point pages come before the score, and its result offers no one to follow. With room in the list, the
/// first quest is cleared beside the supporter again: the offer meets a warning answer and a lost answer, and the
/// follow goes through once: the offer marks the supporter followed and counts one.
/// </summary>
public sealed class BattleFollowScenario : Scenario
{
    // The second of the local server's other players, who lends its leader: the first leads with the new player's own
    // leader, and a supporter never brings the player's own leader.
    private const ulong Lender = 90_000_002;

    // Follows of players who are not in the world, enough to fill a new player's follow list.
    private const ulong FillerFollows = 80_000_001;

    // The lamp-keepers' contest, a ranking event that shows its pages after the clear, and its one quest, which
    // like every ranking event's quest is played without a supporter.
    private const uint ContestEvent = 3;
    private const uint ContestQuest = 7001;
    private const int ContestClearPoints = 80;
    private const int ContestFirstReward = 50;
    private const int ContestFirstRewardRows = 2;
    private const int ContestSecondReward = 150;

    public override string Name => "battle-follow";

    public override string Description =>
        "a player's supporter is offered for following after the clear: its tips, a full list, a decline, a refused "
        + "retry; a ranking event's result pages on a clear without a supporter; a warning, a lost answer and the "
        + "follow";

    public override bool Drawn => false;

    public override async Task Run(ScenarioContext context)
    {
        var (kernel, services) = await BattleSteps.Home(context);
        var faults = new FaultyHttpClient(ServerAPI.httpClient!);
        ServerAPI.httpClient = faults;

        var capacity = (int)GameDataUtils.GetPlayerFollowCapacity();
        ScenarioContext.Assert(capacity > 0, $"a new player may follow players ({capacity})");
        SetFollows(context, [.. Enumerable.Range(0, capacity).Select(i => FillerFollows + (ulong)i)]);
        await Fight(context, kernel);
        await TipsAfterALostReport(context, kernel, faults);
        var modal = await Offer(context, kernel);
        ScenarioContext.Assert(
            modal.viewModel.followAmount == capacity && modal.viewModel.followCapAmount == capacity,
            $"the offer counts the full list ({modal.viewModel.followAmount} / {modal.viewModel.followCapAmount})"
        );
        await context.Checkpoint("follow-offer-full");
        await context.Click(FollowButton(modal));
        var notice = await BattleSteps.DialogOf(
            context,
            () => Active<BattleResultGrowthFollowState>(kernel)?.modalGenericUIView,
            "the notice that the follow list is full"
        );
        ScenarioContext.Assert(
            notice.viewModel.textMain.Contains("上限", StringComparison.Ordinal),
            $"the notice says the list is full ('{notice.viewModel.textMain}')"
        );
        await context.Checkpoint("follow-limit");
        await context.Click(Center(notice, BattleSteps.OkButton));
        await context.Until(() => Touchable(modal), "the offer to take touches again after the notice");
        await Decline(context, kernel, modal);
        ScenarioContext.Assert(ServerFollows(context).Count == capacity, "a full list sends no follow");
        await RefusedRetry(context, kernel, services);

        await Contest(context, kernel);

        SetFollows(context, []);
        await Fight(context, kernel);
        await context.Until(
            () =>
                BattleEndingsScenario.Progressed(kernel, () =>
                    Active<BattleResultGrowthFollowState>(kernel) is not null
                ),
            "the follow offer of the next clear beside the supporter",
            BattleSteps.BattleBudget
        );
        modal = await Offer(context, kernel);
        ScenarioContext.Assert(
            Active<BattleResultGrowthFollowTipsState>(kernel) is null
                && TutorialManager.instance.IsCleared(TutorialId.TIPS_FOLLOW),
            "the follow tips come only on the first offer"
        );
        ScenarioContext.Assert(modal.viewModel.followAmount == 0, "the offer counts the emptied list");
        await Warning(context, kernel, modal, services);
        await FollowAfterALostAnswer(context, kernel, modal, faults);
        var follows = ServerFollows(context);
        ScenarioContext.Assert(
            follows.Count == 1 && follows[0] == Lender,
            $"the server holds the follow once ({string.Join(", ", follows)})"
        );
        await Decline(context, kernel, modal);
        Active<BattleResultGrowthWaitState>(kernel)!.OnOk();
        await BattleEndingsScenario.Home(context, kernel, "the result to leave for home");
        await Stop(context, services);
    }

    // From the home into the quest with the lending player's supporter, cleared as its stage lays it out.
    private static async Task Fight(ScenarioContext context, Kernel kernel)
    {
        await BattleSteps.EnterBattle(context, kernel, supporterPlayerId: Lender);
        await BattleEndingsScenario.Playing(context, kernel);
        var npcs = Supporters(kernel);
        ScenarioContext.Assert(
            npcs.Count == 1 && npcs[0].PlayerId == Lender,
            $"the lending player's supporter fights beside the party ({string.Join(", ", npcs.Select(n => n.PlayerId))})"
        );
        await BattleEndingsScenario.Clear(context, kernel);
        await context.Until(
            () => Active<BattleResultScoreState>(kernel) is not null,
            "the result",
            BattleSteps.BattleBudget
        );
    }

    private static List<Player> Supporters(Kernel kernel) =>
        kernel.GetControllerState<BasicControllerState>().partyManager.NPCList;

    /// <summary>
    /// From the home into the contest's quest, as the quest screen starts it: with no supporter. Its pages come
    /// before the score, and with no other player in the battle the result offers no follow on its way to the last
    /// page, whose OK leaves for the home.
    /// </summary>
    private static async Task Contest(ScenarioContext context, Kernel kernel)
    {
        await BattleSteps.EnterBattle(context, kernel, ContestQuest, eventId: ContestEvent, withoutSupporter: true);
        await BattleEndingsScenario.Playing(context, kernel);
        ScenarioContext.Assert(
            Supporters(kernel).Count == 0,
            $"the contest is fought without a supporter ({string.Join(", ", Supporters(kernel).Select(n => n.PlayerId))})"
        );
        await BattleEndingsScenario.Clear(context, kernel);
        await ContestPages(context, kernel);
        var offered = false;
        await context.Until(() => BattleEndingsScenario.Progressed(kernel, () =>
                {
                    offered |= Active<BattleResultGrowthFollowState>(kernel) is not null;
                    return offered || Active<BattleResultGrowthWaitState>(kernel) is not null;
                }), "the contest's result to reach its last page", BattleSteps.BattleBudget);
        ScenarioContext.Assert(!offered, "a clear without a supporter offers no one to follow");
        Active<BattleResultGrowthWaitState>(kernel)!.OnOk();
        await BattleEndingsScenario.Home(context, kernel, "the contest's result to leave for home");
    }

    // The touch prompt that the page's "IN" brings in and its "WAIT" takes away.
    private static bool PromptShown(BattleResultRankingUIView view) =>
        view.transform.Find("Contents/Prompt") is { } prompt && prompt.sceneObject.activeSelf;

    // The rank block that the rank clip brings in where the scores were.
    private static bool RankShown(BattleResultRankingUIView view) =>
        view.transform.Find("Contents/Rank") is { } rank && rank.GetComponent<Engine.UI.CanvasGroup>() is { alpha: 1f };

    /// <summary>
    /// The contest's pages before the score: the battle's ranking score, a first one and so the best, then the event's
    /// points with the reward this clear reached and the next one. Each counts up, and touches take it on.
    /// </summary>
    private static async Task ContestPages(ScenarioContext context, Kernel kernel)
    {
        var ui = kernel.GetControllerState<BasicControllerState>().UI;
        var ranking = ui.BattleResultRankingUIView.view;
        await context.Until(
            () => Active<BattleResultEventRankingState>(kernel) is not null && PromptShown(ranking),
            "the ranking page to count up its score",
            BattleSteps.BattleBudget
        );
        var score = ranking.viewModel;
        ScenarioContext.Assert(
            score.numTotal > 0 && score.isHighScore && score.textClearTime.Contains(':'),
            $"the ranking page shows a first score as the best ({score.numTotal}, {score.textClearTime})"
        );
        ScenarioContext.Assert(
            score.rankDataPlayerAfter is { numEventRank: > 0 } && score.rankDataPlayerBefore is { numEventRank: 0 },
            $"the player is ranked ({score.rankDataPlayerAfter?.numEventRank}) after no place before"
        );
        ScenarioContext.Assert(!RankShown(ranking), "the rank block waits out of sight while the scores count");
        await context.Checkpoint("contest-ranking");
        // The clear's score passes the lowest of the rivals: a touch turns to the player's new place above one.
        ScenarioContext.Assert(
            score.isRankIn && score.rankDataOther is { numEventRank: > 0 },
            $"the clear passes a rival ({score.rankDataOther?.numEventRank})"
        );
        await context.Click(Center(ranking, "Contents/Touch"));
        await context.Until(
            () =>
                ranking.state == BattleResultRankingUIView.State.Finished && RankShown(ranking) && PromptShown(ranking),
            "the player's new place",
            BattleSteps.BattleBudget
        );
        await context.Checkpoint("contest-rank-in");
        await TouchOn(context, ranking, () => Active<BattleResultEventRankingState>(kernel) is not null);

        var points = ui.BattleEventPointUIView.view;
        await context.Until(
            () => Active<BattleResultEventPointUpState>(kernel) is not null && points.touchArea.activeSelf,
            "the event-point page to count up its points",
            BattleSteps.BattleBudget
        );
        await context.Checkpoint("contest-points");
        var model = points.viewModel;
        ScenarioContext.Assert(
            model.numGetClear == ContestClearPoints && model.numTotal == ContestClearPoints,
            $"the page counts the clear's {ContestClearPoints} points ({model.numGetClear}, total {model.numTotal})"
        );
        // Every row of the first reward is a line of its own, reached in this battle; the next reward is the goal.
        var goal = model.rewards.LastOrDefault();
        ScenarioContext.Assert(
            model.rewards.Length == ContestFirstRewardRows + 1
                && model
                    .rewards[..^1]
                    .All(line => line is { numEpAfter: ContestFirstReward, numEpMax: ContestFirstReward })
                && model.rewards[0].numEpBefore == 0
                && goal
                    is {
                        numEpBefore: ContestFirstReward,
                        numEpAfter: ContestClearPoints,
                        numEpMin: ContestFirstReward,
                        numEpMax: ContestSecondReward,
                    },
            "the page shows the reward reached and the next goal ("
                + string.Join(
                    "; ",
                    model.rewards.Select(line =>
                        $"{line.numEpMin} < {line.numEpBefore} -> {line.numEpAfter} / {line.numEpMax}"
                    )
                )
                + ")"
        );
        await TouchOn(context, points, () => Active<BattleResultEventPointUpState>(kernel) is not null);
        await context.Until(
            () => Active<BattleResultScoreState>(kernel) is not null,
            "the score after the contest's pages",
            BattleSteps.BattleBudget
        );
        ScenarioContext.Assert(
            GameData.instance.eventDatas.TryGetValue(ContestEvent, out var stored)
                && stored.event_point?.total_point == ContestClearPoints
                && stored.event_ranking?.score == (uint)score.numTotal,
            "leaving the pages keeps the contest's points and score"
        );
    }

    // Touches on a result page, as a player taps through its counting, until it has gone.
    private static async Task TouchOn(ScenarioContext context, UIView page, Func<bool> showing)
    {
        for (var touch = 0; touch < 20 && showing(); touch++)
        {
            await context.Click(Center(page, "Contents/Touch"));
            await context.Frames(20);
        }
        ScenarioContext.Assert(!showing(), "the page's touches take the result on");
    }

    // The first offer: its tips are reported as seen, the report's answer is lost, and the retry dialog sends it again.
    private static async Task TipsAfterALostReport(ScenarioContext context, Kernel kernel, FaultyHttpClient faults)
    {
        await context.Until(
            () =>
                BattleEndingsScenario.Progressed(kernel, () => Active<BattleResultGrowthTopState>(kernel) is not null),
            "the growth page",
            BattleSteps.BattleBudget
        );
        faults.TimeOutNext = 1;
        var dialog = await BattleSteps.DialogOf(
            context,
            () => Active<BattleResultGrowthFollowTipsErrorState>(kernel)?.modalGenericUIView,
            "the retry dialog of the lost tips report"
        );
        var modal = kernel.GetControllerState<BasicControllerState>().UI.BattleModalFollowUIView.view;
        ScenarioContext.Assert(
            modal.sceneObject.activeSelf && modal.supporterInfoList.Count == 1,
            "the offer lists the one supporter under the tips"
        );
        await context.Checkpoint("follow-tips-lost");
        await context.Click(Center(dialog, BattleSteps.RetryButton));
        ModalTipsUIView? Tips() =>
            Active<BattleResultGrowthFollowTipsState>(kernel)?.parameter?.UI?.ModalTipsUIView?.view is { } view
            && Touchable(view)
                ? view
                : null;
        await context.Until(() => Tips() is not null, "the follow tips", BattleSteps.BattleBudget);
        var tips = Tips()!;
        ScenarioContext.Assert(
            tips.viewModel.tipsList.Count > 0 && TutorialManager.instance.IsCleared(TutorialId.TIPS_FOLLOW),
            $"the tips show their pages ({tips.viewModel.tipsList.Count}) once the server has them as seen "
                + $"({TutorialManager.instance.IsCleared(TutorialId.TIPS_FOLLOW)})"
        );
        await context.Frames(30);
        await context.Checkpoint("follow-tips");
        await context.Click(Center(tips, "Contents/Panel/Ok"));
    }

    private static async Task<BattleModalFollowUIView> Offer(ScenarioContext context, Kernel kernel)
    {
        BattleModalFollowUIView? Open() =>
            Active<BattleResultGrowthFollowState>(kernel)?.parameter?.UI?.BattleModalFollowUIView?.view is { } view
            && Touchable(view)
                ? view
                : null;
        await context.Until(() => Open() is not null, "the follow offer", BattleSteps.BattleBudget);
        var modal = Open()!;
        var row = modal.supporterInfoList.Single();
        ScenarioContext.Assert(
            row.ViewModel.PlayerId == Lender && row.textName.Text.Length > 0,
            $"the offer names the lending player ('{row.textName.Text}')"
        );
        return modal;
    }

    private static Vector2 FollowButton(BattleModalFollowUIView modal) =>
        CenterOf(modal, (Engine.UI.RectTransform)modal.supporterInfoList[0].followButton.transform);

    // The offer's close, pressed by the back key: it slides out, and the result's last page takes the touches.
    private static async Task Decline(ScenarioContext context, Kernel kernel, BattleModalFollowUIView modal)
    {
        await Escape(context);
        var result = kernel.GetControllerState<BasicControllerState>().UI.BattleResultUIView.view;
        await context.Until(
            () =>
                Active<BattleResultGrowthWaitState>(kernel) is not null
                && !modal.sceneObject.activeSelf
                && Touchable(result),
            "the offer to close onto the result's last page"
        );
    }

    // The retry of the quest from the result, whose quest start the server answers with a warning: its OK leaves
    // for the home.
    private static async Task RefusedRetry(
        ScenarioContext context,
        Kernel kernel,
        Desktop.Services.LocalServices services
    )
    {
        var result = kernel.GetControllerState<BasicControllerState>().UI.BattleResultUIView.view;
        services.Server.Options.Refusals.RefuseNext("api/quest/start", ResponsePayload.WarningCode);
        await context.Click(Center(result, "Contents/Page2/End/Retry"));
        await BattleSteps.Warned(
            context,
            () => Active<BattleResultRetryWarningState>(kernel)?.modalGenericUIView,
            "the warning of the refused retry",
            "retry-warning"
        );
        await BattleEndingsScenario.Home(context, kernel, "the refused retry to leave for home");
    }

    // A warning answer to the follow: the server's message, and the offer again with nothing followed.
    private static async Task Warning(
        ScenarioContext context,
        Kernel kernel,
        BattleModalFollowUIView modal,
        Desktop.Services.LocalServices services
    )
    {
        services.Server.Options.Refusals.RefuseNext("api/friend/follow", ResponsePayload.WarningCode);
        await context.Click(FollowButton(modal));
        await BattleSteps.Warned(
            context,
            () => Active<BattleResultGrowthFollowWarningState>(kernel)?.modalGenericUIView,
            "the warning of the refused follow",
            "follow-warning"
        );
        await Offer(context, kernel);
        ScenarioContext.Assert(
            modal.supporterInfoList[0].IsEnabledFollowButton() && GameData.instance.followCount == 0,
            "after the warning nothing is followed and the button still offers the follow"
        );
    }

    // The follow's answer never arrives; the retry dialog sends it again, and the server answers the repeat once.
    private static async Task FollowAfterALostAnswer(
        ScenarioContext context,
        Kernel kernel,
        BattleModalFollowUIView modal,
        FaultyHttpClient faults
    )
    {
        faults.TimeOutNext = 1;
        await context.Click(FollowButton(modal));
        await BattleSteps.Answer(
            context,
            () => Active<BattleResultGrowthFollowErrorState>(kernel)?.modalGenericUIView,
            "the retry dialog of the lost follow answer",
            "follow-lost"
        );
        var done = await BattleSteps.DialogOf(
            context,
            () => Active<BattleResultGrowthFollowCompleteState>(kernel)?.modalGenericUIView,
            "the follow to complete"
        );
        ScenarioContext.Assert(
            done.viewModel.textHeader == BattleResultGrowthFollowCompleteState.Header
                && done.viewModel.textMain == BattleResultGrowthFollowCompleteState.Message,
            $"the follow is told done ('{done.viewModel.textHeader}' / '{done.viewModel.textMain}')"
        );
        await context.Checkpoint("follow-complete");
        await context.Click(Center(done, BattleSteps.OkButton));
        await Offer(context, kernel);
        ScenarioContext.Assert(
            !modal.supporterInfoList[0].IsEnabledFollowButton()
                && modal.viewModel.followAmount == 1
                && modal.textFollowAmount.Num == 1,
            "the offer marks the supporter followed and counts one"
        );
        await context.Checkpoint("follow-done");
    }

    // The player's follow list on the server, set as another device would have left it.
    private static void SetFollows(ScenarioContext context, List<ulong> follows) =>
        EditPlayer(context, player =>
            player["follows"] = new JsonArray([.. follows.Select(id => JsonValue.Create(id))])
        );

    private static List<ulong> ServerFollows(ScenarioContext context)
    {
        var follows = new List<ulong>();
        EditPlayer(context, player => follows.AddRange(player["follows"]!.AsArray().Select(id => (ulong)id!)));
        return follows;
    }

    private static void EditPlayer(ScenarioContext context, Action<JsonNode> edit)
    {
        // The world's other players, the lenders and a ranking's rivals, are left as they are.
        var own = (long)GameData.instance.player.id;
        var edited = ServerDatabase.EditPlayers(context, (_, player) => edit(player), id => id == own);
        ScenarioContext.Assert(edited == 1, $"the player is in the world ({edited})");
    }
}
