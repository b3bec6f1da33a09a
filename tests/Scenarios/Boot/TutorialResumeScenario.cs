using Engine;
using Nemor;
using Scenarios.Runner;
using static Scenarios.Boot.BootSteps;

namespace Scenarios.Boot;

/// <summary>
/// A new player whose tutorial is cut off at each step in turn: the answers to the report of the guided battle, of
/// the prologue, of the movie and the name fail, the error leads back to the title, and the next start begins again
/// at the recovery point after what the server took, the prologue. Then the guided half is cut off at the home's
/// report, the forge's first draw, the party's report and the quest's, each start going on after what the server
/// took, through the second battle and the last story to a free home.
/// </summary>
public sealed class TutorialResumeScenario : Scenario
{
    private const string UpdateRoute = "api/tutorial/update";
    private const string NameRoute = "api/player/initialize";
    private const int StepBudget = 3000;

    public override string Name => "tutorial-resume";

    public override string Description =>
        "cuts the tutorial off at each step and resumes at its recovery point, through to a free home";

    public override bool Drawn => false;

    public override async Task Run(ScenarioContext context)
    {
        var (kernel, services) = await Start(context, serviceOpen: true, playTutorial: true);
        await context.Until(() => Agreement(kernel) is not null, "the terms", TitleBudget);
        await context.Click(Center(Agreement(kernel)!, "Contents/Modal/Start"));
        await context.Until(() => TitleTouchable(kernel), "the title after the consent", TitleBudget);
        var server = new FailingServer(ServerAPI.httpClient!);
        ServerAPI.httpClient = server;

        // The guided battle comes first. The server takes its clear report but the answer is lost: the battle's
        // error leads back to the title, and the next start goes on from the server's progress, at the prologue.
        await SignIn(context, kernel);
        server.FailNext(UpdateRoute);
        await TutorialBattleSteps.Battle(context, kernel, reported: false);
        await BackToTitle(context, kernel, server, "battle's report");
        ScenarioContext.Assert(
            !TutorialManager.instance.IsCleared(TutorialId.BATTLE_1),
            "no answer cleared the battle"
        );

        // Then the prologue's own report fails: it is not cleared, and the next start plays it again, without the
        // battle, which the server cleared.
        await SignIn(context, kernel);
        server.FailNext(UpdateRoute);
        await SignInScenario.Story(context, kernel, TutorialId.SCENARIO_1, "story", skip: true);
        await BackToTitle(context, kernel, server, "the prologue's report");
        ScenarioContext.Assert(
            !TutorialManager.instance.IsCleared(TutorialId.SCENARIO_1),
            "the prologue is not cleared"
        );
        ScenarioContext.Assert(TutorialManager.instance.IsCleared(TutorialId.BATTLE_1), "the battle stays cleared");

        // The movie's report fails after the prologue was cleared: the next start is at the recovery point again.
        await SignIn(context, kernel);
        server.FailAt(0);
        await SignInScenario.Story(context, kernel, TutorialId.SCENARIO_1, "story-again", skip: true);
        ScenarioContext.Assert(TutorialManager.instance.IsCleared(TutorialId.SCENARIO_1), "the prologue is reported");
        server.FailNext(UpdateRoute);
        await SignInScenario.Movie(context, kernel);
        await BackToTitle(context, kernel, server, "the movie's report");

        // The name is refused by a failing server after the prologue and the movie were cleared.
        await SignIn(context, kernel);
        await SignInScenario.Story(context, kernel, TutorialId.SCENARIO_1, "story-resumed", skip: true);
        await SignInScenario.Movie(context, kernel);
        await context.Until(() => SignInScenario.NameView(kernel) is not null, "the name entry", StepBudget);
        var view = SignInScenario.NameView(kernel)!;
        view.inputField.text = SignInScenario.PlayerName;
        view.OnEndEdit(SignInScenario.PlayerName);
        await context.Until(() => view.buttonOk.interactable, "the name to pass the check");
        server.FailNext(NameRoute);
        await context.Click(Center(view, "Contents/Panel/Ok"));
        await BackToTitle(context, kernel, server, "the name");

        // Nothing fails now: from the recovery point through every step to home.
        await SignIn(context, kernel);
        await SignInScenario.Story(context, kernel, TutorialId.SCENARIO_1, "story-last", skip: true);
        await SignInScenario.Movie(context, kernel);
        await SignInScenario.NameEntry(context, kernel);
        await SignInScenario.StoryWithTips(context, kernel);
        await Guided(context, kernel, server);
        await Stop(context, services);
    }

    // The guided half, cut off where the server has taken a step but its answer is lost: the home's report, the
    // forge's first draw, the party's report and the quest's. Each next start goes on after what the server took,
    // and the forge's draw is neither lost nor made twice.
    private static async Task Guided(ScenarioContext context, Kernel kernel, FailingServer server)
    {
        server.FailNext(UpdateRoute);
        await TutorialRoad.Home1(context, kernel);
        await BackToTitle(context, kernel, server, "home's report");
        await SignIn(context, kernel);
        await Resumed(context, kernel, TutorialId.LOTTERY_1, () => Active<LotteryTopMainState>(kernel) is not null);

        var weapons = GameData.instance.veks.Count;
        server.FailNext(ApiRoutes.LotteryDraw);
        await GuideSteps.Follow(context, kernel, "resume-lottery-vek", "Slot0");
        await BackToTitle(context, kernel, server, "forge's draw");
        await SignIn(context, kernel);
        await Resumed(context, kernel, TutorialId.LOTTERY_2, () => Active<LotteryTopMainState>(kernel) is not null);
        ScenarioContext.Assert(
            GameData.instance.veks.Count == weapons + 1,
            $"the draw whose answer was lost gave one weapon, not none or two ({weapons} before, {GameData.instance.veks.Count} now)"
        );
        await TutorialRoad.Lottery(context, kernel, TutorialId.LOTTERY_2);

        server.FailNext(UpdateRoute);
        await TutorialRoad.Party(context, kernel);
        await BackToTitle(context, kernel, server, "party's report");
        await SignIn(context, kernel);
        await Resumed(context, kernel, TutorialId.HOME_2, () => Active<HomeTopState>(kernel) is not null);
        ScenarioContext.Assert(
            PartyWarmupState.IsSkipVEKChangeTutorial() && PartyWarmupState.IsSkipGearChangeTutorial(),
            "the leader still wears the new weapon and gear"
        );

        await TutorialRoad.Home2(context, kernel);
        server.FailNext(UpdateRoute);
        await TutorialRoad.QuestUntilSortie(context, kernel);
        await BackToTitle(context, kernel, server, "quest's report");
        await SignIn(context, kernel);
        // The quest's guide was taken: the next start goes straight into the second battle.
        await context.Until(
            () => Active<BattleState>(kernel) is not null && TutorialManager.instance.IsBattleTutorial2(),
            "the second battle at the next start",
            StepBudget
        );
        await TutorialRoad.LastBattle(context, kernel);
    }

    private static async Task Resumed(ScenarioContext context, Kernel kernel, TutorialId id, Func<bool> screen)
    {
        await context.Until(
            () => screen() && TutorialManager.instance.IsNextTutorial(id) && GuideSteps.Guide(kernel) is not null,
            "the next start to go on at " + id,
            StepBudget
        );
        await context.Frames(30);
        await context.Checkpoint("resumed-" + id.ToString().ToLowerInvariant().Replace('_', '-'));
    }

    private static async Task SignIn(ScenarioContext context, Kernel kernel)
    {
        await context.Until(() => TitleTouchable(kernel), "the title", TitleBudget);
        await context.Click(TitleTouch);
    }

    private static async Task BackToTitle(ScenarioContext context, Kernel kernel, FailingServer server, string what)
    {
        await context.Until(() => Error(kernel) is not null, "the error after the failed " + what, StepBudget);
        ScenarioContext.Assert(server.Failed, "the failure came from the server: " + what);
        var (dialog, button) = Error(kernel)!.Value;
        await context.Checkpoint("error-" + what.Replace(' ', '-').Replace("'", ""));
        await context.Click(Center(dialog, button));
        await context.Until(() => TitleTouchable(kernel), "the title after the failed " + what, StepBudget);
    }

    // Out of the menus the game's error dialog has a close button; in a battle, the battle's own has an OK button.
    private static (ModalGenericUIView dialog, string button)? Error(Kernel kernel)
    {
        if (Dialog(Active<FatalErrorState>(kernel)?.modalGenericUIView) is { } menus)
            return (menus, "Contents/Modal/Buttons/Close/Close");
        if (Dialog(Active<BattleSceneFatalErrorState>(kernel)?.modalGenericUIView) is { } battle)
            return (battle, "Contents/Modal/Buttons/Ok/Ok");
        return null;
    }
}
