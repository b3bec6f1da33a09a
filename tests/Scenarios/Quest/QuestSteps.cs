using Engine;
using Engine.UI;
using Nemor;
using Scenarios.Runner;
using static Scenarios.Boot.BootSteps;

namespace Scenarios.Quest;

/// <summary>The road through the quest screen by mouse: the top, a chapter's list, the supporter and the sortie.</summary>
public static class QuestSteps
{
    public const int Budget = 3600;

    public static QuestTopUIView? TopView(Kernel kernel) =>
        Active<QuestTopMainState>(kernel)?.parameter?.questTopUIView?.view is { } view && view ? view : null;

    public static QuestMainStoryUIView? ListView(Kernel kernel) =>
        Active<QuestMainStoryTopState>(kernel)?.parameter?.questMainStoryUIView?.view is { } view && view ? view : null;

    public static QuestSupporterUIView? SupporterView(Kernel kernel) =>
        Active<QuestSupporterTopState>(kernel)?.parameter?.questSupporterUIView?.view is { } view && view ? view : null;

    public static QuestPartyUIView? PartyView(Kernel kernel) =>
        Active<QuestPartyTopState>(kernel)?.parameter?.questPartyUIView?.view is { } view && view ? view : null;

    public static QuestEventUIView? EventView(Kernel kernel) =>
        Active<QuestEventTopState>(kernel)?.parameter?.questEventUIView?.view is { } view && view ? view : null;

    /// <summary>After a battle: the quest screen settles on the list or event of the quest just played, or its top.</summary>
    public static async Task Resumed(ScenarioContext context, Kernel kernel)
    {
        // A player who had not seen the quest screen before the battle meets its first visit's tips now.
        await context.Until(
            () => Settled(kernel) || Active<QuestTopTipsState>(kernel) is not null,
            "the quest screen to settle after the battle",
            Budget
        );
        if (Active<QuestTopTipsState>(kernel) is not null)
        {
            await CloseTips(context, kernel);
            await context.Until(() => Settled(kernel), "the quest top after its tips", Budget);
        }
    }

    /// <summary>The quest screen at rest on its top, a chapter's list, an event or the supporter list.</summary>
    public static bool Settled(Kernel kernel) =>
        ListView(kernel) is { } list && Touchable(list)
        || TopView(kernel) is { } top && Touchable(top)
        || EventView(kernel) is { } page && Touchable(page)
        || SupporterView(kernel) is { } supporter && Touchable(supporter);

    /// <summary>The footer's home button, from any quest screen whose footer takes touches.</summary>
    public static async Task FooterHome(ScenarioContext context, Kernel kernel)
    {
        var footer = FooterMenuUIView.instance!.view;
        await context.Click(Center(footer, "Contents/Bar/Home"));
        await context.Until(() => Active<HomeState>(kernel) is not null, "the home", Budget);
    }

    /// <summary>The footer's quest button, from a screen whose footer takes touches.</summary>
    public static async Task FooterQuest(ScenarioContext context, Kernel kernel)
    {
        var footer = FooterMenuUIView.instance!.view;
        await context.Click(Center(footer, "Contents/Bar/Quest"));
    }

    /// <summary>Waits for the quest top to rest with its view in, past the first visit's tips.</summary>
    public static async Task<QuestTopUIView> Top(ScenarioContext context, Kernel kernel)
    {
        await context.Until(
            () => TopView(kernel) is { } view && Touchable(view) || Active<QuestTopTipsState>(kernel) is not null,
            "the quest top to rest",
            Budget
        );
        if (Active<QuestTopTipsState>(kernel) is not null)
            await CloseTips(context, kernel);
        await context.Until(
            () => TopView(kernel) is { } view && Touchable(view),
            "the quest top to take touches",
            Budget
        );
        return TopView(kernel)!;
    }

    // The tips turn to their last page by the right arrow; its OK closes them and gives the top back.
    private static async Task CloseTips(ScenarioContext context, Kernel kernel)
    {
        ModalTipsUIView? Tips() =>
            Active<QuestTopTipsState>(kernel)?.tutorialTipsPlayer?.modalTipsUIView?.view is { } view && Touchable(view)
                ? view
                : null;
        await context.Until(() => Tips() is not null, "the quest tips to open", Budget);
        var tips = Tips()!;
        await context.Frames(30);
        await context.Checkpoint("quest-tips");
        for (var page = 1; page < tips.tipsInfoList.Count; page++)
        {
            await context.Click(Center(tips, "Contents/Panel/Carousel/Right"));
            await context.Until(
                () => tips.tipsCarouselView.GetCurrentPageIndex() == page && !tips.tipsCarouselView.IsOperating,
                "the tips to turn to page " + (page + 1)
            );
        }
        await context.Until(() => tips.okButtonCanvasGroup.alpha == 1f, "OK on the tips' last page");
        await context.Click(Center(tips, "Contents/Panel/Ok"));
        await context.Until(() => Active<QuestTopTipsState>(kernel) is null, "the tips to close", Budget);
    }

    /// <summary>The chapter card now centred in the carousel, as the player sees it.</summary>
    public static QuestTopItemMainStory CentredChapter(QuestTopUIView top)
    {
        var controller = top.chapterController;
        return controller.chapterMenuList[controller.scrollView.GetCurrentPageIndex()];
    }

    public static async Task<QuestMainStoryUIView> OpenCentredChapter(
        ScenarioContext context,
        Kernel kernel,
        QuestTopUIView top
    )
    {
        var card = CentredChapter(top);
        await context.Until(() => card.isActiveEnabled, "the centred chapter to rest and light up");
        await context.Click(CenterOf(top, (RectTransform)card.transform));
        await context.Until(() => ListView(kernel) is { } list && Touchable(list), "the chapter's quest list", Budget);
        return ListView(kernel)!;
    }

    /// <summary>
    /// Holds the centred chapter card: the hold lights its press panel, and letting go opens the chapter as a tap does.
    /// </summary>
    public static async Task<QuestMainStoryUIView> HoldCentredChapter(
        ScenarioContext context,
        Kernel kernel,
        QuestTopUIView top
    )
    {
        var card = CentredChapter(top);
        await context.Until(() => card.isActiveEnabled, "the centred chapter to rest and light up");
        ScenarioContext.Assert(!card.pressContainer.activeSelf, "the resting card shows no press panel");
        Input.injector.PointerMoved(CenterOf(top, (RectTransform)card.transform));
        Input.injector.PointerButton(0, true);
        await HoldPressed(context);
        ScenarioContext.Assert(card.pressContainer.activeSelf, "a held chapter card lights its press panel");
        Input.injector.PointerButton(0, false);
        await context.Until(() => ListView(kernel) is { } list && Touchable(list), "the chapter's quest list", Budget);
        return ListView(kernel)!;
    }

    /// <summary>Holds the mouse on a point long enough for a long press.</summary>
    public static async Task LongPress(ScenarioContext context, Vector2 at)
    {
        Input.injector.PointerMoved(at);
        Input.injector.PointerButton(0, true);
        await HoldPressed(context);
        Input.injector.PointerButton(0, false);
        await context.Frames(1);
    }

    // A press held past the buttons' long-press time (half a second of engine time) whatever the frame rate: the
    // frames of a quiet machine pass faster than those of a busy one.
    private const int LongPressFrames = 45;
    private const float LongPressSeconds = 0.6f;

    public static async Task HoldPressed(ScenarioContext context)
    {
        var pressedAt = Time.time;
        await context.Frames(LongPressFrames);
        await context.Until(() => Time.time - pressedAt >= LongPressSeconds, "the press to be held long enough");
    }

    /// <summary>Taps a quest's row and goes on through the supporter list (its first entry) to the sortie.</summary>
    public static async Task<QuestPartyUIView> ToSortie(
        ScenarioContext context,
        Kernel kernel,
        uint questId,
        string? shot = null
    )
    {
        var list = ListView(kernel)!;
        // A list that opens a quest plays its unlock first, and takes touches only after it.
        await context.Until(
            () => Row(list, questId) is not null && Touchable(list),
            $"the row of quest {questId} to take a tap"
        );
        await context.Click(VisiblePart(list, (RectTransform)Row(list, questId)!.transform));
        await context.Until(
            () =>
                SupporterView(kernel) is { } view && Touchable(view)
                || PartyView(kernel) is { } party && Touchable(party),
            "the supporter list or the sortie",
            Budget
        );
        if (SupporterView(kernel) is { } supporters)
        {
            if (shot is not null)
            {
                await context.Frames(20);
                await context.Checkpoint(shot);
            }
            ScenarioContext.Assert(supporters.viewModel.supporterList.Count > 0, "the list offers a supporter");
            // The pool's first entry need not be the one on top: the entry tapped is one whose head the list's
            // window shows whole.
            var window = supporters.virtualScrollView.scrollView.viewport
                ?? supporters.virtualScrollView.scrollView.rectTransform;
            var entry = supporters
                .virtualScrollView.items.Select(item => item.item)
                .First(item =>
                    item.sceneObject.activeInHierarchy && Within(window, (RectTransform)item.transform.Find("Head")!)
                );
            await context.Click(CenterOf(supporters, (RectTransform)entry.transform.Find("Head")!));
        }
        await context.Until(() => PartyView(kernel) is { } view && Touchable(view), "the sortie", Budget);
        return PartyView(kernel)!;
    }

    /// <summary>From the sortie's go button through the battle, won by play, and back to the quest screen.</summary>
    public static async Task Sortie(
        ScenarioContext context,
        Kernel kernel,
        QuestPartyUIView party,
        Func<Task>? beforeBattle = null
    )
    {
        await context.Click(Center(party, "Contents/Go"));
        if (beforeBattle is not null)
            await beforeBattle();
        await Battle(context, kernel);
    }

    /// <summary>A quest battle from its stage's building, won on auto play, to the result left.</summary>
    public static async Task Battle(ScenarioContext context, Kernel kernel, string? shot = null)
    {
        await Scenarios.Battle.BattleSteps.StageBuilt(context, kernel);
        if (shot is not null)
        {
            await context.Frames(60);
            await context.Checkpoint(shot);
        }
        var state = kernel.GetControllerState<BasicControllerState>();
        var road = new Scenarios.Battle.Road(context, state);
        bool Over() => Active<BattleResultScoreState>(kernel) is not null;
        // Auto play fights on the player's behalf; the quest's story scenes stop it and are tapped through.
        bool InScene() =>
            Active<BattleOnlineScenarioState>(kernel) is not null
            || Active<BattleOnlineScenarioTutorialState>(kernel) is not null;
        for (var round = 0; round < 10 && !Over(); round++)
        {
            await context.Until(
                () => Active<BattleOnlinePlayingState>(kernel) is not null || InScene() || Over(),
                "the battle to play",
                Scenarios.Battle.BattleSteps.BattleBudget
            );
            if (Over())
                break;
            if (InScene())
            {
                await Scenarios.Battle.BattleSteps.TapThroughScene(context, kernel);
                continue;
            }
            await context.Frames(30);
            await road.OnAutoUntil(
                () => Over() || InScene(),
                "the clear of the quest",
                Scenarios.Battle.BattleSteps.BattleBudget * 3,
                turnOff: false
            );
        }
        await context.Until(Over, "the battle's result", Scenarios.Battle.BattleSteps.BattleBudget);
        await Scenarios.Battle.BattleSteps.LeaveResult(context, kernel);
    }

    /// <summary>
    /// The middle of the part of a row that the list's window shows: a row the list was focused on may reach under
    /// the footer, where a tap at its centre would press the footer's button.
    /// </summary>
    public static Vector2 VisiblePart(QuestMainStoryUIView list, RectTransform row)
    {
        var window = list.virtualScroll.scrollView.viewport ?? list.virtualScroll.scrollView.rectTransform;
        var shown = new Vector3[4];
        var whole = new Vector3[4];
        window.GetWorldCorners(shown);
        row.GetWorldCorners(whole);
        var bottom = MathF.Max(shown[0].y, whole[0].y);
        var top = MathF.Min(shown[1].y, whole[1].y);
        var world = new Vector3((whole[0].x + whole[2].x) * 0.5f, (bottom + top) * 0.5f, whole[0].z);
        var screen = RectMath.WorldToScreenPoint(list.canvas.worldCamera, world);
        return new Vector2(screen.x, screen.y);
    }

    /// <summary>Whether the window shows the part whole, top to bottom.</summary>
    public static bool Within(RectTransform window, RectTransform part)
    {
        var shown = new Vector3[4];
        var whole = new Vector3[4];
        window.GetWorldCorners(shown);
        part.GetWorldCorners(whole);
        return whole[0].y >= shown[0].y && whole[1].y <= shown[1].y;
    }

    /// <summary>The list row that shows the quest, once the list has laid it out.</summary>
    public static QuestMainStoryScene? Row(QuestMainStoryUIView list, uint questId)
    {
        foreach (var item in list.virtualScroll.items)
            if (item.item.sceneObject.activeInHierarchy && item.item.ViewModel?.id == questId)
                return item.item;
        return null;
    }
}
