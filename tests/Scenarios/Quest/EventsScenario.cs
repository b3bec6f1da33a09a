using Engine;
using Engine.UI;
using Nemor;
using Scenarios.Boot;
using Scenarios.Runner;
using static Scenarios.Boot.BootSteps;
using static Scenarios.Quest.QuestSteps;

namespace Scenarios.Quest;

/// <summary>
/// The events by mouse from home: the quest top's event tab, the lantern festival's page and its point rewards, a
/// sortie refused with a warning, the quest's detail and another's conditions, a member's special art on the
/// sortie, a battle of the event and its points, the cleared quest's story skip, the question before lamp oil is
/// used, the ranking with the own rank, its pages both ways, a rival's detail with the party, its weapon, its gear
/// and a character's book, the reward bands and a band's detail, the contest's page, and the story-only quest of
/// chapter one with its skip, log and auto, its first-clear reward, the character who joins and the next-quest
/// question.
/// </summary>
public sealed class EventsScenario : Scenario
{
    private const uint FestivalEvent = 1;
    private const uint FestivalFirstQuest = 5001;
    private const uint ContestEvent = 3;
    private const uint StoryOnlyQuest = 1005;

    // The festival's second quest burns a small bottle of lamp oil; ミナ brings a special art of her own to it.
    private const uint FestivalWatchQuest = 5002;
    private const uint LampOil = 1;
    private const uint FestivalArtist = 3;

    // The first quest's 50 points and a fifth more for the traveller's short bow that ミナ carries.
    private const int FestivalFirstQuestPoints = 60;
    private const string FestivalArt = "灯台の光";
    private const uint SubStoryEvent = 2;
    private const uint SubStoryRecord = 6002;

    public override string Name => "events";

    public override string Description =>
        "opens the festival from the quest top's events, its rewards, a quest's detail and conditions, a special art, "
        + "plays it after a refused sortie, asks before lamp oil, its ranking and a rival's equipment, the contest's "
        + "page, then a story-only quest";

    public override bool Drawn => false;

    public override async Task Run(ScenarioContext context)
    {
        var (kernel, services) = await Battle.BattleSteps.Home(context);
        ScenarioHooks.ActiveStatePath = () => StatePath(kernel);
        await HomeSteps.ToTop(context, kernel);
        await FooterQuest(context, kernel);
        var top = await Top(context, kernel);

        var page = await EventTab(context, kernel, top);
        var before = await EventPage(context, kernel, page);
        await PageMenu(context, kernel, page);
        await PointRewards(context, kernel, page);
        await FestivalSides.DetailAndConditions(context, kernel, FestivalFirstQuest, FestivalWatchQuest);
        await PlayFestival(context, kernel, services, before);
        await Ranking(context, kernel);
        await EventShop(context, kernel);
        await ReturnToTop(context, kernel);
        await StoryQuest(context, kernel);
        await SubStoryQuest(context, kernel);
        await Stop(context, services);
    }

    // The footer's menu over the festival's page closes back on the same festival, its points as they were.
    private static async Task PageMenu(ScenarioContext context, Kernel kernel, QuestEventUIView page)
    {
        var points = page.viewModel.numEventPoint;
        await Training.TrainingSidesScenario.Menu(
            context,
            () => Page(kernel) is not null && Active<QuestEventTopState>(kernel) is not null,
            () => Active<QuestEventFooterMenuTopState>(kernel) is not null,
            "events-page-menu"
        );
        ScenarioContext.Assert(
            Active<QuestEventTopState>(kernel)!.parameter.masterEventId == FestivalEvent
                && Page(kernel)!.viewModel.numEventPoint == points,
            "the menu closes back on the festival's page"
        );
    }

    public static QuestEventUIView? Page(Kernel kernel) =>
        EventView(kernel) is { } view && Touchable(view) ? view : null;

    // The event tab lists the festival with its banner, its kind and its closing time.
    private static async Task<QuestEventUIView> EventTab(ScenarioContext context, Kernel kernel, QuestTopUIView top)
    {
        await context.Click(Center(top, "Contents/SubMenu/Event"));
        // The first visit of the event tab shows its tips.
        await context.Frames(20);
        top = await Top(context, kernel);
        await context.Until(
            () => top.viewModel.questType == Nemor.ViewModel.QuestTop.QuestType.Event && Touchable(top),
            "the event tab",
            Budget
        );
        var festival = System.Array.Find(top.viewModel.eventList, entry => entry.masterEventId == FestivalEvent);
        ScenarioContext.Assert(festival is not null, "the event tab lists the lantern festival");
        ScenarioContext.Assert(
            festival!.assetString == "ev0001",
            $"the festival shows its banner ({festival.assetString})"
        );
        ScenarioContext.Assert(
            festival.textMenuLabel == "ランキング" && festival.textLimit.EndsWith("まで", StringComparison.Ordinal),
            $"the festival says its kind and period ({festival.textMenuLabel}, {festival.textLimit})"
        );
        await context.Frames(40);
        await context.Checkpoint("events-tab");
        await context.Click(CenterOf(top, (RectTransform)EventRow(top, FestivalEvent).transform));
        await context.Until(() => Page(kernel) is not null, "the festival's page", Budget);
        return Page(kernel)!;
    }

    // The page lists the festival's quests, its points, the points to the next reward, the rank and the period.
    private static async Task<(int points, int next)> EventPage(
        ScenarioContext context,
        Kernel kernel,
        QuestEventUIView page
    )
    {
        var model = page.viewModel;
        ScenarioContext.Assert(
            model.sceneBattleList.Length == 3,
            $"the festival lists its three quests ({model.sceneBattleList.Length})"
        );
        ScenarioContext.Assert(model.useEventPoint && model.isRank, "the page shows the points and the ranking");
        ScenarioContext.Assert(
            !model.isRewardFinished && model.numNextReward > 0,
            $"the next reward is {model.numNextReward} points away"
        );
        ScenarioContext.Assert(
            model.textPeriod.StartsWith("開催期間", StringComparison.Ordinal),
            $"the period reads '{model.textPeriod}'"
        );
        ScenarioContext.Assert(
            model.titleImageAssetString == "ev0001_top",
            "the page shows the festival's title picture"
        );
        await context.Frames(40);
        // The festival's three quests fit the list: each row shows whole below the page's buttons on first open.
        var window = page.virtualScrollScene.scrollView.viewport ?? page.scrollSceneRect;
        var rows = page
            .virtualScrollScene.items.Where(row => row.item.sceneObject.activeInHierarchy)
            .Select(row => (RectTransform)row.item.transform)
            .ToArray();
        ScenarioContext.Assert(rows.Length == 3, $"the list lays out the three quests ({rows.Length})");
        ScenarioContext.Assert(
            rows.All(row => Within(window, row)),
            "every quest of the festival shows whole in the list"
        );
        var tab = new Vector3[4];
        var list = new Vector3[4];
        ((RectTransform)page.transform.Find("Contents/Rank/Ranking")!).GetWorldCorners(tab);
        window.GetWorldCorners(list);
        ScenarioContext.Assert(list[1].y <= tab[0].y + 0.5f, "the list starts below the ranking button");
        await context.Checkpoint("events-page");
        return (model.numEventPoint, model.numNextReward);
    }

    // The point rewards open on the first reward not reached.
    private static async Task PointRewards(ScenarioContext context, Kernel kernel, QuestEventUIView page)
    {
        await context.Click(Center(page, "Contents/Points/Rewards"));
        ModalRewardListUIView? Open() =>
            Active<QuestEventPointRewardState>(kernel)?.modalRewardListUIView?.view is { } view && Touchable(view)
                ? view
                : null;
        await context.Until(() => Open() is not null, "the point rewards", Budget);
        var rewards = Open()!;
        var list = rewards.viewModel.rewards;
        var first = System.Array.FindIndex(list, reward => !reward.isGet);
        ScenarioContext.Assert(list.Length > 5, $"the list holds the festival's rewards ({list.Length})");
        ScenarioContext.Assert(
            rewards.viewModel.indexFocus == first,
            "the list is focused on the first reward not reached"
        );
        var info = rewards.sceneObject.transform.Find("Panel/Info")?.GetComponent<Button>();
        ScenarioContext.Assert(
            info is not null && !info.interactable,
            "the list's details button, which has nothing to show, rests greyed"
        );
        await context.Frames(30);
        await context.Checkpoint("events-point-rewards");
        // The back key presses the list's return.
        await Escape(context);
        await context.Until(() => Page(kernel) is not null, "the page after the rewards", Budget);
    }

    // A battle of the festival: the points grow and the next reward comes nearer, never below nothing. The first
    // sortie's start is answered with a warning: its notice leads back to the quest top's events, and the festival's
    // page and sortie are opened again.
    private static async Task PlayFestival(
        ScenarioContext context,
        Kernel kernel,
        Desktop.Services.LocalServices services,
        (int points, int next) before
    )
    {
        await FestivalSortie(context, kernel);
        services.Server.Options.Refusals.RefuseNext("api/quest/start", ResponsePayload.WarningCode);
        await context.Click(Center(PartyView(kernel)!, "Contents/Go"));
        await Battle.BattleSteps.Warned(
            context,
            () => Active<QuestBattleWarningState>(kernel)?.modalGenericUIView,
            "the warning of the refused sortie",
            "events-sortie-warning"
        );
        var top = await Top(context, kernel);
        await context.Until(
            () => top.viewModel.questType == Nemor.ViewModel.QuestTop.QuestType.Event && Touchable(top),
            "the event tab after the warning",
            Budget
        );
        await context.Click(CenterOf(top, (RectTransform)EventRow(top, FestivalEvent).transform));
        await context.Until(() => Page(kernel) is not null, "the festival's page after the warning", Budget);
        await FestivalSortie(context, kernel);
        await FestivalSides.SpecialArt(context, kernel, FestivalArtist, FestivalArt);
        var sortie = PartyView(kernel)!;
        SortieSides.NoSkip(sortie);
        await Sortie(context, kernel, sortie);
        await context.Until(() => Page(kernel) is not null, "the festival's page after the battle", Budget);
        var model = Page(kernel)!.viewModel;
        ScenarioContext.Assert(
            model.numEventPoint == before.points + FestivalFirstQuestPoints,
            $"the points grew by the quest's {FestivalFirstQuestPoints} with the bow's bonus ({before.points} to "
                + $"{model.numEventPoint})"
        );
        ScenarioContext.Assert(
            model.isRewardFinished || model.numNextReward > 0 && model.numNextReward != before.next,
            $"the next reward moved ({before.next} to {model.numNextReward}) and is never 0 or below"
        );
        ScenarioContext.Assert(model.numRank > 0, $"the player is ranked ({model.numRank})");
        await context.Frames(40);
        await context.Checkpoint("events-after-battle");

        // The quest just cleared offers its story skip; the watch tower asks before it uses its lamp oil.
        await SortieSides.Skip(context, await FestivalSides.Open(context, kernel, FestivalFirstQuest), "events-skip");
        await FestivalSides.Leave(context, kernel);
        await FestivalSides.ItemPrompt(
            context,
            kernel,
            await FestivalSides.Open(context, kernel, FestivalWatchQuest),
            LampOil
        );
        await FestivalSides.Leave(context, kernel);
    }

    // The tab lists the open events, each in a row of its own.
    private static QuestTopItemEventMenu EventRow(QuestTopUIView top, uint masterEventId)
    {
        var entry = System.Array.Find(top.viewModel.eventList, entry => entry.masterEventId == masterEventId)!;
        return top
            .virtualScrollEvent.items.Select(row => row.item)
            .First(row => row.sceneObject.activeInHierarchy && row.id == entry.id);
    }

    private static async Task FestivalSortie(ScenarioContext context, Kernel kernel)
    {
        var page = Page(kernel)!;
        QuestMainStoryScene? Row() =>
            page
                .virtualScrollScene.items.Select(item => item.item)
                .FirstOrDefault(row => row.sceneObject.activeInHierarchy && row.ViewModel?.id == FestivalFirstQuest);
        await context.Until(() => Row() is not null, "the festival's first quest");
        await context.Click(CenterOf(page, (RectTransform)Row()!.transform));
        await context.Until(() => PartyView(kernel) is { } view && Touchable(view), "the festival's sortie", Budget);
    }

    // The list at rest: in, taking touches, and with no page on its way under the loading cover.
    private static ModalRankListUIView? RankList(Kernel kernel) =>
        Active<QuestEventRankingListMainState>(kernel) is { seeThroughLoadingUIView: null } main
        && main.parameter?.modalRankListUIView?.view is { } view
        && Touchable(view)
            ? view
            : null;

    private static async Task Ranking(ScenarioContext context, Kernel kernel)
    {
        await context.Click(Center(Page(kernel)!, "Contents/Rank/Ranking"));
        await context.Until(() => RankList(kernel) is not null, "the ranking", Budget);
        var list = RankList(kernel)!;
        var model = list.viewModel;
        ScenarioContext.Assert(
            model.rankDataList.Count == 20,
            $"the first page holds 20 rivals ({model.rankDataList.Count})"
        );
        ScenarioContext.Assert(model.rankDataList[0].numEventRank == 1, "the list starts at the first place");
        ScenarioContext.Assert(model.isPlayerRankEnabled, "the own-rank button is on after a battle");
        await context.Frames(30);
        await context.Checkpoint("events-ranking");

        await context.Click(Center(list, "Panel/Own"));
        await context.Until(() => RankList(kernel) is not null && Own(list) is not null, "the own row in view", Budget);
        AssertOnce(model);
        await context.Frames(30);
        await context.Checkpoint("events-ranking-own");

        await Pages(context, kernel, list);
        await PlayerDetail(context, kernel, list);
        await Rewards(context, kernel, RankList(kernel)!);
    }

    private static ModalRankListInfo? Own(ModalRankListUIView list) =>
        list
            .virtualScrollView.items.Select(item => item.item)
            .FirstOrDefault(row =>
                row.sceneObject.activeInHierarchy && row.effectPlayer && row.effectPlayer.activeSelf
            );

    private static void AssertOnce(Nemor.ViewModel.ModalRankList model)
    {
        var ids = model.rankDataList.Select(row => row.id).ToList();
        ScenarioContext.Assert(ids.Count == ids.Distinct().Count(), "no player is listed twice");
        var ranks = model.rankDataList.Select(row => row.numEventRank).ToList();
        ScenarioContext.Assert(ranks.SequenceEqual(ranks.Order()), "the rows are in rank order");
    }

    // Dragging to the list's end loads the next page, to its top the page before, each without repeating anyone.
    private static async Task Pages(ScenarioContext context, Kernel kernel, ModalRankListUIView list)
    {
        await Settle(context, kernel, list, "the list at rest before the top");
        await context.Click(Center(list, "Panel/Top"));
        await context.Until(
            () => RankList(kernel) is not null && list.viewModel.rankDataList[0].numEventRank == 1,
            "page 1 again",
            Budget
        );
        var area = CenterOf(list, (RectTransform)list.virtualScrollView.transform);
        for (var drag = 0; drag < 8 && list.viewModel.rankDataList.Count <= 20; drag++)
        {
            await Drag(context, area, 600);
            await context.Until(() => RankList(kernel) is not null, "the list after a drag", Budget);
        }
        ScenarioContext.Assert(
            list.viewModel.rankDataList.Count > 20,
            $"the end of the list loads page 2 ({list.viewModel.rankDataList.Count} rows)"
        );
        AssertOnce(list.viewModel);
        await context.Frames(20);
        await context.Checkpoint("events-ranking-next-page");

        // The own rank is past the first page: its jump holds the pages around it, and the top loads the one before.
        await Settle(context, kernel, list, "the list at rest before the own rank");
        await context.Click(Center(list, "Panel/Own"));
        await context.Until(() => RankList(kernel) is not null && Own(list) is not null, "the own row again", Budget);
        var first = list.viewModel.rankDataList[0].numEventRank;
        if (first > 20)
        {
            for (var drag = 0; drag < 8 && list.viewModel.rankDataList[0].numEventRank == first; drag++)
            {
                await Drag(context, area, -600);
                await context.Until(() => RankList(kernel) is not null, "the list after a drag", Budget);
            }
            ScenarioContext.Assert(
                list.viewModel.rankDataList[0].numEventRank < first,
                "the top of the list loads the page before"
            );
        }
        AssertOnce(list.viewModel);
    }

    // Whether the centre of a part lies within the list's window.
    private static bool Inside(RectTransform window, RectTransform part)
    {
        Span<Vector3> corners = stackalloc Vector3[4];
        window.GetWorldCorners(corners);
        var centre = part.TransformPoint(part.rect.center);
        return centre.y > corners[0].y && centre.y < corners[1].y;
    }

    // The list takes touches, has no page on its way and its rows have not moved for a few frames.
    private static Task Settle(ScenarioContext context, Kernel kernel, ModalRankListUIView list, string what)
    {
        var still = 0;
        var last = float.NaN;
        return context.Until(
            () =>
            {
                var y = list.virtualScrollView.container.anchoredPosition.y;
                still = RankList(kernel) is not null && y == last ? still + 1 : 0;
                last = y;
                return still >= 3;
            },
            what,
            Budget
        );
    }

    private static async Task Drag(ScenarioContext context, Vector2 from, float by)
    {
        Input.injector.PointerMoved(from);
        Input.injector.PointerButton(0, true);
        await context.Frames(2);
        const int Steps = 12;
        for (var step = 1; step <= Steps; step++)
        {
            Input.injector.PointerMoved(from + new Vector2(0, by * step / Steps));
            await context.Frames(1);
        }
        Input.injector.PointerButton(0, false);
        await context.Frames(40);
    }

    // A rival's row opens the detail with the score's parts and the party; a character's book returns to it.
    private static async Task PlayerDetail(ScenarioContext context, Kernel kernel, ModalRankListUIView list)
    {
        // A page the last drag asked for may still be on its way: the top is tapped only once the list is at rest,
        // or the tap lands on the loading cover and is lost.
        await Settle(context, kernel, list, "the list at rest before the top");
        await context.Click(Center(list, "Panel/Top"));
        await context.Until(
            () => RankList(kernel) is not null && list.viewModel.rankDataList[0].numEventRank == 1,
            "page 1",
            Budget
        );
        // The page comes in and the list moves to it a frame later: a row is taken only once the list stands
        // still, among the rows inside the list's window (the pool keeps rows above and below it), and tapped at
        // once, so that the tap lands on the row it names.
        await Settle(context, kernel, list, "the list at rest on page 1");
        await context.Checkpoint("events-ranking-top");
        await Settle(context, kernel, list, "the list at rest after the picture");
        var row = list
            .virtualScrollView.items.Select(item => item.item)
            .First(info =>
                info.sceneObject.activeInHierarchy
                && info.id != list.viewModel.playerId
                && Inside(list.virtualScrollView.scrollView.viewport, (RectTransform)info.transform.Find("Name")!)
            );
        var at = CenterOf(list, (RectTransform)row.transform.Find("Name")!);
        await context.Click(at);
        ModalRankPlayerUIView? Player() =>
            Active<QuestEventRankingListPlayerDetailMainState>(kernel)?.parameter?.modalRankPlayerUIView?.view
                is { } view
            && Touchable(view)
                ? view
                : null;
        await context.Until(() => Player() is not null, "the rival's detail", Budget);
        var player = Player()!;
        ScenarioContext.Assert(player.viewModel.members.Length > 0, "the detail shows the rival's party");
        ScenarioContext.Assert(
            player.viewModel.numTotal > 0 && player.viewModel.textClearTime.Contains(':'),
            "the detail shows the score's parts"
        );
        await context.Frames(30);
        await context.Checkpoint("events-rival");

        var icon = player.memberList[0].character;
        await LongPress(context, CenterOf(player, (RectTransform)icon.transform));
        ModalCharacterDetailUIView? Book() =>
            Active<QuestEventRankingListPlayerDetailCharacterBookState>(kernel)?.modalCharacterDetailUIView?.view
                is { } view
            && Touchable(view)
                ? view
                : null;
        await context.Until(() => Book() is not null, "the rival character's book", Budget);
        await context.Frames(30);
        await context.Checkpoint("events-rival-book");
        // The viewer holds a character of the same kind, so the book offers its dress-up: it leads back to the rival.
        await context.Click(Center(Book()!, "Panel/DressUp"));
        await context.Until(() => Player() is not null, "the rival's detail after the book", Budget);
        await RivalEquipment(context, kernel, Player()!);
        // The back key presses the rival's return.
        await Escape(context);
        await context.Until(() => RankList(kernel) is not null, "the ranking after the detail", Budget);
    }

    // A long press on the rival's weapon and on its gear opens each one's detail, its lock not offered; each
    // returns to the rival.
    private static async Task RivalEquipment(ScenarioContext context, Kernel kernel, ModalRankPlayerUIView player)
    {
        var member = player.memberList[0];
        var vek = member.vekList.First(icon => icon.sceneObject.activeInHierarchy);
        await LongPress(context, CenterOf(player, (RectTransform)vek.transform));
        ModalVekDetailUIView? Weapon() =>
            Active<QuestEventRankingListPlayerDetailVEKDetailState>(kernel)?.modalVekDetailUIView?.view is { } v
            && Touchable(v)
                ? v
                : null;
        await context.Until(() => Weapon() is not null, "the rival's weapon", Budget);
        ScenarioContext.Assert(
            Weapon()!.viewModel.vek.masterId == vek.viewModel.masterId && !Weapon()!.viewModel.isEnableFavoriteButton,
            "the detail shows the rival's weapon, its lock not offered"
        );
        await context.Frames(20);
        await context.Checkpoint("events-rival-weapon");
        await context.Click(Center(Weapon()!, "Panel/Return"));
        await context.Until(
            () => Active<QuestEventRankingListPlayerDetailMainState>(kernel) is not null && Touchable(player),
            "the rival's detail after the weapon",
            Budget
        );

        var gear = member.gearList.FirstOrDefault(icon => icon.sceneObject.activeInHierarchy);
        ScenarioContext.Assert(gear is not null, "the rival wears a piece of gear");
        await LongPress(context, CenterOf(player, (RectTransform)gear!.transform));
        ModalGearDetailUIView? Gear() =>
            Active<QuestEventRankingListPlayerDetailGearDetailState>(kernel)?.modalGearDetailUIView?.view is { } v
            && Touchable(v)
                ? v
                : null;
        await context.Until(() => Gear() is not null, "the rival's gear", Budget);
        ScenarioContext.Assert(
            Gear()!.viewModel.gear.masterId == gear.viewModel.masterId && !Gear()!.viewModel.isSelf,
            "the detail shows the rival's gear as another's"
        );
        await context.Frames(20);
        await context.Checkpoint("events-rival-gear");
        await context.Click(Center(Gear()!, "Panel/Return"));
        await context.Until(
            () => Active<QuestEventRankingListPlayerDetailMainState>(kernel) is not null && Touchable(player),
            "the rival's detail after the gear",
            Budget
        );
    }

    // The reward bands, a band's rewards without badges, and back to the festival's page.
    private static async Task Rewards(ScenarioContext context, Kernel kernel, ModalRankListUIView list)
    {
        await context.Click(Center(list, "Panel/Reward"));
        ModalRankRewardListUIView? Bands() =>
            Active<QuestEventRankingRewardMainState>(kernel)?.parameter?.modalRankRewardListUIView?.view is { } view
            && Touchable(view)
                ? view
                : null;
        await context.Until(() => Bands() is not null, "the reward bands", Budget);
        var bands = Bands()!;
        ScenarioContext.Assert(
            bands.viewModel.rewards.Length == 6,
            $"the festival has six bands ({bands.viewModel.rewards.Length})"
        );
        await context.Frames(30);
        await context.Checkpoint("events-reward-bands");
        var first = bands
            .virtualScrollView.items.Select(item => item.item)
            .First(row => row.sceneObject.activeInHierarchy);
        await context.Click(CenterOf(bands, (RectTransform)first.transform.Find("Detail")!));
        ModalRankRewardDetailUIView? Detail() =>
            Active<QuestEventRankingRewardDetailState>(kernel)?.modalRankRewardDetailUIView?.view is { } view
            && Touchable(view)
                ? view
                : null;
        await context.Until(() => Detail() is not null, "a band's detail", Budget);
        var detail = Detail()!;
        ScenarioContext.Assert(
            detail.viewModel.reward.rankRewards.All(reward => reward.rewardItem is null || !reward.rewardItem.isUseNum),
            "the detail shows its rewards without count badges"
        );
        await context.Frames(30);
        // Each reward is made at the content's origin; its column layout stacks them, none over another.
        var places = new List<Vector3[]>();
        foreach (var child in detail.scroll.content)
            if (child.sceneObject.activeSelf && child.GetComponent<ModalRankRewardDetailInfo>() is { } place)
            {
                var corners = new Vector3[4];
                ((RectTransform)place.transform).GetWorldCorners(corners);
                places.Add(corners);
            }
        ScenarioContext.Assert(
            places.Count == detail.viewModel.reward.rankRewards.Length && places.Count > 1,
            $"the detail shows each of the band's rewards ({places.Count})"
        );
        ScenarioContext.Assert(
            places.Zip(places.Skip(1)).All(pair => pair.Second[1].y <= pair.First[0].y + 0.5f),
            "each reward of the detail stands below the one before"
        );
        await context.Checkpoint("events-reward-detail");
        // The back key presses the detail's return, then the bands' return.
        await Escape(context);
        await context.Until(
            () => Detail() is null && Bands() is not null,
            "the back key to close the band's detail",
            Budget
        );
        await Escape(context);
        await context.Until(() => Page(kernel) is not null, "the festival's page after the ranking", Budget);
    }

    // The page's exchange opens the market on its event tab; its return leads back to the festival while it is open.
    private static async Task EventShop(ScenarioContext context, Kernel kernel)
    {
        await context.Click(Center(Page(kernel)!, "Contents/Shop"));
        TokenShopUIView? Shop() =>
            Active<MarketTopState>(kernel)?.parameter?.tokenShopUIView?.view is { } view && Touchable(view)
                ? view
                : null;
        await context.Until(() => Shop() is not null, "the festival's exchange", Budget);
        var market = Active<MarketTopState>(kernel)!.parameter;
        ScenarioContext.Assert(
            market.entryType == MarketStateParameter.EntryType.EventTop && market.fromMasterEvnetId == FestivalEvent,
            "the market knows it was opened from the festival"
        );
        ScenarioContext.Assert(
            Shop()!.viewModel.tabType == Nemor.ViewModel.TokenShop.TabType.EventShopItem,
            "the festival's exchange opens on the event tab"
        );
        await context.Frames(20);
        // Each row's holding of its currency, the token's name with the most a player may hold, stands on one line
        // inside its own box (here the player holds none yet, so no row shows a holding).
        var rows = Shop()!
            .GetComponentsInChildren<TokenShopExchangeItem>()
            .Where(row => row.sceneObject.activeInHierarchy && row.ViewModel is not null)
            .ToList();
        ScenarioContext.Assert(rows.Count == 3, $"the festival's three exchanges are on the screen ({rows.Count})");
        foreach (var row in rows)
        {
            var text = row.textPossession;
            var shown = text.text;
            ScenarioContext.Assert(
                !row.possessionContainer.activeSelf,
                $"a row shows no holding of a token the player holds none of (\"{shown}\")"
            );
            var currency = MasterShopItemExtension
                .GetLoader()
                .asset.FindAll(shopRow => shopRow.Id == row.ViewModel.id)[0]
                .CurrencyValue;
            text.text = string.Format(
                System.Globalization.CultureInfo.InvariantCulture,
                GameFlowUtils.TokenPossessionFormat,
                MasterItemExtension.GetLoader().asset.Find(currency).Name,
                999
            );
            var box = ((RectTransform)text.transform).rect;
            ScenarioContext.Assert(
                text.preferredWidth <= box.width && text.preferredHeight <= box.height,
                $"\"{text.text}\" fits its box ({text.preferredWidth:0}x{text.preferredHeight:0} in {box.width:0}x{box.height:0})"
            );
            text.text = shown;
        }
        ScenarioContext.Assert(
            !Shop()!.textTokenAmount.sceneObject.activeInHierarchy,
            "the event tab's header says no one token held"
        );
        await context.Checkpoint("events-shop");
        await TokenConfirm(context, kernel, rows[0]);
        await context.Click(Center(Shop()!, "Contents/Return"));
        await context.Until(
            () =>
                Page(kernel) is not null
                && Active<QuestEventTopState>(kernel)?.parameter?.masterEventId == FestivalEvent,
            "the festival's page again after the exchange",
            Budget
        );
        await context.Frames(20);
        await context.Checkpoint("events-page-after-shop");
    }

    // Back on the event tab, the contest's page: a ranking event with its one quest and its own title picture.
    private static async Task ReturnToTop(ScenarioContext context, Kernel kernel)
    {
        await context.Click(Center(Page(kernel)!, "Contents/Return"));
        var top = await Top(context, kernel);
        await context.Click(CenterOf(top, (RectTransform)EventRow(top, ContestEvent).transform));
        await context.Until(
            () =>
                Page(kernel) is not null
                && Active<QuestEventTopState>(kernel)?.parameter?.masterEventId == ContestEvent,
            "the contest's page",
            Budget
        );
        var contest = Page(kernel)!.viewModel;
        ScenarioContext.Assert(
            contest.sceneBattleList.Length == 1 && contest.isRank && contest.titleImageAssetString == "ev0003_top",
            $"the contest lists its quest and its ranking under its picture ({contest.sceneBattleList.Length})"
        );
        await context.Frames(40);
        await context.Checkpoint("events-contest-page");
        await ContestInfo(context, kernel);
        // The back key presses the page's return button.
        await Escape(context);
        top = await Top(context, kernel);
        await context.Click(Center(top, "Contents/SubMenu/MainStory"));
        await context.Until(
            () => top.viewModel.questType == Nemor.ViewModel.QuestTop.QuestType.MainStory && Touchable(top),
            "the main story tab",
            Budget
        );
    }

    // An exchange priced in the festival's token: its confirmation holds the player's count of that token, none yet,
    // with the token's picture by it; going back leaves the exchange as it was.
    private static async Task TokenConfirm(ScenarioContext context, Kernel kernel, TokenShopExchangeItem row)
    {
        var shop = Active<MarketTopState>(kernel)!.parameter.tokenShopUIView.view;
        await context.Click(CenterOf(shop, row.btnBuy.GetComponent<RectTransform>()));
        ModalShopConfirmUIView? Confirm() =>
            Active<MarketTopState>(kernel)?.modalShopConfirmUIView?.view is { } v && Touchable(v) ? v : null;
        await context.Until(() => Confirm() is not null, "the exchange's confirmation", Budget);
        var currency = MasterItemExtension
            .GetLoader()
            .asset.Find(
                MasterShopItemExtension
                    .GetLoader()
                    .asset.FindAll(shopRow => shopRow.Id == row.ViewModel.id)[0]
                    .CurrencyValue
            );
        var confirm = Confirm()!;
        ScenarioContext.Assert(
            confirm.textPossessionAmount.text == "0"
                && confirm.possessionIcon is { LoadedImage: not null } icon
                && icon.assetString == currency.ImageName,
            $"the confirmation holds none of {currency.Name}, with its picture ({confirm.textPossessionAmount.text}, "
                + $"{confirm.possessionIcon?.assetString})"
        );
        await context.Checkpoint("events-shop-confirm");
        await context.Click(Center(confirm, "Panel/Body/Return"));
        await context.Until(
            () => Confirm() is null && Active<MarketTopState>(kernel) is not null && Touchable(shop),
            "the exchange after its confirmation",
            Budget
        );
    }

    // The contest has a page of its own, as the festival has: its button opens the contest's rules over the event
    // page, and the return comes back to it.
    private static async Task ContestInfo(ScenarioContext context, Kernel kernel)
    {
        await context.Click(Center(Page(kernel)!, "Contents/EventInfo"));
        ModalWebViewUIView? Info() =>
            Active<QuestEventTopState>(kernel)?.modalWebViewUIView?.view is { } v && Touchable(v) ? v : null;
        await context.Until(() => Info() is not null, "the contest's page over the event", Budget);
        ScenarioContext.Assert(
            Info()!.viewModel.url.EndsWith("web/announcement/content/3", StringComparison.Ordinal),
            $"the contest's button opens the contest's own page ({Info()!.viewModel.url})"
        );
        await context.Frames(30);
        await context.Checkpoint("events-contest-info");
        await context.Click(Center(Info()!, "Contents/Window/Return"));
        await context.Until(() => Page(kernel) is not null, "the contest's page after its rules", Budget);
    }

    // Chapter one's story-only quest: auto, the log and skip; the first clear's reward and the joining character;
    // then the question whether to go on.
    private static async Task StoryQuest(ScenarioContext context, Kernel kernel)
    {
        var top = await Top(context, kernel);
        var list = await OpenCentredChapter(context, kernel, top);
        ScenarioContext.Assert(
            list.viewModel.sceneList.Any(scene =>
                scene.id == StoryOnlyQuest && scene.category == Nemor.ViewModel.Scene.QuestCategory.SCENE
            ),
            "chapter one lists its story-only quest"
        );
        // The story-only quest is the chapter's last row, below the list's view: the list is dragged to its end.
        await Drag(context, CenterOf(list, (RectTransform)list.virtualScroll.transform), 600);
        await context.Frames(30);
        await context.Until(() => Row(list, StoryOnlyQuest) is not null, "the story-only quest's row");
        var gemsBefore = GameData.instance.balance?.total ?? 0;
        await context.Click(CenterOf(list, (RectTransform)Row(list, StoryOnlyQuest)!.transform));
        var talk = await Scene(context, kernel, "events-story");
        // The narration's tap ends it; the talk that follows offers auto, the log and skip.
        await PastNarration(context, talk);
        await context.Click(Center(talk, "Contents/Buttons/Auto"));
        await context.Frames(60);
        await context.Click(Center(talk, "Contents/Buttons/Log"));
        await context.Frames(30);
        await context.Checkpoint("events-story-log");
        var log = Active<QusetScenarioTopState>(kernel)!.parameter.scenarioLogUIView.view;
        await context.Click(Center(log, "Contents/Panel/Close"));
        await context.Frames(30);
        await Skip(context, kernel, talk, "events-story-skip");

        var (joined, rewarded) = await ResultScreens(context, kernel);
        ScenarioContext.Assert(rewarded, "the first clear shows its reward");
        ScenarioContext.Assert(joined, "the first clear shows the character who joined");
        // The first clear's gems show in the balance at once, not only after the next start.
        var granted = FirstClearGems(StoryOnlyQuest, 1);
        var gemsAfter = GameData.instance.balance?.total ?? 0;
        ScenarioContext.Assert(
            granted > 0 && gemsAfter == gemsBefore + granted,
            $"the first clear's {granted} gems are in the balance ({gemsBefore} -> {gemsAfter})"
        );
        await Resumed(context, kernel);
    }

    private static int FirstClearGems(uint masterQuestId, uint level)
    {
        var row = MasterQuestLevelExtension.GetLoader().asset?.Find(masterQuestId, level);
        if (row is null)
            return 0;
        return (MasterCommonRewardExtension.GetLoader().asset?.FindAll(row.FirstClearMasterCommonRewardId) ?? [])
            .Where(reward => reward.Type == RewardType.GEM)
            .Sum(reward => (int)reward.Amount);
    }

    // The story-only quest's scene once its warm-up has loaded it and it fades in.
    private static async Task<ScenarioUIView> Scene(ScenarioContext context, Kernel kernel, string shot)
    {
        ScenarioUIView? Talk() =>
            Active<QusetScenarioTopState>(kernel)?.parameter?.scenarioUIView?.view is { } view && view ? view : null;
        await context.Until(() => Talk() is { } talk && talk.sceneObject.activeInHierarchy, "the story scene", Budget);
        await context.Frames(120);
        await context.Checkpoint(shot);
        return Talk()!;
    }

    // The narration takes its tap once its page waits for one, however long the machine took to get there; the talk
    // after it opens the skip.
    private static async Task PastNarration(ScenarioContext context, ScenarioUIView talk)
    {
        await context.Until(() => ScenarioTap.Waiting(talk), "the narration to wait for its tap", Budget);
        await context.Click(new Vector2(375, 600));
        await context.Until(() => talk.skipButton && talk.skipButton.IsEnabled, "the skip to open", Budget);
    }

    // The scene's skip asks first; its yes fades the scene out and reports it skipped.
    private static async Task Skip(ScenarioContext context, Kernel kernel, ScenarioUIView talk, string shot)
    {
        await context.Click(Center(talk, "Contents/Buttons/Skip"));
        ModalGenericUIView? Question() =>
            Active<QusetScenarioTopState>(kernel)?.modalGenericUIView?.view is { } view && Touchable(view)
                ? view
                : null;
        await context.Until(() => Question() is not null, "the skip question", Budget);
        await context.Frames(20);
        await context.Checkpoint(shot);
        await context.Click(Center(Question()!, "Contents/Modal/Buttons/YesNo/Yes"));
    }

    // The sub-story opened by chapter one's story-only quest lists the keeper's record beside its battle; the record
    // plays from the event page through the same story-only screens, and as an event quest it asks about no next
    // quest: its first clear's reward leads back to the page, where the record now reads cleared.
    private static async Task SubStoryQuest(ScenarioContext context, Kernel kernel)
    {
        if (ListView(kernel) is { } list && Touchable(list))
            await context.Click(Center(list, "Contents/Return"));
        var top = await Top(context, kernel);
        await context.Click(Center(top, "Contents/SubMenu/SubStory"));
        // The first visit of the sub-story tab may show its tips.
        await context.Frames(20);
        top = await Top(context, kernel);
        await context.Until(
            () => top.viewModel.questType == Nemor.ViewModel.QuestTop.QuestType.SubStory && Touchable(top),
            "the sub-story tab",
            Budget
        );
        await context.Frames(30);
        var entry = System.Array.Find(top.viewModel.subStoryList, story => story.masterEventId == SubStoryEvent);
        ScenarioContext.Assert(entry is not null, "the sub-story tab lists the sub-story the story-only quest opened");
        QuestTopItemSubStory? Banner() =>
            top
                .virtualScrollSubStory.items.Select(item => item.item)
                .FirstOrDefault(item => item.sceneObject.activeInHierarchy && item.id == entry!.id);
        await context.Until(() => Banner() is not null, "the sub-story's banner");
        await context.Checkpoint("events-substory-tab");
        await context.Click(CenterOf(top, (RectTransform)Banner()!.transform));
        bool OnSubStory() =>
            Page(kernel) is not null && Active<QuestEventTopState>(kernel)?.parameter?.masterEventId == SubStoryEvent;
        await context.Until(OnSubStory, "the sub-story's page", Budget);
        var page = Page(kernel)!;
        ScenarioContext.Assert(
            page.viewModel.sceneBattleList.Any(scene =>
                scene.id == SubStoryRecord && scene.category == Nemor.ViewModel.Scene.QuestCategory.SCENE
            ),
            "the sub-story's page lists its story-only quest"
        );
        QuestMainStoryScene? Record() =>
            page
                .virtualScrollScene.items.Select(item => item.item)
                .FirstOrDefault(row => row.sceneObject.activeInHierarchy && row.ViewModel?.id == SubStoryRecord);
        await context.Until(() => Record() is not null, "the record's row");
        await context.Frames(30);
        await context.Checkpoint("events-substory-page");
        await context.Click(CenterOf(page, (RectTransform)Record()!.transform));
        var talk = await Scene(context, kernel, "events-substory-story");
        await PastNarration(context, talk);
        await Skip(context, kernel, talk, "events-substory-skip");
        var (joined, rewarded) = await ResultScreens(context, kernel, "events-substory");
        ScenarioContext.Assert(rewarded && !joined, "the record's first clear shows its reward and no one joins");
        await context.Until(OnSubStory, "the sub-story's page after the record", Budget);
        page = Page(kernel)!;
        ScenarioContext.Assert(
            page.viewModel.sceneBattleList.First(scene => scene.id == SubStoryRecord) is { } record
                && (record.isCleared || record.isCompleted),
            "the page shows the record cleared"
        );
        await context.Frames(30);
        await context.Checkpoint("events-substory-after");
    }

    private static async Task<(bool joined, bool rewarded)> ResultScreens(
        ScenarioContext context,
        Kernel kernel,
        string shots = "events-story"
    )
    {
        QuestScenarioResultState? Result() => Active<QuestScenarioResultState>(kernel);
        await context.Until(() => Result() is not null, "the story's result", Budget);
        var joined = false;
        var rewarded = false;
        for (var screen = 0; screen < 8; screen++)
        {
            var result = Result();
            if (result is null)
                break;
            if (
                result.battleOverlayPartyInUIView?.view is { } partyIn
                && partyIn.sceneObject.activeInHierarchy
                && Touchable(partyIn)
            )
            {
                joined = true;
                await context.Frames(60);
                await context.Checkpoint(shots + "-join");
                await context.Click(new Vector2(375, 667));
                await context.Frames(30);
                continue;
            }
            if (
                result.battleOverlayClearRewardUIView?.view is { } reward
                && reward.sceneObject.activeInHierarchy
                && Touchable(reward)
            )
            {
                rewarded = true;
                await context.Frames(40);
                await context.Checkpoint(shots + "-reward");
                await context.Click(new Vector2(375, 667));
                await context.Frames(30);
                continue;
            }
            if (
                result.modalUnlockSubStoryUIView?.view is { } unlocked
                && unlocked.sceneObject.activeInHierarchy
                && Touchable(unlocked)
            )
            {
                await context.Frames(20);
                await context.Checkpoint(shots + "-substory");
                await context.Click(Center(unlocked, "Contents/Modal/Buttons/Ok/Ok"));
                await context.Frames(30);
                continue;
            }
            if (
                result.modalToNextQuestConfirmUIView?.view is { } next
                && next.sceneObject.activeInHierarchy
                && Touchable(next)
            )
            {
                await context.Frames(20);
                await context.Checkpoint(shots + "-next");
                await context.Click(Center(next, "Contents/Modal/Buttons/OkCancel/Ok"));
                await context.Frames(30);
                continue;
            }
            if (
                result.modalQuestEmptyUIView?.view is { } empty
                && empty.sceneObject.activeInHierarchy
                && Touchable(empty)
            )
            {
                await context.Frames(20);
                await context.Checkpoint(shots + "-last");
                await context.Click(Center(empty, "Contents/Window/Return"));
                await context.Frames(30);
                continue;
            }
            await context.Frames(30);
        }
        return (joined, rewarded);
    }
}
