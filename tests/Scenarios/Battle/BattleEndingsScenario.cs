using System.Text.Json.Nodes;
using Desktop.Services;
using Engine;
using Nemor;
using Scenarios.Api;
using Scenarios.Runner;
using static Scenarios.Boot.BootSteps;

namespace Scenarios.Battle;

/// <summary>
/// The other ways a battle ends, against the real server: the pause menu with its settings, its restart and its
/// give-up; a defeat continued with the continue item, a time-up continued with gems and a defeat whose offer is
/// declined; a cleared battle retried from its result; a clear whose quest-end answer is lost and sent again from
/// the retry dialog; and an event quest of a ranking event whose shop-variant pages go straight to the score.
/// </summary>
public sealed class BattleEndingsScenario : Scenario
{
    private const uint EventQuestId = 5001;

    // The festival's race against its lanterns, whose limit runs out while the party waits.
    private const uint ShortQuestId = 5003;
    private const float ShortQuestLimit = 30f;
    private const float FastForward = 4f;
    private const uint LanternFestival = 1;
    private const uint ContinueItem = 6;
    private const string PlayerName = "ユナ";
    private const int AmbushGroup = 1;
    private const int BossGroup = 2;
    private const string ExitName = "Exit1";

    // A refusal that the payment service reports as an error.
    private const int RefusedCode = 500;

    // Every transfer of one request: the first and its four automatic repeats.
    private const int TransfersPerRequest = 5;

    public override string Name => "battle-endings";

    // Long: it builds six stages one after another. Full runs take all its parts; a quick run (--short) only the
    // first, the pause menu.
    public override bool Long => true;

    public override IReadOnlyDictionary<string, string>? ShortForm =>
        new Dictionary<string, string> { ["ENDINGS_PARTS"] = "1" };

    public override string Description =>
        "pause, settings, restart and give up; continues by item and gems, a declined one; a time-up; a retry from "
        + "the result; a lost quest-end answer; an event quest with no ranking page";

    public override bool Drawn => false;

    public override async Task Run(ScenarioContext context)
    {
        var (kernel, services) = await BattleSteps.Home(context);
        FieldTheParty(context);
        await FetchItems(context);
        var faults = new FaultyHttpClient(ServerAPI.httpClient!);
        ServerAPI.httpClient = faults;

        // ENDINGS_PARTS runs only the first parts; each starts from home.
        Func<Task>[] parts =
        [
            () => PauseMenu(context, kernel, faults),
            () => Continues(context, kernel, services, faults),
            () => RefusedContinue(context, kernel, services),
            () => ResultRetryAndLostAnswer(context, kernel, faults),
            () => EventQuest(context, kernel),
        ];
        foreach (var part in parts.Take(Setting("ENDINGS_PARTS", parts.Length)))
            await part();
        await Stop(context, services);
    }

    // The pause menu: the battle settings, a restart of the same quest, then a give-up that ends at home.
    private static async Task PauseMenu(ScenarioContext context, Kernel kernel, FaultyHttpClient faults)
    {
        await Enter(context, kernel, BattleSteps.QuestId, 0, QuestType.MAIN);
        var pause = await Pause(context, kernel, byBackKey: true);
        await context.Checkpoint("pause-menu");

        await context.Click(Center(pause, "Contents/BattleSettings"));
        await context.Until(
            () =>
                Active<BattleOnlinePauseConfigState>(kernel)?.parameter?.UI?.ModalConfigUIView?.view is { } modal
                && Touchable(modal),
            "the battle settings to open"
        );
        var config = Active<BattleOnlinePauseConfigState>(kernel)!.parameter.UI.ModalConfigUIView.view;
        ScenarioContext.Assert(
            config.viewModel.tabType == Nemor.ViewModel.ModalConfig.TabType.Battle,
            "the battle settings open on the battle tab"
        );
        await context.Checkpoint("pause-settings");
        await context.Click(Center(config, "Panel/Ok"));
        await context.Until(() => PauseTouchable(kernel) is not null, "the menu to come back after the settings");
        ScenarioContext.Assert(
            kernel.GetControllerState<BasicControllerState>().BattleProcessor.Pause,
            "the battle stays paused through the settings"
        );

        // The quest detail slides in over the menu with the quest's enemies; its return gives the menu back.
        await context.Click(Center(pause, "Contents/Window/Detail"));
        ModalQuestDetailUIView? Detail() =>
            Active<BattleOnlinePauseDetailState>(kernel)?.parameter?.UI?.ModalQuestDetailUIView?.view
                is ModalQuestDetailUIView view
            && Touchable(view)
                ? view
                : null;
        await context.Until(() => Detail() is not null, "the quest detail to open over the menu");
        var detail = Detail()!;
        ScenarioContext.Assert(detail.viewModel.enemyList.Count > 0, "the detail lists the quest's enemies");
        await context.Checkpoint("pause-detail");
        await context.Click(Center(detail, "Panel/Return"));
        await context.Until(() => PauseTouchable(kernel) is not null, "the menu to come back after the detail");

        await context.Click(Center(pause, "Contents/Window/Restart"));
        var confirm = await Confirmation(context, kernel);
        ScenarioContext.Assert(
            confirm.viewModel.containtsType == Nemor.ViewModel.BattleResignConfirm.ContaintsType.Retry,
            "the restart asks first"
        );
        await context.Checkpoint("restart-confirm");
        await context.Click(Center(confirm, "Contents/Window/Confirm"));
        await context.Until(() => Active<BattleRetryState>(kernel) is not null, "the restart's start requests");
        await context.Until(
            () => Active<BattleSceneLoadingState>(kernel) is not null,
            "the restart to reload the scene",
            BattleSteps.BattleBudget
        );
        await Playing(context, kernel);

        pause = await Pause(context, kernel);
        await context.Click(Center(pause, "Contents/Window/Resign"));
        confirm = await Confirmation(context, kernel);
        ScenarioContext.Assert(
            confirm.viewModel.containtsType == Nemor.ViewModel.BattleResignConfirm.ContaintsType.Retire,
            "the give-up asks first"
        );
        // The give-up's quest-end answer never arrives: the retry dialog sends it again.
        faults.TimeOutNext = 1;
        await context.Click(Center(confirm, "Contents/Window/Confirm"));
        await BattleSteps.Answer(
            context,
            () => Active<BattleOnlineFaildFatalErrorState>(kernel)?.modalGenericUIView,
            "the retry dialog of the give-up's lost answer",
            "give-up-lost"
        );
        await context.Until(
            () =>
                Active<BattleOnlineFaildState>(kernel) is not null
                || Active<HomeState>(kernel) is not null
                || Active<QuestState>(kernel) is not null,
            "the give-up to report the quest's end again"
        );
        await Home(context, kernel, "the give-up to leave for home");
    }

    // In the quest with a short limit: a time-up continued with the continue item, a defeat continued with gems, and
    // a defeat declined. The enemies wait in an ambush that the idle party never springs.
    private static async Task Continues(
        ScenarioContext context,
        Kernel kernel,
        LocalServices services,
        FaultyHttpClient faults
    )
    {
        await Enter(context, kernel, ShortQuestId, LanternFestival, QuestType.EVENT);
        var state = kernel.GetControllerState<BasicControllerState>();
        ScenarioContext.Assert(
            kernel.Time.GetInitTimeLimit() == ShortQuestLimit,
            $"the quest's limit is {ShortQuestLimit} seconds ({kernel.Time.GetInitTimeLimit()})"
        );

        // The battle steps a fixed 60th of a second a frame, so the wait runs fast-forward: a slow machine draws few
        // frames a second. The banner plays for a second and a half of real time, so the offer may follow it before
        // a frame of the scenario sees it.
        // The offer's first query of the gem balance is refused; its retry dialog asks again.
        services.Server.Options.Refusals.RefuseNext("payment/balance", RefusedCode);
        Time.timeScale = FastForward;
        try
        {
            await context.Until(
                () => state.TimeOver is { activeSelf: true } || Active<BattleOnlineContinueState>(kernel) is not null,
                "the time-up banner",
                BattleSteps.BattleBudget
            );
        }
        finally
        {
            Time.timeScale = 1f;
        }
        await BattleSteps.Answer(
            context,
            () => Active<BattleOnlineContinueWarmupErrorState>(kernel)?.modalGenericUIView,
            "the retry dialog of the refused balance query",
            "continue-balance-refused"
        );
        ScenarioContext.Assert(
            kernel.Time.IsTimeOver() && state.partyManager.PlayerList.All(player => !player.Combat.IsDead),
            "the limit ran out with the party standing"
        );
        await context.Checkpoint("time-up");
        var offer = await Offer(context, kernel);
        ScenarioContext.Assert(
            offer.viewModel.consumeItemType == Nemor.ViewModel.BattleContinue.ConsumeItemType.Ostrel,
            "a player holding the continue item is offered to spend it"
        );
        ScenarioContext.Assert(!state.TimeOver.activeSelf, "the time-up banner leaves when the offer opens");
        await context.Checkpoint("continue-item");
        // The continue's answer never arrives: the retry dialog sends it again, and the server answers the repeat.
        faults.TimeOutNext = 1;
        await context.Click(Center(offer, "Contents/Window/Continue"));
        await BattleSteps.Answer(
            context,
            () => Active<BattleOnlineContinueErrorState>(kernel)?.modalGenericUIView,
            "the retry dialog of the continue's lost answer",
            "continue-lost"
        );
        await Playing(context, kernel);
        ScenarioContext.Assert(
            GameDataUtils.GetItemDataByMasterItemId(ContinueItem) is not { server.amount: > 0 },
            "the continue spent the item"
        );
        ScenarioContext.Assert(
            !kernel.Time.IsTimeOver() && kernel.Time.GetTimeLimit() > ShortQuestLimit / 2f,
            $"the time limit is restored ({kernel.Time.GetTimeLimit()} s left)"
        );

        var gemsBefore = GameData.instance.balance!.total;
        Defeat(state);
        offer = await Offer(context, kernel);
        ScenarioContext.Assert(
            offer.viewModel.consumeItemType == Nemor.ViewModel.BattleContinue.ConsumeItemType.Gem
                && offer.viewModel.isEnoughAmount,
            "without the item the continue is offered for gems"
        );
        await context.Checkpoint("continue-gems");
        await context.Click(Center(offer, "Contents/Window/Continue"));
        await Playing(context, kernel);
        ScenarioContext.Assert(
            GameData.instance.balance.total == gemsBefore - offer.viewModel.needGem,
            $"the continue cost {offer.viewModel.needGem} gems ({gemsBefore} -> {GameData.instance.balance.total})"
        );
        // The controlled character rises through its revival's stiffness.
        await context.Until(
            () => state.partyManager.PlayerList.All(player => !player.Combat.IsDead),
            "the party to stand again",
            BattleSteps.BattleBudget
        );

        Defeat(state);
        offer = await ShortOfGems(context, kernel, services);
        // The game over can pass between two looks of the scenario (the tap itself takes two frames), so a hook
        // of the frame notes what it was like.
        BattleOnlineContinueFaildState? gameOver = null;
        var bannerPlayed = false;
        void Watch()
        {
            if (Active<BattleOnlineContinueFaildState>(kernel) is not { parameter: not null } seen)
                return;
            gameOver ??= seen;
            bannerPlayed |= seen.parameter.isPlayQuestFailed && seen.mQuestFailedAnimator is { IsPlaying: true };
        }
        EngineHost.AddFrameHook(FrameStage.Update, Watch);
        try
        {
            // The game over's quest-end answer never arrives: the retry dialog sends it again.
            faults.TimeOutNext = 1;
            await context.Click(Center(offer, "Contents/Window/Resign"));
            await BattleSteps.Answer(
                context,
                () => Active<BattleOnlineContinueFaildErrorState>(kernel)?.modalGenericUIView,
                "the retry dialog of the game over's lost answer",
                "game-over-lost"
            );
            await context.Until(
                () => gameOver is not null,
                "the game over after the declined offer",
                BattleSteps.BattleBudget
            );
            if (Active<BattleOnlineContinueFaildState>(kernel) is not null)
                await context.Checkpoint("quest-failed");
            await context.Until(
                () => bannerPlayed || Active<BattleOnlineContinueFaildState>(kernel) is null,
                "the quest-failed banner"
            );
        }
        finally
        {
            EngineHost.RemoveFrameHook(FrameStage.Update, Watch);
        }
        ScenarioContext.Assert(bannerPlayed, "the declined offer plays the quest-failed banner");
        await Home(context, kernel, "the declined offer to leave for home");
    }

    // A continue that the server answers with a warning: its message, then out of the battle to the home.
    private static async Task RefusedContinue(ScenarioContext context, Kernel kernel, LocalServices services)
    {
        GiveGems(context);
        await Enter(context, kernel, ShortQuestId, LanternFestival, QuestType.EVENT);
        Defeat(kernel.GetControllerState<BasicControllerState>());
        var offer = await Offer(context, kernel);
        ScenarioContext.Assert(
            offer.viewModel.consumeItemType == Nemor.ViewModel.BattleContinue.ConsumeItemType.Gem
                && offer.viewModel.isEnoughAmount,
            "with gems again the continue is offered for them"
        );
        services.Server.Options.Refusals.RefuseNext("api/quest/continue", ResponsePayload.WarningCode);
        await context.Click(Center(offer, "Contents/Window/Continue"));
        await BattleSteps.Warned(
            context,
            () => Active<BattleOnlineContinueWarningState>(kernel)?.modalGenericUIView,
            "the warning of the refused continue",
            "continue-warning"
        );
        await Home(context, kernel, "the refused continue to leave for home");
    }

    private static void GiveGems(ScenarioContext context) =>
        ServerDatabase.Execute(context, "UPDATE wallets SET free = 1000");

    // A cleared battle retried from its result; in the retried battle the quest end's answer is lost, and the
    // retry dialog's OK sends it again and the result follows.
    private static async Task ResultRetryAndLostAnswer(ScenarioContext context, Kernel kernel, FaultyHttpClient faults)
    {
        await Enter(context, kernel, BattleSteps.QuestId, 0, QuestType.MAIN);
        var cutIn = kernel.GetControllerState<BasicControllerState>().UI.BattleResultUIView.view.questClearCutIn;
        var asked = false;
        void Asked(BattleShowQuestClearTextEvent _) => asked = true;
        EventDispatcher.I?.AddEventListener<BattleShowQuestClearTextEvent>(Asked);
        await Clear(context, kernel);
        await context.Until(() => asked, "the win's quest-clear text", BattleSteps.BattleBudget);
        EventDispatcher.I?.RemoveEventListener<BattleShowQuestClearTextEvent>(Asked);
        await context.Frames(30);
        ScenarioContext.Assert(cutIn.activeInHierarchy, "the quest-clear text shows over the win");
        await context.Checkpoint("quest-clear-text");
        await context.Until(
            () => !cutIn.activeSelf,
            "the quest-clear text to leave by itself",
            BattleSteps.BattleBudget
        );
        await context.Until(
            () => Active<BattleResultScoreState>(kernel) is not null,
            "the result",
            BattleSteps.BattleBudget
        );
        var clears = Active<BattleResultScoreState>(kernel)!.parameter.clearCount;
        await ResultFilled(context, kernel, "result-score");
        await ThroughResult(context, kernel);
        var result = kernel.GetControllerState<BasicControllerState>().UI.BattleResultUIView.view;
        ScenarioContext.Assert(result.viewModel.useRetryQuestButton, "the quest can be played again: retry is offered");
        await context.Until(() => Touchable(result), "the last page's buttons to take touches");
        await context.Checkpoint("result-last-page");
        await context.Click(Center(result, "Contents/Page2/End/Retry"));
        await context.Until(
            () =>
                Active<BattleResultRetryState>(kernel) is not null
                || Active<BattleSceneLoadingState>(kernel) is not null,
            "the retry's start requests"
        );
        await context.Until(
            () => Active<BattleSceneLoadingState>(kernel) is not null,
            "the retry to reload the scene",
            BattleSteps.BattleBudget
        );
        await Playing(context, kernel);

        // The connection drops under the first transfers, which the client sends again by itself; the last answer
        // never arrives.
        await Clear(context, kernel, () =>
        {
            faults.DropNext = TransfersPerRequest - 1;
            faults.TimeOutNext = 1;
        });
        var dialog = await BattleSteps.DialogOf(
            context,
            () => Active<BattleOnlineClearFatalErrorState>(kernel)?.modalGenericUIView,
            "the retry dialog of the lost quest-end answer"
        );
        ScenarioContext.Assert(
            faults.DropNext == 0 && faults.TimeOutNext == 0,
            "every transfer of the quest end lost its answer"
        );
        await context.Checkpoint("quest-end-lost");
        await context.Click(Center(dialog, BattleSteps.RetryButton));
        await context.Until(
            () => Active<BattleResultScoreState>(kernel) is not null,
            "the quest end sent again to reach the result",
            BattleSteps.BattleBudget
        );
        var score = Active<BattleResultScoreState>(kernel)!;
        ScenarioContext.Assert(
            score.parameter.clearCount == clears + 1,
            $"the server counted the repeated clear once ({clears} -> {score.parameter.clearCount})"
        );
        await ThroughResult(context, kernel);
        Active<BattleResultGrowthWaitState>(kernel)!.OnOk();
        await Home(context, kernel, "the result to leave for home");
    }

    // An event quest of the lantern festival: a ranking event whose pages are its shop variant, which shows no
    // ranking or event-point page, so the clear goes straight on to the score.
    private static async Task EventQuest(ScenarioContext context, Kernel kernel)
    {
        await Enter(context, kernel, EventQuestId, LanternFestival, QuestType.EVENT);
        // The event's pages could pass between two looks of the scenario, so a hook of the frame notes any.
        var eventPages = false;
        void Watch() =>
            eventPages |=
                Active<BattleResultEventState>(kernel) is not null
                || Active<BattleResultEventRankingState>(kernel) is not null
                || Active<BattleResultEventPointUpState>(kernel) is not null;
        EngineHost.AddFrameHook(FrameStage.Update, Watch);
        try
        {
            await Clear(context, kernel);
            await context.Until(
                () => Active<BattleResultScoreState>(kernel) is not null,
                "the festival quest's result",
                BattleSteps.BattleBudget
            );
        }
        finally
        {
            EngineHost.RemoveFrameHook(FrameStage.Update, Watch);
        }
        ScenarioContext.Assert(
            !eventPages,
            "the festival's shop-variant pages show no ranking or event-point page after the clear"
        );
        var result = kernel.GetControllerState<BasicControllerState>().UI.BattleResultUIView.view.viewModel;
        ScenarioContext.Assert(result.dropItems is { Length: > 0 }, "the event quest's enemies dropped their items");
        await ResultFilled(context, kernel, "event-result-score");
        await ThroughResult(context, kernel);
        await NoNextQuest(context, kernel);
        Active<BattleResultGrowthWaitState>(kernel)!.OnOk();
        await Home(context, kernel, "the event quest's result to leave for home");
    }

    // An event quest has no next quest: the notice says so, and its way back gives the result's last page again.
    private static async Task NoNextQuest(ScenarioContext context, Kernel kernel)
    {
        var result = kernel.GetControllerState<BasicControllerState>().UI.BattleResultUIView.view;
        await context.Until(() => Touchable(result), "the last page's buttons to come in");
        Active<BattleResultGrowthWaitState>(kernel)!.OnNextQuest();
        ModalQuestEmptyUIView? Notice() =>
            Active<BattleResultGrowthLastQuestState>(kernel)?.parameter?.UI?.ModalQuestEmptyUIView?.view is { } view
            && Touchable(view)
                ? view
                : null;
        await context.Until(() => Notice() is not null, "the quest-empty notice");
        var notice = Notice()!;
        ScenarioContext.Assert(
            !notice.viewModel.lastChapter,
            "an event quest's notice is not the story's last chapter"
        );
        await context.Checkpoint("quest-empty");
        await context.Click(Center(notice, "Contents/Window/Return"));
        await context.Until(
            () => Active<BattleResultGrowthWaitState>(kernel) is not null && !notice.sceneObject.activeSelf,
            "the notice to give the last page back"
        );
    }

    // Only the first hero has battle content yet, and no weapon has its skills: the first party keeps only its leader,
    // unarmed, on the server. The player also holds one continue item and has a name.
    private static void FieldTheParty(ScenarioContext context) => ServerDatabase.EditPlayers(context, (id, player) =>
        {
            // A named player, as the ranking lists the name.
            player["profile"]!["name"] = PlayerName;
            player["named"] = true;
            foreach (var slot in player["partySlots"]!.AsArray())
                if ((uint)slot!["party_id"]! == 1 && (uint)slot["slot_id"]! > 1)
                    slot["character_id"] = 0;
            foreach (var slot in player["vekSlots"]!.AsArray())
                slot!["vek_id"] = 0;
            player["items"]!
                .AsArray()
                .Add(
                    new JsonObject
                    {
                        ["id"] = 990001,
                        ["player_id"] = id,
                        ["master_item_id"] = ContinueItem,
                        ["amount"] = 1,
                    }
                );
        });

    private static async Task FetchItems(ScenarioContext context)
    {
        var done = false;
        ServerUtils.RequestBattleGetAPI<ItemSuccessResponsePayload>(
            "api/item",
            response =>
            {
                GameData.instance.StoreItemSuccessResponsePayload(response);
                done = true;
            },
            ServerUtils.GetBattleRoutes(Fail)
        );
        await context.Until(() => done, "the items to be answered", BattleSteps.BattleBudget);
        ScenarioContext.Assert(
            GameDataUtils.GetItemDataByMasterItemId(ContinueItem) is { server.amount: 1 },
            "the player holds one continue item"
        );
    }

    /// <summary>The start requests of a quest as the quest screen sends them, then the edge into the battle.</summary>
    private static async Task Enter(
        ScenarioContext context,
        Kernel kernel,
        uint questId,
        uint eventId,
        QuestType questType
    )
    {
        var outGame = Active<OutGameState>(kernel)!;
        var data = GameData.instance;
        // What the quest screen has before its start: the quest tables and the player's quest records.
        await BattleSteps.LoadQuestTables(context);
        await BattleSteps.StoreQuests(context);
        var partyId = data.partySlots[0].party_id;
        var party = await BattleSteps.FetchParty(context);
        var start = await BattleSteps.StartQuest(
            context,
            new QuestStartRequestPayload
            {
                master_quest_id = questId,
                level = BattleSteps.QuestLevel,
                party_id = partyId,
            }
        );
        data.PartyResponse = party;
        data.QuestStartResponse = start;
        // The main quest has its own supporter row, as the quest screen's start builds it; the event quest has none.
        var supporterNumber = questType == QuestType.MAIN ? BattleSteps.QuestSupporterNumber : 0;
        if (supporterNumber != 0)
            BattleSteps.QuestOwnSupporter(data);
        else
            BattleSteps.NoSupporter(data);
        BattleSteps.MakeWayForLoading();
        var eventType = questType == QuestType.EVENT ? EventType.RANKING : EventType.INVALID;
        outGame.BattleStateTransition.Transite(
            new BattleStateParameter(
                outGame.parameter,
                questId,
                BattleSteps.QuestLevel,
                eventId,
                eventType,
                0,
                questType,
                supporterNumber,
                partyId,
                false,
                null,
                start.stage
            )
        );
        await Playing(context, kernel);
    }

    // The main quest stops for its story scene as it begins; its lines are tapped through as a player would.
    internal static async Task Playing(ScenarioContext context, Kernel kernel)
    {
        bool Scene() => Active<BattleOnlineScenarioState>(kernel) is not null;
        bool Begun() =>
            Active<BattleOnlinePlayingState>(kernel) is { IsPauseButtonEnabled: true }
            || Active<BattleSceneFatalErrorState>(kernel) is not null;
        for (var scenes = 0; ; scenes++)
        {
            await context.Until(() => Scene() || Begun(), "play to begin", BattleSteps.BattleBudget);
            if (!Scene())
            {
                // The scene trigger may come a moment after play begins.
                await context.Frames(30);
                if (!Scene() && Begun())
                    break;
            }
            ScenarioContext.Assert(scenes < 3, "the quest's story scene plays once at its start");
            // On a busy machine the scene's pictures may still be loading while the first taps land.
            for (var tap = 0; tap < 400 && Scene(); tap++)
            {
                await context.Click(new Engine.Vector2(375f, 500f));
                await context.Frames(20);
            }
            ScenarioContext.Assert(!Scene(), "the story scene ends when its lines are tapped through");
        }
        var fatal = Active<BattleSceneFatalErrorState>(kernel);
        ScenarioContext.Assert(fatal is null, $"the battle starts without error ({fatal?.parameter?.message})");
    }

    // The pause menu, opened by the cockpit's pause button or by the back key, which presses that button once the
    // player has control.
    private static async Task<BattlePauseUIView> Pause(ScenarioContext context, Kernel kernel, bool byBackKey = false)
    {
        if (byBackKey)
            for (var attempt = 0; attempt < 40 && PauseTouchable(kernel) is null; attempt++)
            {
                await Escape(context);
                await context.Frames(30);
            }
        else
            kernel.GetControllerState<BasicControllerState>().UI.BattleUIView.view.OnClickPauseButton();
        await context.Until(
            () => PauseTouchable(kernel) is not null,
            byBackKey ? "the pause menu by the back key" : "the pause menu"
        );
        ScenarioContext.Assert(
            kernel.GetControllerState<BasicControllerState>().BattleProcessor.Pause && kernel.Time.IsStopGame,
            "the battle and the game clock stand still while paused"
        );
        return PauseTouchable(kernel)!;
    }

    private static BattlePauseUIView? PauseTouchable(Kernel kernel) =>
        Active<BattleOnlinePauseTopState>(kernel)?.parameter?.UI?.BattlePauseUIView?.view is { } view && Touchable(view)
            ? view
            : null;

    private static async Task<BattleResignConfirmUIView> Confirmation(ScenarioContext context, Kernel kernel)
    {
        BattleResignConfirmUIView? Open() =>
            Active<BattleOnlinePauseTopState>(kernel)?.parameter?.UI?.BattleResignConfirmUIView?.view is { } view
            && Touchable(view)
                ? view
                : null;
        await context.Until(() => Open() is not null, "the confirmation");
        return Open()!;
    }

    // Gems spent elsewhere meanwhile: the offer for gems is short, its notice leads to the gem shop over the battle,
    // where a player without an age registers a minor and meets each of the flow's dialogs; the refused order's
    // notice brings the offer back.
    private static async Task<BattleContinueUIView> ShortOfGems(
        ScenarioContext context,
        Kernel kernel,
        LocalServices services
    )
    {
        SpendAllGems(context);
        var offer = await Offer(context, kernel);
        ScenarioContext.Assert(
            offer.viewModel.consumeItemType == Nemor.ViewModel.BattleContinue.ConsumeItemType.Gem
                && !offer.viewModel.isEnoughAmount,
            "with no gems left the offer is short"
        );
        await context.Click(Center(offer, "Contents/Window/Continue"));
        await context.Until(
            () =>
                Active<BattleOnlineContinueHCShortageConfirmState>(kernel)?.modalBoostGemShortageUIView?.view is { } v
                && Touchable(v),
            "the notice that the gems are short"
        );
        var notice = Active<BattleOnlineContinueHCShortageConfirmState>(kernel)!.modalBoostGemShortageUIView.view;
        await context.Checkpoint("continue-short");
        await context.Click(Center(notice, "Contents/Window/Shop"));

        var shop = new Shop.PurchaseRoad(context, kernel, "BattleOnlineContinue");
        shop.WatchBrowser();
        await shop.AgeQuestionLaws("continue-shop-age");
        await shop.RegisterMinor("continue-shop-birthday");
        await shop.ListSidePages("continue-shop");
        await shop.BuyWithLaws("continue-shop-buy");
        await shop.OverTheLimit("continue-shop-limit");
        await shop.RefusedOrder(
            services,
            (int)CorvelGameLib.PaymentError.ErrorCodeType.QUERY_ORDER_ERROR,
            "continue-shop-refused"
        );
        Application.browser = null;
        return await Offer(context, kernel);
    }

    private static void SpendAllGems(ScenarioContext context) =>
        ServerDatabase.Execute(context, "UPDATE wallets SET paid = 0, free = 0");

    internal static async Task<BattleContinueUIView> Offer(ScenarioContext context, Kernel kernel)
    {
        BattleContinueUIView? Open() =>
            Active<BattleOnlineContinueTopState>(kernel)?.parameter?.UI?.BattleContinueUIView?.view is { } view
            && Touchable(view)
                ? view
                : null;
        await context.Until(() => Open() is not null, "the continue offer", BattleSteps.BattleBudget);
        return Open()!;
    }

    private static void Defeat(BasicControllerState state)
    {
        foreach (var player in state.partyManager.PlayerList)
            player.Combat.Kill();
    }

    /// <summary>
    /// Clears the quest as its stage tables lay it out: the enemies wait in an ambush up the path, which its own
    /// operator springs before they fall; where a boss waits in a second area, the road's end leads there, the boss
    /// makes its entrance and falls too. <paramref name="beforeLastBlow"/> runs just before the last enemy falls.
    /// </summary>
    internal static async Task Clear(ScenarioContext context, Kernel kernel, Action? beforeLastBlow = null)
    {
        var state = kernel.GetControllerState<BasicControllerState>();
        var ambush = state.enemyManager.EnemyList.Where(enemy => enemy.GroupNum == AmbushGroup).ToList();
        var bosses = state.enemyManager.EnemyList.Where(enemy => enemy.GroupNum == BossGroup).ToList();
        if (!ambush.TrueForAll(enemy => enemy.sceneObject.activeInHierarchy))
            new ActivateEnemyGroupOperator(new ActivateEnemyGroupOperatorParameter { GroupID = AmbushGroup }).Enter();
        if (bosses.Count == 0)
            beforeLastBlow?.Invoke();
        foreach (var enemy in ambush)
            enemy.Combat.Kill();
        if (bosses.Count == 0)
            return;

        await context.Frames(30);
        var exit = state.newGimmickManager.Find(ExitName);
        ScenarioContext.Assert(exit is not null, "the first area has a way on to the boss's area");
        exit!.OnEnter(null);
        await context.Until(
            () => state.MapHandler.ActiveMap.MapNumber == 2,
            "the road's end to lead to the boss's area",
            BattleSteps.BattleBudget
        );
        await context.Until(() => state.BossAppear.activeSelf, "the boss's entrance", BattleSteps.BattleBudget);
        var entrances = bosses.Select(boss => boss.GetComponent<BossAppearComponent>()).ToList();
        await context.Until(
            () =>
                entrances.TrueForAll(entrance => entrance is null || !entrance.ExecAppear)
                && !state.stopParty
                && state.touchMachine.enabled,
            "the entrance to hand the battle back",
            BattleSteps.BattleBudget
        );
        beforeLastBlow?.Invoke();
        foreach (var boss in bosses)
            boss.Combat.Kill();
    }

    // The score page is filled from the quest end's answer: the clear's time and its Crenn, counted up on screen.
    internal static async Task ResultFilled(ScenarioContext context, Kernel kernel, string checkpoint)
    {
        var view = kernel.GetControllerState<BasicControllerState>().UI.BattleResultUIView.view;
        var model = view.viewModel;
        ScenarioContext.Assert(
            model.timeClear > 0f && model.numGetCrenn > 0,
            $"the result holds the clear's time and Crenn ({model.timeClear} s, {model.numGetCrenn} Crenn)"
        );
        await context.Until(
            () => view.AnimationState == BattleResultUIView.ResultAnimationState.OpenItem,
            "the result to count its time and Crenn",
            BattleSteps.BattleBudget
        );
        // The drops open one after another before the next button comes.
        await context.Frames(120);
        await context.Checkpoint(checkpoint);
    }

    /// <summary>
    /// From wherever the result is, on to its last page: every reward and character shown is touched. The rank and
    /// experience gauges run to their end by themselves, as only their end lifts the touch layer over the buttons.
    /// </summary>
    internal static async Task ThroughResult(ScenarioContext context, Kernel kernel)
    {
        await context.Until(
            () => Progressed(kernel, () => Active<BattleResultGrowthWaitState>(kernel) is not null),
            "the result's last page",
            BattleSteps.BattleBudget
        );
    }

    /// <summary>
    /// One touch on the result page that is current, unless <paramref name="reached"/> already holds: the score page
    /// moves on, a reward or character shown is touched.
    /// </summary>
    internal static bool Progressed(Kernel kernel, Func<bool> reached)
    {
        if (reached())
            return true;
        Active<BattleResultScoreState>(kernel)?.OnProgressed();
        if (Active<BattleResultRewardState>(kernel) is { Current: not null } reward)
            reward.OnTouch();
        if (Active<BattleResultPartyInState>(kernel) is { Current: not null } partyIn)
            partyIn.OnTouch();
        return false;
    }

    // Back at home, its entry chain may offer the announcements again; the back key leaves them.
    /// <summary>
    /// Out of the battle: back to the quest screen with the quest just played, as a player comes back, or home where
    /// the battle left no quest to return to; the announcements home may open first are closed.
    /// </summary>
    internal static async Task Home(ScenarioContext context, Kernel kernel, string what)
    {
        bool News() =>
            Active<HomeInformationState>(kernel)?.modalWebViewNewsUIView?.view is { } news && Touchable(news);
        bool AtHome() => Active<HomeTopState>(kernel) is not null || Active<LoginBonusState>(kernel) is not null;
        await context.Until(
            () => AtHome() || News() || Active<QuestState>(kernel) is not null,
            what,
            BattleSteps.BattleBudget
        );
        if (Active<QuestState>(kernel) is not null)
        {
            await Quest.QuestSteps.Resumed(context, kernel);
            return;
        }
        for (var press = 0; press < 5 && News(); press++)
        {
            Input.injector.KeyChanged(Key.Escape, true);
            await context.Frames(1);
            Input.injector.KeyChanged(Key.Escape, false);
            await context.Frames(30);
        }
        await context.Until(AtHome, "the home after the announcements", BattleSteps.BattleBudget);
    }

    private static void Fail(string title, string message, int code) =>
        throw new ScenarioFailure(FailureKind.Assertion, $"a battle request failed: {title} / {message} ({code})");
}
