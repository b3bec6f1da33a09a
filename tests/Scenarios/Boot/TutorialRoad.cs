using Engine;
using Engine.UI;
using Nemor;
using Scenarios.Runner;
using static Scenarios.Boot.BootSteps;
using static Scenarios.Boot.GuideSteps;

namespace Scenarios.Boot;

/// <summary>
/// The guided half of the tutorial, after the second story: the home sends the player to the forge, which draws a
/// weapon and a gear; the party puts both on the leader; the home sends the player to the quests, whose guide leads
/// through a chapter, its first quest, a supporter and the sortie into the second battle; the story after it and the
/// download step end the tutorial on a home where nothing is guided any more. Every step by taps on what the guide
/// lifts.
/// </summary>
public static class TutorialRoad
{
    /// <summary>The home's first guide, from the story before it.</summary>
    public static async Task Home1(ScenarioContext context, Kernel kernel)
    {
        await AtStep(context, kernel, TutorialId.HOME_1, () => Active<HomeTopState>(kernel) is not null);
        await Follow(context, kernel, "guide-home-1", "Lottery");
    }

    /// <summary>The forge: the weapon's draw and result, the workshop's gear and result, and the way to the party.
    /// <paramref name="from"/> is where a restart begins.</summary>
    public static async Task Lottery(ScenarioContext context, Kernel kernel, TutorialId from = TutorialId.LOTTERY_1)
    {
        await context.Until(
            () => Active<LotteryTopMainState>(kernel) is not null && TutorialManager.instance.IsLotteryTutorial(),
            "the forge's guide",
            StepBudget
        );
        if (from == TutorialId.LOTTERY_1)
        {
            await Follow(context, kernel, "guide-lottery-vek", "Slot0", "光っているところを押してみて");
            await Result(context, kernel, "guide-lottery-vek-result");
        }
        if (from <= TutorialId.LOTTERY_2)
        {
            await Follow(context, kernel, "guide-lottery-gear-tab", "TabGear");
            await Follow(context, kernel, "guide-lottery-gear", "Slot0");
            await Result(context, kernel, "guide-lottery-gear-result");
        }
        await Follow(context, kernel, "guide-lottery-party", "Party");
        await AtStep(context, kernel, TutorialId.PARTY_1, () => Active<PartyTopMainState>(kernel) is not null);
    }

    /// <summary>The party: the newest weapon, then the newest gear, put on the leader; the footer's home ends it.</summary>
    public static async Task Party(ScenarioContext context, Kernel kernel, bool weapon = true, bool gear = true)
    {
        await AtStep(context, kernel, TutorialId.PARTY_1, () => Active<PartyTopMainState>(kernel) is not null);
        if (weapon)
            await Change(context, kernel, "vek", () => Active<PartyTopChangeVEKTopState>(kernel) is not null);
        if (gear)
            await Change(context, kernel, "gear", () => Active<PartyTopChangeGearTopState>(kernel) is not null);
        await Follow(context, kernel, "guide-party-home", "Home");
    }

    /// <summary>The home's second guide, from the party.</summary>
    public static async Task Home2(ScenarioContext context, Kernel kernel)
    {
        await AtStep(context, kernel, TutorialId.HOME_2, () => Active<HomeTopState>(kernel) is not null);
        await Follow(context, kernel, "guide-home-2", "Quest");
    }

    /// <summary>The quest's guide, from its top to the sortie, which starts the second battle.</summary>
    public static async Task Quest(ScenarioContext context, Kernel kernel)
    {
        await QuestUntilSortie(context, kernel);
        await context.Until(
            () => TutorialManager.instance.IsNextTutorial(TutorialId.BATTLE_2),
            "the sortie to report the quest's guide",
            StepBudget
        );
    }

    /// <summary>The quest's guide from its top to the tap on the sortie, which reports the step.</summary>
    public static async Task QuestUntilSortie(ScenarioContext context, Kernel kernel)
    {
        await AtStep(context, kernel, TutorialId.QUEST_1, () => Active<QuestTopMainState>(kernel) is not null);
        await Follow(context, kernel, "guide-quest-chapter", "chapterMenu0");
        await Follow(context, kernel, "guide-quest-scene", "Template");
        await Follow(context, kernel, "guide-quest-supporter", "Template");
        await Follow(context, kernel, "guide-quest-sortie", "Go");
    }

    /// <summary>
    /// The second battle: the first quest with its auto button sealed, fought by hand as the battle scenario walks
    /// it: into the ambush and its fight, up the road to the guide bird and the
    /// map's exit, and the warden on the hill.
    /// </summary>
    public static async Task SecondBattle(ScenarioContext context, Kernel kernel)
    {
        await Battle.BattleSteps.StageBuilt(context, kernel);
        await context.Frames(60);
        await context.Checkpoint("guide-battle-2");
        var state = kernel.GetControllerState<BasicControllerState>();
        bool Over() => Active<BattleResultScoreState>(kernel) is not null || Active<BattleState>(kernel) is null;
        async Task Scenes()
        {
            if (
                Active<BattleOnlineScenarioState>(kernel) is not null
                || Active<BattleOnlineScenarioTutorialState>(kernel) is not null
            )
                await Battle.BattleSteps.TapThroughScene(context, kernel);
            await context.Until(
                () => Active<BattleOnlinePlayingState>(kernel) is not null || Over(),
                "the second battle to play",
                Battle.BattleSteps.BattleBudget
            );
        }
        await context.Until(
            () =>
                Active<BattleOnlineScenarioTutorialState>(kernel) is not null
                || Active<BattleOnlinePlayingState>(kernel) is not null,
            "the second battle's first scene or play",
            Battle.BattleSteps.BattleBudget
        );
        await Scenes();
        var road = new Battle.Road(context, state);
        var gimmicks = state.newGimmickManager;
        bool AmbushOut() =>
            state.enemyManager.EnemyList.Where(e => e.GroupNum == 1).All(e => e.sceneObject.activeInHierarchy);
        await road.RunTo(gimmicks.Find("Ambush").transform.position, AmbushOut, 0.2f);
        await Scenes();
        await road.ByHand(
            () => state.enemyManager.EnemyList.Where(e => e.GroupNum == 1).All(e => e.Combat.IsDead),
            Battle.BattleSteps.BattleBudget,
            e => e.GroupNum == 1
        );
        await Scenes();
        // The arrow at the hero's feet leads up the road to the guide bird, short of the exit.
        var bird = gimmicks.Find("Bird1");
        foreach (var point in SecondBattleWay)
            await road.RunTo(point, () => !bird.sceneObject.activeSelf);
        await road.RunTo(bird.transform.position, () => !bird.sceneObject.activeSelf, 0.2f);
        var turn = gimmicks.Find("Turn1");
        await road.RunTo(turn.transform.position, () => turn.Entered, 0.2f);
        await road.RunTo(
            gimmicks.Find("Exit1").transform.position,
            () => state.IsChangeMap || state.MapHandler.ActiveMap.MapNumber == 2,
            0.2f
        );
        await context.Until(() => state.MapHandler.ActiveMap.MapNumber == 2, "the second map", 900);
        await Scenes();
        await road.ByHand(Over, Battle.BattleSteps.BattleBudget * 2);
        // The first quest fought inside the tutorial is a quest like any other: its end counts the clear, and the
        // result shows it before the tutorial goes on.
        await context.Until(
            () => Active<BattleResultScoreState>(kernel) is not null,
            "the second battle's result",
            Battle.BattleSteps.BattleBudget
        );
        var first = QuestGameData.CreateMainStoryQuestSelectedQuestParameter(FirstQuestId, 1);
        ScenarioContext.Assert(
            first?.server is { clear_count: 1 },
            $"the first quest's clear is counted ({first?.server?.clear_count})"
        );
        await context.Frames(60);
        await context.Checkpoint("guide-battle-2-result");
        // Its OK leaves for the tutorial's next step, not for the quest screen.
        await Battle.BattleSteps.LeaveResult(context, kernel, toQuest: false);
    }

    private const uint FirstQuestId = 1001;

    // Through the narrows and up the road to where the guide bird waits.
    private static readonly Vector3[] SecondBattleWay = [new(-1f, 0f, 27f), new(0f, 0f, 34f)];

    /// <summary>The second battle, fought by hand to its result, and the story and download that end the tutorial on
    /// a home where nothing is guided.</summary>
    public static async Task LastBattle(ScenarioContext context, Kernel kernel)
    {
        await SecondBattle(context, kernel);
        await SignInScenario.Story(context, kernel, TutorialId.SCENARIO_3, "story-3", skip: true);
        await context.Until(
            () => Active<GameWarmupState>(kernel) is not null || InHome(kernel),
            "the download step to start the game machine again",
            StepBudget
        );
        if (Active<GameWarmupState>(kernel) is not null)
            await context.Checkpoint("download");
        await context.Until(() => InHome(kernel), "home after the tutorial", StepBudget);
        ScenarioContext.Assert(TutorialManager.instance.isCompleted, "the tutorial is complete");
        // The entry pages the tutorial held back come now: the day's bonus and the forced announcement.
        await HomeSteps.ToTop(context, kernel);
        ScenarioContext.Assert(Guide(kernel) is null, "nothing is guided on the home any more");
    }

    /// <summary>All of the guided steps, from the home's first guide to the free home.</summary>
    public static async Task All(ScenarioContext context, Kernel kernel)
    {
        await Home1(context, kernel);
        await Lottery(context, kernel);
        await Party(context, kernel);
        await Home2(context, kernel);
        await Quest(context, kernel);
        await LastBattle(context, kernel);
    }

    /// <summary>
    /// The guided steps from wherever a start has put the player (a restart goes on at the recovery point the
    /// server's progress gives) to the free home.
    /// </summary>
    public static async Task Rest(ScenarioContext context, Kernel kernel)
    {
        var manager = TutorialManager.instance;
        while (manager.GetNext() is { } next)
        {
            var id = next.masterTutorialId;
            Console.Out.WriteLine("tutorial: guided step " + id);
            switch (id)
            {
                // A guide may light up while the story after the name is still loading.
                case TutorialId.SCENARIO_2:
                    await SignInScenario.StoryWithTips(context, kernel);
                    break;
                case TutorialId.HOME_1:
                    await Home1(context, kernel);
                    break;
                case TutorialId.LOTTERY_1 or TutorialId.LOTTERY_2 or TutorialId.LOTTERY_3:
                    await Lottery(context, kernel, id);
                    break;
                case TutorialId.PARTY_1:
                    // The party's guide starts past what the leader already wears.
                    await AtStep(context, kernel, id, () => Active<PartyTopMainState>(kernel) is not null);
                    var gearDone = PartyWarmupState.IsSkipGearChangeTutorial();
                    await Party(context, kernel, !PartyWarmupState.IsSkipVEKChangeTutorial() && !gearDone, !gearDone);
                    break;
                case TutorialId.HOME_2:
                    await Home2(context, kernel);
                    break;
                case TutorialId.QUEST_1:
                    await Quest(context, kernel);
                    break;
                case TutorialId.BATTLE_2:
                    await LastBattle(context, kernel);
                    return;
                default:
                    throw new ScenarioFailure(FailureKind.Assertion, "no guided step is " + id);
            }
        }
    }

    // A change of the party top: the slot the guide lifts, the newest piece of the list, and OK.
    private static async Task Change(ScenarioContext context, Kernel kernel, string kind, Func<bool> listOpen)
    {
        // The leader starts with a weapon and no gear: the guide lifts the weapon in the slot, and the empty gear slot.
        await Follow(
            context,
            kernel,
            $"guide-party-{kind}-slot",
            kind == "vek" ? "VekIcon" : "Gears",
            kind == "vek" ? "リオのVEKの枠を押してみて" : null,
            kind == "vek" ? "guide-party-balloon" : null
        );
        await context.Until(listOpen, $"the {kind} list from the slot", StepBudget);
        if (kind == "vek")
            await TalkClearOfPanel(context, kernel);
        await Follow(context, kernel, $"guide-party-{kind}-pick", "Template");
        if (kind == "vek")
            EditedAreThoseInSlots(kernel);
        await Follow(context, kernel, $"guide-party-{kind}-ok", "Ok");
        await context.Until(
            () => Active<PartyTopMainState>(kernel) is not null && Lifted(Guide(kernel)) is null,
            $"the party top after the {kind} change",
            StepBudget
        );
    }

    // The guide's pick replaces the leader's weapon in its slot: only the pieces the slots now hold show as edited.
    private static void EditedAreThoseInSlots(Kernel kernel)
    {
        var view = Active<PartyTopChangeVEKTopState>(kernel)?.parameter?.vekEditUIView?.view;
        ScenarioContext.Assert(view is not null, "the weapon list is open for the guide's pick");
        var members = view!.viewModel.allMembers;
        var edited = Enumerable.Range(0, members.Length).Where(i => members[i].isEdited).ToList();
        var held = view.editMembersTemp.Where(i => i >= 0).Order().ToList();
        ScenarioContext.Assert(
            edited.SequenceEqual(held),
            $"the edited marks ({string.Join(",", edited)}) are the slots' pieces ({string.Join(",", held)})"
        );
    }

    private static async Task Result(ScenarioContext context, Kernel kernel, string shot)
    {
        await context.Until(() => Active<LotteryResultMainState>(kernel) is not null, "the draw's result", StepBudget);
        await TalkClearOf(context, kernel, shot + "-talk", "Contents/Return");
        await Follow(context, kernel, shot, "Return");
        await context.Until(
            () => Active<LotteryTopMainState>(kernel) is not null,
            "the forge again after the result",
            StepBudget
        );
    }

    // While the guide talks over the result and names its 「戻る」, the row of auto, log and skip stands clear of that
    // button, as does the talk window; the drawn piece's panel and the box's note under it stay in sight.
    private static async Task TalkClearOf(ScenarioContext context, Kernel kernel, string shot, string named)
    {
        await context.Until(() => Talk(kernel) is not null, "the guide's talk over the result", StepBudget);
        await context.Frames(30);
        var talk = Talk(kernel)!;
        var result = Scenarios.Lottery.LotteryScenario.Result(kernel)!;
        var button = ScreenRect(result, (RectTransform)result.sceneObject.transform.Find(named)!);
        foreach (
            var part in new[]
            {
                talk.autoButton.transform,
                talk.logButton.transform,
                talk.skipButton.transform,
                talk.talk,
            }
        )
        {
            var rect = ScreenRect(talk, (RectTransform)part);
            ScenarioContext.Assert(
                rect.yMin >= button.yMax
                    || rect.yMax <= button.yMin
                    || rect.xMin >= button.xMax
                    || rect.xMax <= button.xMin,
                $"the guide's {part.sceneObject.name} ({rect}) stands clear of {named} ({button})"
            );
        }
        foreach (var kept in new[] { "Contents/Results/One", "Contents/BoxNote" })
        {
            var shown = (RectTransform)result.sceneObject.transform.Find(kept)!;
            ScenarioContext.Assert(shown.sceneObject.activeInHierarchy, $"{kept} shows under the guide's talk");
            var rect = ScreenRect(result, shown);
            foreach (var (part, at) in TalkParts(talk))
                ScenarioContext.Assert(
                    !at.Overlaps(rect),
                    $"the guide's {part} ({at}) leaves {kept} ({rect}) in sight"
                );
        }
        await context.Checkpoint(shot);
    }

    // While the guide talks over the weapon list about its newest piece, the chosen piece's panel above the list stays
    // in sight, as do the piece and OK that it goes on to lift.
    private static async Task TalkClearOfPanel(ScenarioContext context, Kernel kernel)
    {
        await context.Until(() => Talk(kernel) is not null, "the guide's talk over the weapon list", StepBudget);
        await context.Frames(30);
        var talk = Talk(kernel)!;
        var view = Active<PartyTopChangeVEKTopState>(kernel)!.parameter.vekEditUIView.view;
        var panel = ScreenRect(view, (RectTransform)view.sceneObject.transform.Find("Contents/Info")!);
        foreach (var (part, rect) in TalkParts(talk))
            ScenarioContext.Assert(
                !rect.Overlaps(panel),
                $"the guide's {part} ({rect}) stands clear of the chosen weapon's panel ({panel})"
            );
        await context.Checkpoint("guide-party-vek-list-talk");
    }

    private static async Task AtStep(ScenarioContext context, Kernel kernel, TutorialId id, Func<bool> screen) =>
        await context.Until(
            () => screen() && TutorialManager.instance.IsNextTutorial(id) && Guide(kernel) is not null,
            "the guide of " + id,
            StepBudget
        );
}
