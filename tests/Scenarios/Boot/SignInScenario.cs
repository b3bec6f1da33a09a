using Engine;
using Nemor;
using Scenarios.Runner;
using static Scenarios.Boot.BootSteps;

namespace Scenarios.Boot;

/// <summary>
/// A new player's first start on a fresh data folder: splash, terms, title, sign-in, then the whole sample tutorial
/// (the guided first battle, paused by a minimise and its clear's answer lost once, the prologue, the opening movie,
/// the name, the second story) and on to the home, where the guided half of the tutorial begins; each step reported
/// as it ends.
/// </summary>
public sealed class SignInScenario : Scenario
{
    internal const string PlayerName = "リオ";

    // Scenes and the movie run in real frames; the budget is generous so a slow machine still passes.
    private const int StepBudget = 3000;
    private const int MaxStoryTaps = 12;
    private static readonly Vector2 StoryTap = new(375f, 700f);

    public override string Name => "sign-in";

    public override string Description =>
        "signs a new player in and plays the tutorial's first half through to the home's guide";

    public override bool Drawn => false;

    public override async Task Run(ScenarioContext context)
    {
        var (kernel, services) = await Start(context, serviceOpen: true, playTutorial: true);
        await Road(context, kernel, interrupted: true);
        // The home's guide stands aside while the take-over modal is tried over the home.
        var guide = GuideSteps.Guide(kernel)!;
        guide.Pause();
        await TakeOverPassword(context);
        guide.Resume();
        await Stop(context, services);
    }

    /// <summary>A new player's road from the terms after the splash to the home's first guide;
    /// <paramref name="interrupted"/> minimises the game in the first battle and loses an answer of its clear.</summary>
    internal static async Task Road(ScenarioContext context, Kernel kernel, bool interrupted = false)
    {
        await context.Until(() => Agreement(kernel) is not null, "the terms to be asked for", TitleBudget);
        await context.Checkpoint("terms");
        await context.Click(Center(Agreement(kernel)!, "Contents/Modal/Start"));
        await context.Until(() => TitleTouchable(kernel), "the title to come in after the consent", TitleBudget);
        TitleFooter(TitleMenu(kernel), hasId: false);
        await context.Checkpoint("title");
        await TitleMovie(context, kernel);
        await context.Click(TitleTouch);
        await context.Until(() => Active<Nemor.GameWarmupState>(kernel) is not null, "the sign-in chain to hand over");
        await context.Checkpoint("sign-in");

        await TutorialBattleSteps.Battle(context, kernel, interrupted: interrupted);
        ScenarioContext.Assert(
            CrashvaneManager.Instance is { } crash
                && crash.Crashvane.UserId.Length > 0
                && crash.Crashvane.UserId == GameData.instance.authorization.xuid,
            "the crash reports name the signed-in player"
        );
        await Story(context, kernel, TutorialId.SCENARIO_1, "story", skip: true);
        ScenarioContext.Assert(Cleared(TutorialId.SCENARIO_1), "the prologue is cleared");
        await Movie(context, kernel);
        ScenarioContext.Assert(Cleared(TutorialId.OPENING), "the movie is cleared");
        await NameEntry(context, kernel);
        await StoryWithTips(context, kernel);

        // The story hands over to the home, where the guided half of the tutorial begins.
        await context.Until(
            () => Active<Nemor.HomeTopState>(kernel) is not null && GuideSteps.Guide(kernel) is not null,
            "the home's guide after the second story",
            StepBudget
        );
        ScenarioContext.Assert(TutorialManager.instance.IsNextTutorial(TutorialId.HOME_1), "the home's guide is next");
        ScenarioContext.Assert(Cleared(TutorialId.SCENARIO_2), "the second story is cleared");
    }

    internal static async Task Story(ScenarioContext context, Kernel kernel, TutorialId id, string shot, bool skip)
    {
        await context.Until(
            () => Active<Nemor.StoryScenarioTopState>(kernel)?.parameter is { } p && p.scenarioPlayer.isPlaying,
            "the story step " + id + " to play",
            StepBudget
        );
        var top = Active<Nemor.StoryScenarioTopState>(kernel)!;
        ScenarioContext.Assert(top.parameter.masterTutorialId == (uint)id, "the story step is " + id);
        var player = top.parameter.scenarioPlayer;
        await context.Until(() => player.scenarioUIView?.view is not null, "the story's view", StepBudget);
        // The narration waits for taps; the first spoken line makes the story skippable.
        bool Skippable() => player.scenarioUIView?.view?.skipButton.IsEnabled == true;
        bool Over() => !ReferenceEquals(Active<Nemor.StoryScenarioTopState>(kernel), top);
        for (var taps = 0; taps < MaxStoryTaps && !Skippable() && !Over(); taps++)
        {
            await context.Frames(90);
            await context.Click(StoryTap);
        }
        // A slow machine's taps (the real mouse in a window) may read a short story to its end first.
        if (Over())
        {
            await context.Until(() => Cleared(id), "the story step " + id + " to be reported", StepBudget);
            return;
        }
        ScenarioContext.Assert(Skippable(), "the story reaches a skippable line");
        await context.Frames(60);
        await context.Checkpoint(shot);
        if (!skip)
            return;
        await context.Click(Center(player.scenarioUIView.view, "Contents/Buttons/Skip"));
        await context.Until(() => Dialog(player.modalGenericUIView) is not null, "the skip to be confirmed");
        await context.Click(Center(player.modalGenericUIView.view, "Contents/Modal/Buttons/YesNo/Yes"));
        await context.Until(
            () => Active<Nemor.StoryScenarioTopState>(kernel) is null,
            "the story step " + id + " to be reported",
            StepBudget
        );
        ScenarioContext.Assert(player.isSkipScenario, "the skipped story reports its skip");
    }

    // The story after the name opens three pages of tips; OK waits for the last page, then the story is skipped.
    internal static async Task StoryWithTips(ScenarioContext context, Kernel kernel)
    {
        await context.Until(
            () => Active<Nemor.StoryScenarioTopState>(kernel)?.parameter is { } p && p.scenarioPlayer.isPlaying,
            "the story after the name to play",
            StepBudget
        );
        var player = Active<Nemor.StoryScenarioTopState>(kernel)!.parameter.scenarioPlayer;
        ScenarioContext.Assert(
            Active<Nemor.StoryScenarioTopState>(kernel)!.parameter.masterTutorialId == (uint)TutorialId.SCENARIO_2,
            "the story step is the second one"
        );
        ModalTipsUIView? Tips() =>
            player.scenarioEntry?.Env?.modalTipsUIView?.view is { } view && Touchable(view) ? view : null;
        // The first speaker's balloon is pictured on its way out of Rio's mouth, over the portraits still coming in.
        var balloon = false;
        for (var taps = 0; taps < MaxStoryTaps && Tips() is null; taps++)
        {
            if (balloon)
                await context.Frames(90);
            else
                balloon = await GuideSteps.BalloonGrowing(
                    context,
                    () => player.scenarioUIView.view,
                    "story-balloon",
                    90
                );
            if (Tips() is null)
                await context.Click(StoryTap);
        }
        await context.Until(() => Tips() is not null, "the tips to open in the story", StepBudget);
        var tips = Tips()!;
        ScenarioContext.Assert(tips.tipsInfoList.Count == 3, "the tips show three pages");
        ScenarioContext.Assert(!tips.okButton.activeSelf, "OK waits for the last page");
        await context.Frames(30);
        await context.Checkpoint("tips");
        for (var page = 1; page < 3; page++)
        {
            await context.Click(Center(tips, "Contents/Panel/Carousel/Right"));
            await context.Until(
                () => tips.tipsCarouselView.GetCurrentPageIndex() == page && !tips.tipsCarouselView.IsOperating,
                "the tips to turn to page " + (page + 1)
            );
        }
        await context.Until(() => tips.okButtonCanvasGroup.alpha == 1f, "OK on the last page");
        await context.Checkpoint("tips-last");
        await context.Click(Center(tips, "Contents/Panel/Ok"));
        await context.Until(() => player.scenarioEntry?.Env?.modalTipsUIView is null, "the tips to close");
        await context.Until(() => player.scenarioUIView.view.skipButton.IsEnabled, "the story to go on");
        await context.Frames(60);
        await context.Checkpoint("story-2");
        await context.Click(Center(player.scenarioUIView.view, "Contents/Buttons/Skip"));
        await context.Until(() => Dialog(player.modalGenericUIView) is not null, "the skip to be confirmed");
        await context.Click(Center(player.modalGenericUIView.view, "Contents/Modal/Buttons/YesNo/Yes"));
        await context.Until(
            () => Active<Nemor.StoryScenarioTopState>(kernel) is null,
            "the second story to be reported",
            StepBudget
        );
    }

    // The title's own way to the movie: its skip button skips it and the title comes back.
    private static async Task TitleMovie(ScenarioContext context, Kernel kernel)
    {
        await context.Click(Center(TitleMenu(kernel), "Contents/Opening"));
        await context.Until(
            () => Active<Nemor.TitleOpeningMovieState>(kernel)?.movieRenderUIView?.view is { } v && Touchable(v),
            "the opening movie from the title",
            StepBudget
        );
        await context.Frames(150);
        await context.Checkpoint("title-movie");
        await context.Click(
            Center(Active<Nemor.TitleOpeningMovieState>(kernel)!.movieRenderUIView.view, "Contents/Skip")
        );
        await context.Until(() => TitleTouchable(kernel), "the title after the movie", TitleBudget);
        ScenarioContext.Assert(
            Engine.Application.sleepTimeout == Engine.Application.SystemSetting,
            "the screen may sleep again"
        );
    }

    internal static async Task Movie(ScenarioContext context, Kernel kernel)
    {
        await context.Until(
            () => Active<Nemor.OpeningMovieState>(kernel)?.movieRenderUIView?.view is { } v && Touchable(v),
            "the opening movie to play",
            StepBudget
        );
        await context.Frames(90);
        var state = Active<Nemor.OpeningMovieState>(kernel)!;
        ScenarioContext.Assert(state.moviePlayer, "the movie plays into the view");
        await context.Checkpoint("movie");
        // A touch on the picture itself skips it, as the skip button does on the title's way to the movie.
        await context.Click(Center(state.movieRenderUIView.view, "Contents/Movie"));
        await context.Until(
            () =>
                Active<Nemor.OpeningMovieState>(kernel) is null
                && Active<Nemor.OpeningMovieTerminateState>(kernel) is null,
            "a touch on the movie to skip it and report it",
            StepBudget
        );
    }

    internal static async Task NameEntry(ScenarioContext context, Kernel kernel)
    {
        await context.Until(() => NameView(kernel) is not null, "the name entry", StepBudget);
        var view = NameView(kernel)!;
        await context.Click(Center(view, "Contents/Panel/Ok"));
        var top = Active<Nemor.RegisterNameTopState>(kernel)!;
        await context.Until(() => Dialog(top.modalGenericUIView) is not null, "an empty name to be refused");
        ScenarioContext.Assert(
            top.modalGenericUIView.view.textMain.text == Nemor.RegisterNameTopState.EmptyText,
            "the refusal says that nothing was entered"
        );
        ScenarioContext.Assert(
            top.modalGenericUIView.view.viewModel
                is { modalType: Nemor.ViewModel.ModalGeneric.ModalType.CLOSE, textHeader: "エラー" },
            "the refusal is an error notice with its header and a close button"
        );
        await context.Checkpoint("name-empty");
        await context.Click(Center(top.modalGenericUIView.view, "Contents/Modal/Buttons/Close/Close"));
        await context.Until(
            () => NameView(kernel) is { } v && Touchable(v) && top.modalGenericUIView is null,
            "the field again"
        );

        view.inputField.text = PlayerName;
        view.OnEndEdit(PlayerName);
        await context.Until(() => Touchable(view) && view.buttonOk.interactable, "the name to pass the check");
        await context.Checkpoint("name");
        await context.Click(Center(view, "Contents/Panel/Ok"));
        await context.Until(
            () => Active<Nemor.RegisterNameTopState>(kernel) is null,
            "the name to be taken and the closing animation to end",
            StepBudget
        );
        ScenarioContext.Assert(GameData.instance.player.name == PlayerName, "the stored player carries the name");
        ScenarioContext.Assert(Cleared(TutorialId.REGISTER_NAME), "the name step is cleared");
    }

    // The menus' take-over modals are loaded with the out-game screens; the password one needs a password for OK,
    // which shows only while the mark is on.
    private static async Task TakeOverPassword(ScenarioContext context)
    {
        ScenarioContext.Assert(
            ModalTakeOverIssueUIView.original && ModalTakeOverCompletedUIView.original,
            "the take-over modals are loaded with the menus"
        );
        var handle = ModalTakeOverPasswordUIView.AddView(UIViewPriority.Modal)!;
        var view = handle.view;
        view.viewModel = new Nemor.ViewModel.ModalTakeOverPassword { textId = "TK7Q2M9X" };
        view.Initialize();
        view.ContaintsIn();
        await context.Until(() => Touchable(view), "the take-over password modal");
        ScenarioContext.Assert(!view.buttonOk.interactable, "OK waits for a password");
        view.inputFieldPass.text = "lantern42";
        view.OnEndEditPass("lantern42");
        ScenarioContext.Assert(view.buttonOk.interactable, "a password enables OK");
        ScenarioContext.Assert(!view.iconCheck.activeSelf, "the password starts hidden");
        await context.Click(Center(view, "Panel/Show"));
        await context.Frames(10);
        ScenarioContext.Assert(view.isPassVisible && view.iconCheck.activeSelf, "the mark is on");
        ScenarioContext.Assert(
            Find<Engine.UI.Text>(view, "Panel/Field/Text").text == "lantern42",
            "the password shows"
        );
        await context.Checkpoint("take-over-password");
        handle.Destroy();
    }

    internal static TutorialPlayerNameUIView? NameView(Kernel kernel) =>
        Active<Nemor.RegisterNameTopState>(kernel)?.tutorialPlayerNameUIView?.view is { } view && Touchable(view)
            ? view
            : null;

    private static bool Cleared(TutorialId id) => TutorialManager.instance.IsCleared(id);
}
