using Engine;
using Scenarios.Quest;
using Scenarios.Runner;
using static Scenarios.Boot.BootSteps;

namespace Scenarios.Boot;

/// <summary>
/// The whole road of a new player by pointer input, as a first start goes: the sign-in's road from the splash
/// through the tutorial's first half, the guided home, forge, party and quest into the second battle, the last story
/// and a home where nothing is guided; then one quest chosen freely, and the entries of the footer menu and the home
/// top in turn, each opened, pictured and left once by its close button and once by the back key.
/// </summary>
public sealed class FirstRunScenario : Scenario
{
    // The quest after the first: the tutorial's second battle was the first quest's clear, which opened this one, and
    // the chapter's list opens on it.
    private const uint FreeQuestId = 1002;

    public override string Name => "first-run";

    public override string Description =>
        "plays a new player's whole tutorial, one free quest, then opens and leaves the menu and home entries";

    public override bool Drawn => false;

    public override async Task Run(ScenarioContext context)
    {
        var (kernel, services) = await Start(context, serviceOpen: true, playTutorial: true);
        await SignInScenario.Road(context, kernel);
        await TutorialRoad.All(context, kernel);
        await FreeQuest(context, kernel);

        await Visit(
            context,
            kernel,
            "menu",
            () => Center(Footer(kernel), "Contents/Bar/Menu"),
            () => ModalMenuUIView.GetInstance()?.view is { } menu && Touchable(menu) ? menu : null,
            "Panel/Return"
        );
        await Missions(context, kernel);
        await Visit(
            context,
            kernel,
            "home-news",
            () => Center(HomeMenu(kernel), "Contents/News"),
            () =>
                Active<Nemor.HomeInformationState>(kernel)?.modalWebViewNewsUIView?.view is { } v && Touchable(v)
                    ? v
                    : null,
            "Contents/Window/Return"
        );
        await Visit(
            context,
            kernel,
            "home-streamvane",
            () => Center(HomeMenu(kernel), "Contents/Streamvane"),
            () =>
                Active<Nemor.HomeStreamvaneState>(kernel)?.modalStreamvaneUIView?.view is { } v && Touchable(v)
                    ? v
                    : null,
            "Panel/Return"
        );
        await Stop(context, services);
    }

    /// <summary>Opens an entry, pictures it, closes it by <paramref name="close"/>, then opens it again and
    /// leaves it by the back key; each time the home top must take touches again.</summary>
    private static async Task Visit(
        ScenarioContext context,
        Kernel kernel,
        string shot,
        Func<Vector2> open,
        Func<UIView?> opened,
        string close
    )
    {
        foreach (var byEscape in new[] { false, true })
        {
            await AtTop(context, kernel, shot);
            await context.Click(open());
            await context.Until(() => opened() is not null, shot + " to open from the home top");
            if (!byEscape)
            {
                await context.Frames(20);
                await context.Checkpoint(shot);
                await context.Click(Center(opened()!, close));
            }
            else
                await Escape(context);
            await context.Until(
                () => opened() is null && Ready(kernel),
                "the home top back from " + shot + (byEscape ? " by the back key" : " by its close button")
            );
        }
    }

    // The first quest the player picks alone: the quest top with its first visit's tips, the first chapter, its
    // open quest, a supporter, the sortie and the battle, and home again.
    private static async Task FreeQuest(ScenarioContext context, Kernel kernel)
    {
        await AtTop(context, kernel, "the free quest");
        await QuestSteps.FooterQuest(context, kernel);
        var top = await QuestSteps.Top(context, kernel);
        ScenarioContext.Assert(GuideSteps.Guide(kernel) is null, "the quest top is not guided after the tutorial");
        await context.Checkpoint("free-quest-top");
        var list = await QuestSteps.OpenCentredChapter(context, kernel, top);
        ScenarioContext.Assert(list is not null, "the chapter's list opens");
        var party = await QuestSteps.ToSortie(context, kernel, FreeQuestId, "free-quest-supporter");
        await context.Checkpoint("free-quest-sortie");
        await QuestSteps.Sortie(context, kernel, party);
        await QuestSteps.Resumed(context, kernel);
        // The bar made anew after the battle shows what the player holds.
        var header = global::HeaderMenuUIView.instance?.view;
        ScenarioContext.Assert(
            header is not null
                && header.textCrenn.Text
                    == global::GameData.instance.player.crenn.ToString(
                        "N0",
                        System.Globalization.CultureInfo.InvariantCulture
                    ),
            "the header shows the player's Crenn after the battle"
        );
        await context.Checkpoint("free-quest-after");
        await QuestSteps.FooterHome(context, kernel);
    }

    // The home's mission button leaves for the mission screen, whose tips come first on a first visit; its return
    // comes home.
    private static async Task Missions(ScenarioContext context, Kernel kernel)
    {
        await AtTop(context, kernel, "home-mission");
        await context.Click(Center(HomeMenu(kernel), "Contents/Mission"));
        ModalTipsUIView? Tips() =>
            Active<Nemor.MissionTopTipsState>(kernel)?.tutorialTipsPlayer?.modalTipsUIView?.view is { } tips
            && Touchable(tips)
                ? tips
                : null;
        await context.Until(() => Tips() is not null, "the mission screen's tips on the first visit");
        // The tips' page settles before its OK is pressed, as a player reads it first.
        await context.Frames(30);
        await context.Click(Center(Tips()!, "Contents/Panel/Ok"));
        MissionTopUIView? Top() =>
            Active<Nemor.MissionTopState>(kernel)?.parameter?.missionTopUIView?.view is { } view && Touchable(view)
                ? view
                : null;
        await context.Until(() => Top() is not null, "the mission screen from the home's mission button");
        await context.Frames(20);
        await context.Checkpoint("home-mission");
        await context.Click(Center(Top()!, "Contents/Return"));
        await AtTop(context, kernel, "the rest after the missions");
    }

    private static async Task AtTop(ScenarioContext context, Kernel kernel, string next) =>
        await context.Until(() => Ready(kernel), "the home top to take touches before " + next);

    private static bool Ready(Kernel kernel) =>
        HomeSteps.Top(kernel) is { } top && top.parameter.homeUIView?.view is { } home && Touchable(home);

    private static FooterMenuUIView Footer(Kernel kernel) => HomeSteps.Top(kernel)!.parameter.footerUIView.view;

    private static HomeMenuUIView HomeMenu(Kernel kernel) => HomeSteps.Top(kernel)!.parameter.homeUIView.view;
}
