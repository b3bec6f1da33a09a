using Desktop.Services;
using Engine;
using Nemor;
using Scenarios.Runner;
using static Scenarios.Boot.BootSteps;

namespace Scenarios.Battle;

/// <summary>
/// The road into a battle: sign in to the home, then the quest start as the quest screen will send it (party,
/// quest start, the hand-over to the battle) and the out-game machine's edge into the battle.
/// </summary>
public static class BattleSteps
{
    public const uint QuestId = 1001;

    // The buttons of a battle's generic dialog: the retry of a dialog that asks, the one OK of a notice.
    public const string RetryButton = "Contents/Modal/Buttons/OkCancel/Ok";
    public const string OkButton = "Contents/Modal/Buttons/Ok/Ok";
    public const int QuestLevel = 1;

    // The quest supporter row of the quest: who fights beside the party.
    public const uint QuestSupporterNumber = 1;
    private const uint SupporterCharacterId = 1;
    private const uint SupporterVariationId = 1;
    private const int SupporterLevel = 8;

    /// <summary>The quest's own supporter, as the quest screen's start builds it from the quest supporter row.</summary>
    internal static void QuestOwnSupporter(GameData data)
    {
        data.SupporterCharacter = new CharacterStruct
        {
            master_character_id = SupporterCharacterId,
            character_variation_id = SupporterVariationId,
            level = SupporterLevel,
        };
        data.SupporterVariation = new CharacterVariationStruct { master_character_variation_id = SupporterVariationId };
        data.SupporterVeks = [];
        data.SupporterGears = [];
    }

    /// <summary>No supporter at all, as the quest screen's start leaves it for a quest that takes none.</summary>
    internal static void NoSupporter(GameData data) =>
        (data.SupporterCharacter, data.SupporterVariation, data.SupporterVeks, data.SupporterGears) = (
            null,
            null,
            null,
            null
        );

    // Loads, the stage build and the loopback requests take real time; the budget covers a busy machine.
    public const int BattleBudget = 3600;

    /// <summary>
    /// Signs in to the home; with fullDownload the title's support menu first fetches every bundle. The new player's
    /// starters begin at <paramref name="starterLevel"/>, which the local server is given before the game asks for
    /// its player.
    /// </summary>
    public static async Task<(Kernel kernel, LocalServices services)> Home(
        ScenarioContext context,
        bool fullDownload = false,
        int starterLevel = 1,
        int? freeGems = null,
        uint[]? tutorialCleared = null
    )
    {
        var (kernel, services) = await Start(
            context,
            serviceOpen: true,
            tutorialCleared: tutorialCleared,
            beforeSplash: started =>
            {
                var options = started.Server.Options;
                options.NewPlayerLevel.Level = starterLevel;
                if (freeGems is { } gems)
                    options.Kit = options.Kit with { FreeGems = gems };
                return Task.CompletedTask;
            }
        );
        await context.Until(() => Agreement(kernel) is not null, "the terms to be asked for", TitleBudget);
        await context.Click(Center(Agreement(kernel)!, "Contents/Modal/Start"));
        await context.Until(() => TitleTouchable(kernel), "the title to take touches", TitleBudget);
        if (fullDownload)
            await Boot.SupportMenuSteps.FullDownloadFromTitle(context, kernel);
        await context.Click(TitleTouch);
        await context.Until(
            () => Active<HomeTopState>(kernel) is not null || Active<LoginBonusState>(kernel) is not null,
            "the sign-in to reach the home",
            BattleBudget
        );
        return (kernel, services);
    }

    /// <summary>Signs in to the home and goes on past the day's login bonus and the announcements to its top; the
    /// new player has <paramref name="tutorialCleared"/> cleared when given, else the tutorial's steps.</summary>
    public static async Task<(Kernel kernel, LocalServices services)> HomeTop(
        ScenarioContext context,
        uint[]? tutorialCleared = null
    )
    {
        var (kernel, services) = await Home(context, tutorialCleared: tutorialCleared);
        await Boot.HomeSteps.ToTop(context, kernel);
        return (kernel, services);
    }

    /// <summary>Loads the event and quest tables, as the quest screen has them.</summary>
    public static async Task LoadQuestTables(ScenarioContext context)
    {
        var mastersLoaded = 0;
        MasterUtils.LoadEventMasterData(() => mastersLoaded++, error => Fail("masters", error.Message, 0));
        MasterUtils.LoadQuestMasterData(() => mastersLoaded++, error => Fail("masters", error.Message, 0));
        await context.Until(() => mastersLoaded == 2, "the event and quest tables to load", BattleBudget);
    }

    /// <summary>The player's quest records, asked for and stored as the quest screen has them.</summary>
    public static async Task StoreQuests(ScenarioContext context)
    {
        var questsStored = false;
        ServerUtils.RequestBattleGetAPI<QuestSuccessResponsePayload>(
            "api/quest",
            response =>
            {
                var error = GameData.instance.StoreQuestSuccessResponsePayload(response);
                if (error != null)
                    Fail("quests", error.Message, 0);
                questsStored = true;
            },
            ServerUtils.GetBattleRoutes(Fail)
        );
        await context.Until(() => questsStored, "the quests to be answered", BattleBudget);
    }

    /// <summary>The player's parties, as the server answers them.</summary>
    public static async Task<PartyDataStruct> FetchParty(ScenarioContext context)
    {
        PartyDataStruct party = null;
        IHttpRequest request = ServerUtils.RequestBattleGetAPI<PartySuccessResponsePayload>(
            "api/party",
            response => party = response.data,
            ServerUtils.GetBattleRoutes(Fail)
        );
        await context.Until(() => party != null, "the party to be answered", BattleBudget);
        GC.KeepAlive(request);
        return party;
    }

    /// <summary>The quest's start request, as the quest screen sends it; a warning in its answer fails the run.</summary>
    public static async Task<QuestStartDataStruct> StartQuest(ScenarioContext context, QuestStartRequestPayload request)
    {
        QuestStartDataStruct start = null;
        ServerUtils.RequestBattlePostAPI<QuestStartRequestPayload, QuestStartSuccessResponsePayload>(
            "api/quest/start",
            request,
            response => start = response.data,
            ServerUtils.GetBattleRoutes(Fail),
            ServerUtils.GetBattleRoutes(Fail),
            failed => Fail("warning", failed.message.ToString(), 0)
        );
        await context.Until(() => start != null, "the quest start to be answered", BattleBudget);
        return start;
    }

    /// <summary>What the quest screen's start does last: the menus make way for the loading screen.</summary>
    public static void MakeWayForLoading() => BattleStart.MakeWayForLoading();

    /// <summary>
    /// Sends the start requests of the quest and takes the out-game machine's edge into the battle; unless
    /// <paramref name="armed"/>, the party goes without its weapons and their skills; <paramref name="arming"/> may
    /// hand the weapons out otherwise. With a
    /// <paramref name="partyLevel"/>, the battle is handed the party with its members at that level instead of
    /// their own. With an <paramref name="eventId"/>, the quest is one of that event's. The battle has the supporter
    /// that <paramref name="supporterPlayerId"/> lends, or else the quest's own; <paramref name="withoutSupporter"/>
    /// starts it with none, as the quest screen starts a quest that takes no supporter.
    /// </summary>
    public static async Task EnterBattle(
        ScenarioContext context,
        Kernel kernel,
        uint questId = QuestId,
        int questLevel = QuestLevel,
        bool armed = false,
        Action<PartyDataStruct>? arming = null,
        int? partyLevel = null,
        ulong supporterPlayerId = 0,
        Action? starting = null,
        uint eventId = 0,
        bool withoutSupporter = false
    )
    {
        ScenarioContext.Assert(
            !withoutSupporter || supporterPlayerId == 0,
            "a battle without a supporter names no lending player"
        );
        var outGame = Active<OutGameState>(kernel)!;
        var data = GameData.instance;
        // What the quest screen has before its start: the quest tables and the player's quest records.
        await LoadQuestTables(context);
        await StoreQuests(context);
        var partyId = data.partySlots[0].party_id;
        var party = await FetchParty(context);
        if (!armed)
            WithoutWeapons(party);
        arming?.Invoke(party);
        if (partyLevel is { } pinned)
            foreach (var member in party.characters!)
                member.level = pinned;
        if (supporterPlayerId != 0)
            await LendingPlayers(context);
        // What came before is the quest screen's own loading; the quest's start is its start request.
        starting?.Invoke();
        var start = await StartQuest(
            context,
            new QuestStartRequestPayload
            {
                master_quest_id = questId,
                level = questLevel,
                party_id = partyId,
                supporter_player_id = supporterPlayerId,
            }
        );
        data.PartyResponse = party;
        data.QuestStartResponse = start;
        if (supporterPlayerId != 0)
            LentSupporter(supporterPlayerId);
        else if (withoutSupporter)
            NoSupporter(data);
        else
            QuestOwnSupporter(data);
        MakeWayForLoading();
        // An event's quest carries its event as the quest screen hands it on: its kind and its occurrence.
        var masterEvent = eventId != 0 ? data.eventQuest?.GetEventUnit(eventId)?.masterEvent : null;
        ScenarioContext.Assert(eventId == 0 || masterEvent is not null, $"the event {eventId} is open");
        outGame.BattleStateTransition.Transite(
            new BattleStateParameter(
                outGame.parameter,
                questId,
                questLevel,
                eventId,
                masterEvent?.Type ?? EventType.INVALID,
                masterEvent?.Number ?? 0,
                masterEvent is null ? QuestType.MAIN : QuestType.EVENT,
                supporterPlayerId != 0 ? supporterPlayerId
                    : withoutSupporter ? 0
                    : QuestSupporterNumber,
                partyId,
                false,
                null,
                start.stage
            )
        );
    }

    /// <summary>Waits for the battle scene to load and its stage to be built, failing on the scene's fatal error.</summary>
    public static async Task StageBuilt(ScenarioContext context, Kernel kernel)
    {
        // The swap unloads the out-game scene before the battle scene loads, so the two never take memory together.
        bool? outGameAtBattleLoad = null;
        void OnLoaded(Scene scene, LoadSceneMode mode)
        {
            if (scene.name == OnlineScene.Name)
                outGameAtBattleLoad = Scenes.GetSceneByName(OutGameScene.Name) is not null;
        }
        Scenes.sceneLoaded += OnLoaded;
        try
        {
            await StageBuiltWhileWatched(context, kernel);
        }
        finally
        {
            Scenes.sceneLoaded -= OnLoaded;
        }
        ScenarioContext.Assert(
            outGameAtBattleLoad != true,
            "the out-game scene is unloaded before the battle scene loads"
        );
    }

    private static async Task StageBuiltWhileWatched(ScenarioContext context, Kernel kernel)
    {
        // A slow tap (the real mouse in a window) may land after the loading state has already handed over.
        await context.Until(
            () =>
                Active<BattleSceneLoadingState>(kernel) is not null
                || Active<BattleWarmupState>(kernel) is not null
                || Active<BattleOnlineState>(kernel) is not null,
            "the battle scene to load"
        );
        await context.Until(
            () => Active<BattleWarmupState>(kernel) is not null || Active<BattleOnlineState>(kernel) is not null,
            "the battle scene to be active with its controller",
            BattleBudget
        );
        await context.Until(
            () =>
                Active<BattleOnlineScenarioState>(kernel) is not null
                || Active<BattleOnlinePlayingState>(kernel) is not null
                || Active<BattleSceneFatalErrorState>(kernel) is not null,
            "the stage to be built and the battle to begin",
            BattleBudget
        );
        var fatal = Active<BattleSceneFatalErrorState>(kernel);
        ScenarioContext.Assert(fatal is null, $"the stage builds without error ({fatal?.parameter?.message})");
    }

    /// <summary>Taps the quest's story scene through until play goes on.</summary>
    // The scene's talk window speaks over the frozen battle: no screen of the story's own hides what is behind it.
    public static async Task SceneTalksOverTheBattle(ScenarioContext context, Kernel kernel)
    {
        var talk = Active<BattleOnlineScenarioState>(kernel)!.view.view;
        ScenarioContext.Assert(
            talk.GetAlpha() == 1f
                && talk.talkWindow.sceneObject.activeInHierarchy
                && talk.textTalkNovel.text.Length > 0,
            $"the scene's first line shows in its talk window ('{talk.textTalkNovel.text}')"
        );
        ScenarioContext.Assert(
            !talk.GetWhiteScreen().sceneObject.activeSelf && !talk.GetOverlay().sceneObject.activeSelf,
            "no fade screen covers the battle behind the scene"
        );
        var frame = await context.Capture();
        var above = context.Pixel(frame, new Engine.Vector2(375f, 1000f));
        ScenarioContext.Assert(
            above.r + above.g + above.b > 90,
            $"the battle shows above the talk window ({above.r}, {above.g}, {above.b})"
        );
    }

    public static async Task TapThroughScene(ScenarioContext context, Kernel kernel)
    {
        // The second tutorial battle plays its story scenes in the tutorial's own scene state.
        bool InScene() =>
            Active<BattleOnlineScenarioState>(kernel) is not null
            || Active<BattleOnlineScenarioTutorialState>(kernel) is not null;
        for (var tap = 0; tap < 30 && InScene(); tap++)
        {
            await context.Click(new Engine.Vector2(375f, 500f));
            await context.Frames(20);
        }
        await context.Until(
            () => Active<BattleOnlinePlayingState>(kernel) is not null,
            "the scene to end and play to begin",
            BattleSteps.BattleBudget
        );
    }

    /// <summary>
    /// From the score page through the result's pages and out of the battle, back to the quest screen with the quest
    /// just played; without <paramref name="toQuest"/> only as far as the OK, as the tutorial's battle leaves
    /// elsewhere.
    /// </summary>
    public static async Task LeaveResult(
        ScenarioContext context,
        Kernel kernel,
        Func<Task>? atLastPage = null,
        bool toQuest = true
    )
    {
        Active<BattleResultScoreState>(kernel)!.OnProgressed();
        await context.Until(
            () =>
                Active<BattleResultGrowthWaitState>(kernel) is not null
                || Active<BattleResultRewardState>(kernel) is not null
                || Active<BattleResultPartyInState>(kernel) is not null,
            "the result's next pages"
        );
        while (Active<BattleResultRewardState>(kernel) is { } reward)
        {
            reward.OnTouch();
            await context.Frames(1);
        }
        while (Active<BattleResultPartyInState>(kernel) is { } partyIn)
        {
            partyIn.OnTouch();
            await context.Frames(1);
        }
        await PastFollowOffer(context, kernel);
        if (atLastPage is not null)
            await atLastPage();
        if (!toQuest)
        {
            await OkOverTheVeil(context, kernel);
            return;
        }
        Active<BattleResultGrowthWaitState>(kernel)!.OnOk();
        await context.Until(
            () => Active<QuestState>(kernel) is not null,
            "the battle to be left for the quest screen",
            BattleSteps.BattleBudget
        );
        await Quest.QuestSteps.Resumed(context, kernel);
    }

    /// <summary>
    /// The tutorial's second battle veils its result page once the OK button is in: the OK is lifted above the veil,
    /// and a click on it, as a player makes, leaves the battle for the tutorial's next step.
    /// </summary>
    private static async Task OkOverTheVeil(ScenarioContext context, Kernel kernel)
    {
        var result = kernel.GetControllerState<BasicControllerState>().UI.BattleResultUIView.view;
        var tutorial = kernel.GetControllerState<BasicControllerState>().UI.TutorialUIView?.view;
        Engine.UI.RectTransform? Ok() =>
            result.transform.Find("Contents/End/Ok") is Engine.UI.RectTransform ok ? ok
            : tutorial ? FindDeep(tutorial!.transform, "Ok")
            : null;
        await context.Until(
            () => tutorial && Ok() is { } ok && TutorialUIView.Holds(ok),
            "the result's OK lifted above the tutorial's veil"
        );
        await context.Frames(20);
        await context.Checkpoint("guide-battle-2-ok");
        await context.Click(CenterOf(tutorial!, Ok()!));
        await context.Until(
            () => Active<BattleResultGrowthWaitState>(kernel) is null,
            "the lifted OK to leave the result",
            BattleBudget
        );
    }

    private static Engine.UI.RectTransform? FindDeep(Transform root, string name)
    {
        foreach (Transform child in root)
        {
            if (child.sceneObject.name == name && child is Engine.UI.RectTransform found)
                return found;
            if (FindDeep(child, name) is { } deeper)
                return deeper;
        }
        return null;
    }

    /// <summary>
    /// To the result's last page: a player's supporter, not yet followed, is offered for following after the growth
    /// page (with its tips the first time); the tips are closed and the offer declined by their buttons.
    /// </summary>
    public static async Task PastFollowOffer(ScenarioContext context, Kernel kernel)
    {
        ModalTipsUIView? Tips() =>
            Active<BattleResultGrowthFollowTipsState>(kernel)?.parameter?.UI?.ModalTipsUIView?.view is { } view
            && Touchable(view)
                ? view
                : null;
        BattleModalFollowUIView? Offer() =>
            Active<BattleResultGrowthFollowState>(kernel)?.parameter?.UI?.BattleModalFollowUIView?.view is { } view
            && Touchable(view)
                ? view
                : null;
        var result = kernel.GetControllerState<BasicControllerState>().UI.BattleResultUIView.view;
        bool LastPage() =>
            Active<BattleResultGrowthWaitState>(kernel) is not null
            && Active<BattleResultGrowthFollowState>(kernel) is null
            && Touchable(result);
        for (var step = 0; step < 4; step++)
        {
            await context.Until(
                () => LastPage() || Tips() is not null || Offer() is not null,
                "the result's last page or its follow offer",
                BattleBudget
            );
            if (Tips() is { } tips)
            {
                for (var page = 1; page < tips.tipsInfoList.Count; page++)
                {
                    await context.Click(Center(tips, "Contents/Panel/Carousel/Right"));
                    await context.Until(
                        () => tips.tipsCarouselView.GetCurrentPageIndex() == page && !tips.tipsCarouselView.IsOperating,
                        "the follow tips to turn to page " + (page + 1)
                    );
                }
                await context.Until(() => tips.okButtonCanvasGroup.alpha == 1f, "OK on the follow tips' last page");
                await context.Click(Center(tips, "Contents/Panel/Ok"));
                await context.Until(() => Tips() is null, "the follow tips to close");
                continue;
            }
            if (Offer() is { } offer)
            {
                await context.Click(Center(offer, "Contents/Window/Return"));
                await context.Until(() => LastPage() && !offer.sceneObject.activeSelf, "the follow offer to close");
            }
            return;
        }
    }

    /// <summary>
    /// What the quest screen's supporter list holds: the players who lend a supporter, with how the player follows
    /// them, and the player's own follow list.
    /// </summary>
    public static async Task LendingPlayers(ScenarioContext context)
    {
        var data = GameData.instance;
        var stored = 0;
        ServerUtils.RequestBattleGetAPI<QuestSupporterSuccessResponsePayload>(
            "api/quest/supporter",
            response =>
            {
                if (data.StoreQuestSupporterSuccessResponsePayload(response) is { } error)
                    Fail("supporters", error.Message, 0);
                stored++;
            },
            ServerUtils.GetBattleRoutes(Fail)
        );
        ServerUtils.RequestBattleGetAPI<FriendFollowGetSuccessResponsePayload>(
            "api/friend/follow",
            response =>
            {
                if (data.StoreFriendFollowGetSuccessResponsePayload(response) is { } error)
                    Fail("follows", error.Message, 0);
                stored++;
            },
            ServerUtils.GetBattleRoutes(Fail)
        );
        await context.Until(() => stored == 2, "the supporters and the follow list to be answered", BattleBudget);
    }

    // A lending player's character with its weapons and gear, as the quest screen's start takes it from the list.
    private static void LentSupporter(ulong playerId)
    {
        var data = GameData.instance;
        ScenarioContext.Assert(
            data.supporterCharacters.TryGetValue(playerId, out var characters) && characters.Count > 0,
            $"player {playerId} lends a supporter"
        );
        data.SupporterCharacter = characters![0].server;
        data.SupporterVariation = null;
        data.SupporterVeks =
        [
            .. data
                .supporterVeks.GetValueOrDefault(playerId, [])
                .Select(vek => new VEKStruct { master_vek_id = vek.server.master_vek_id, level = vek.server.level }),
        ];
        data.SupporterGears =
        [
            .. data
                .supporterGears.GetValueOrDefault(playerId, [])
                .Select(gear => new GearStruct
                {
                    master_gear_id = gear.server.master_gear_id,
                    level = gear.server.level,
                }),
        ];
    }

    // Scenario set-up, not content: runs that do not fight with skills leave the weapons at home.
    private static void WithoutWeapons(PartyDataStruct party)
    {
        foreach (var slot in party.vek_slots!)
            slot.vek_id = 0;
    }

    private static void Fail(string title, string message, int code) =>
        throw new ScenarioFailure(FailureKind.Assertion, $"a battle request failed: {title} / {message} ({code})");

    private static ModalAgreementUIView? Agreement(Kernel kernel) =>
        Active<TitleTermOfServiceConcentTopState>(kernel)?.parameter?.modalAgreementUIView?.view is { } view
        && Touchable(view)
            ? view
            : null;

    /// <summary>A generic dialog of the battle, once it is faded in.</summary>
    public static async Task<ModalGenericUIView> DialogOf(
        ScenarioContext context,
        Func<UIView.Handler<ModalGenericUIView>?> handle,
        string what
    )
    {
        await context.Until(() => Dialog(handle()) is not null, what, BattleBudget);
        return Dialog(handle())!;
    }

    /// <summary>A generic dialog of the battle waited for, pictured and answered by its button.</summary>
    public static async Task Answer(
        ScenarioContext context,
        Func<UIView.Handler<ModalGenericUIView>?> handle,
        string what,
        string checkpoint,
        string button = RetryButton
    )
    {
        var dialog = await DialogOf(context, handle, what);
        await context.Checkpoint(checkpoint);
        await context.Click(Center(dialog, button));
    }

    /// <summary>The server's warning: its dialog, headed as a warning, pictured and closed by its OK.</summary>
    public static async Task Warned(
        ScenarioContext context,
        Func<UIView.Handler<ModalGenericUIView>?> handle,
        string what,
        string checkpoint
    )
    {
        var dialog = await DialogOf(context, handle, what);
        ScenarioContext.Assert(
            dialog.viewModel.textHeader == UIUtils.MODAL_TITLE_ERROR,
            $"{what}: the dialog is headed as a warning ('{dialog.viewModel.textHeader}')"
        );
        await context.Checkpoint(checkpoint);
        await context.Click(Center(dialog, OkButton));
    }
}
