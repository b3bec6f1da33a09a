using Engine;
using Engine.UI;
using Nemor;
using Scenarios.Runner;
using static Scenarios.Boot.BootSteps;
using static Scenarios.DevTools.DeveloperSteps;
using static Scenarios.Quest.QuestSteps;

namespace Scenarios.Quest;

/// <summary>
/// The hard levels by mouse: a developer's player opens every quest, the quest top tells that a chapter's HARD
/// levels opened, and the chapter's list switched to HARD shows each newly opened row unlocked and playable, never
/// a locked row without the condition that opens it. On HARD, a quest's conditions from its row, the supporters'
/// profile, weapon and gear, the footer's menu over the supporters and the sortie, the quest's detail from the sortie,
/// the sortie's own weapon and gear, and the quest with conditions refusing the new party. Then chapter one's last
/// quest is found cleared (on another device): once the quest screen has fetched that, the next opening of the home
/// asks for a review, and only once.
/// </summary>
public sealed class HardLevelsScenario : Scenario
{
    // 2-1 takes a supporter; 2-2 asks every member at level 3 and one spare wick.
    private const uint OpenQuest = 2001;
    private const uint ConditionQuest = 2002;

    public override string Name => "quest-hard";

    public override string Description =>
        "opens every quest from the developer routes, then a chapter's HARD list, a quest's conditions, the menus over "
        + "the supporters and sortie, their details and the quest's, a refused sortie, and the review reminder";

    public override bool Drawn => false;

    public override async Task Run(ScenarioContext context)
    {
        var (kernel, services) = await Start(context, serviceOpen: true, developer: true);
        ScenarioHooks.ActiveStatePath = () => StatePath(kernel);
        await context.Until(() => Control("開始") is not null, "the debug menu's start button");
        await Press(context, "開始");
        await context.Until(() => kernel.GetStateMachine().current is BodyState, "the normal start", 2000);
        await SignIn(context, kernel);
        await Boot.HomeSteps.ToTop(context, kernel);
        await ReleaseQuests(context);

        await FooterQuest(context, kernel);
        QuestTopLevelUnlockState? Notice() => Active<QuestTopLevelUnlockState>(kernel);
        await context.Until(
            () => Notice()?.modalGenericUIView?.view is { } modal && Touchable(modal),
            "the notice of the opened levels",
            Budget
        );
        await context.Frames(20);
        await context.Checkpoint("quest-hard-notice");
        var notice = Notice()!.modalGenericUIView.view;
        ScenarioContext.Assert(notice.viewModel.textMain.Contains("HARD"), "the notice names the HARD level");
        // A notice whose only answer is its OK takes the back key as that OK.
        await Escape(context);
        await context.Until(() => Notice() is null, "the back key to close the notice", Budget);

        var top = await Top(context, kernel);
        var list = await OpenCentredChapter(context, kernel, top);
        await context.Frames(30);
        ScenarioContext.Assert(list.viewModel.isDifficultyEnabled, "the chapter offers its HARD level");
        await context.Click(Center(list, "Contents/Head/Hard"));
        await context.Until(
            () =>
                ListView(kernel) is { } shown
                && Touchable(shown)
                && shown.viewModel.levelType == Nemor.ViewModel.QuestMainStory.Level.Hard,
            "the HARD list",
            Budget
        );
        await context.Frames(60);
        await context.Checkpoint("quest-hard-list");
        list = ListView(kernel)!;
        var scenes = list.viewModel.sceneList;
        ScenarioContext.Assert(scenes.Length > 0, "the HARD list has rows");
        foreach (var scene in scenes)
        {
            var label = $"{scene.chapterNumber}-{scene.sceneNumber} HARD";
            ScenarioContext.Assert(!scene.isUnlockAnimation, $"{label} has played its unlock");
            ScenarioContext.Assert(
                !scene.isLocked || scene.textUnlock.Length > 0,
                $"{label} is open, or says what opens it"
            );
        }
        ScenarioContext.Assert(scenes.All(scene => !scene.isLocked), "every quest opened shows its HARD rows open");

        // On HARD: the conditions of 2-2 from its row; 2-1's supporters and sortie, never played, so offering no
        // skip; then 2-2, which takes no supporter and refuses the new party.
        await SortieSides.ListConditions(context, kernel, ConditionQuest, "quest-hard-conditions");
        var party = await SortieSides.Supporter(context, kernel, OpenQuest);
        SortieSides.NoSkip(party);
        party = await SortieSides.MenuAndQuestDetail(context, kernel, party);
        party = await SortieSides.WearGear(context, kernel, party);
        await SortieSides.Details(context, kernel, party);
        await SortieSides.BackToList(context, kernel);
        party = await SortieSides.Direct(context, kernel, ConditionQuest);
        await SortieSides.Refused(context, kernel, party, ConditionQuest);
        await ReviewReminder(context, kernel);
        await Stop(context, services);
    }

    // The server's record of chapter one's last quest, cleared as if played elsewhere.
    private static void ClearedElsewhere(ScenarioContext context, uint quest)
    {
        var edited = Battle.ServerDatabase.EditPlayers(
            context,
            (_, player) =>
            {
                var record = player["quests"]!
                    .AsArray()
                    .First(q => q!["master_quest_id"]!.GetValue<uint>() == quest && q["level"]!.GetValue<int>() == 1)!;
                record["play_count"] = Math.Max(record["play_count"]!.GetValue<int>(), 1);
                record["clear_count"] = 1;
            },
            id => id == (long)GameData.instance.player.id
        );
        ScenarioContext.Assert(edited == 1, $"the player's record of {quest} is cleared ({edited})");
    }

    // Home first as it stood; then the quest screen learns of the clear, and the home's next opening asks for a
    // review, answered later, and no more after it.
    private static async Task ReviewReminder(ScenarioContext context, Kernel kernel)
    {
        ClearedElsewhere(context, HomeRemindReviewState.FirstQuestId);
        await FooterHome(context, kernel);
        await context.Until(() => Active<HomeTopState>(kernel) is not null, "the home top", Budget);
        ScenarioContext.Assert(
            !HomeRemindReviewState.ShouldShowReviewReminder(out _),
            "no review is asked for before the game knows of the clear"
        );
        await FooterQuest(context, kernel);
        await Top(context, kernel);
        await FooterHome(context, kernel);
        ModalReviewUIView? Review() =>
            Active<HomeRemindReviewState>(kernel)?.modalReviewUIView?.view is { } view && Touchable(view) ? view : null;
        await context.Until(() => Review() is not null, "the review reminder", Budget);
        ScenarioContext.Assert(
            Active<HomeRemindReviewState>(kernel)!.parameter.prefsKey == HomeRemindReviewState.FirstKey
                && Settings.GetString(HomeRemindReviewState.FirstKey, "") == HomeRemindReviewState.ShownValue
                && Settings.GetString(HomeRemindReviewState.SecondKey, "") == "",
            "the first reminder is shown and remembered, the second not"
        );
        await context.Frames(20);
        await context.Checkpoint("home-review");
        // The back key presses the reminder's "later".
        await Escape(context);
        await context.Until(() => Active<HomeTopState>(kernel) is not null, "the home top after the reminder", Budget);
        ScenarioContext.Assert(
            !HomeRemindReviewState.ShouldShowReviewReminder(out _),
            "a reminder once answered is not asked for again"
        );
    }

    // The developer page's "open every quest", as its button sends it.
    private static async Task ReleaseQuests(ScenarioContext context)
    {
        string? answer = null;
        ServerAPI.RequestSignedPost<RequestPayload, SuccessResponsePayload>(
            ApiRoutes.DebugQuestRelease,
            new RequestPayload(),
            _ => answer = "",
            _ => answer = "refused",
            null,
            (_, message) => answer = message ?? "failed",
            () => answer = "no answer",
            error => answer = error.Message
        );
        await context.Until(() => answer is not null, "the quests to open", Budget);
        ScenarioContext.Assert(answer == "", "the server opens every quest: " + answer);
    }
}
