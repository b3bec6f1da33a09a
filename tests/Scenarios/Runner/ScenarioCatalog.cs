using Scenarios.AI;
using Scenarios.Boot;
using Scenarios.Bundles;
using Scenarios.Combat;
using Scenarios.Filming;
using Scenarios.Gallery;
using Scenarios.Rendering;
using Scenarios.SelfTest;
using Scenarios.Smoke;
using Scenarios.World;

namespace Scenarios.Runner;

/// <summary>Every scenario, by name. A closed list: a scenario is run only if it is registered here.</summary>
public static class ScenarioCatalog
{
    public static IReadOnlyList<Scenario> All { get; } =
    [
        // The slowest first: a pooled run takes them in this order, so that none is left to run alone at its end.
        new Battle.AllQuestsScenario(),
        new Battle.HandQuestsScenario(),
        new Battle.CursorRoadScenario(),
        new Battle.AreaExitsScenario(),
        new Scenarios.DevTools.DeveloperScenario(),
        new Durability.RoadToHomeScenario(),
        new Battle.BattleEndingsScenario(),
        new Bench.BattlesInARowBenchScenario(),
        new Bench.BattleBenchScenario(),
        new Bench.StageBenchScenario(),
        new Bench.MenusBenchScenario(),
        new Bench.DrawingBenchScenario(),
        new FirstRunScenario(),
        new TutorialResumeScenario(),
        new Monkey.MonkeyScenario(),
        new Durability.KillRestartScenario(),
        new Durability.DamagedFilesScenario(),
        new Durability.KillPurchaseScenario(),
        new Durability.KillErrandsScenario(),
        new Durability.KillDrawScenario(),
        new Quest.EventsScenario(),
        new Quest.HardLevelsScenario(),
        new Quest.QuestScenario(),
        new Lottery.LotteryScenario(),
        new Training.TrainingMoreScenario(),
        new Training.TrainingSidesScenario(),
        new EngineSmokeScenario(),
        new GraphicsDeviceScenario(),
        new WorldScenario(),
        new CameraScenario(),
        new WorldShotsScenario(),
        new Scenarios.Maps.MapsScenario(),
        new Effects.PostEffectsScenario(),
        new Effects.LowResolutionDepthScenario(),
        new CombatScenario(),
        new CombatReplayScenario(),
        new HeroesScenario(),
        new Stage.StageScenario(),
        new Stage.CutinsScenario(),
        new Stage.TransformationScenario(),
        new Battle.BattleScenario(),
        new Battle.BattleFollowScenario(),
        new Battle.HeldDragScenario(),
        new Battle.BattleHudScenario(),
        new AiScenario(),
        new GalleryScenario(),
        new FullScreenMovieScenario(),
        new BundlesScenario(),
        new BootScenario(),
        new SignInScenario(),
        new TitleSupportScenario(),
        new ServerFaultsScenario(),
        new ServerUnreachableScenario(),
        new Api.ApiScenario(),
        new Home.HomeScenario(),
        new Home.SecondDayScenario(),
        new Home.LoginBonusDaysScenario(),
        new Home.GarageScenario(),
        new Home.GarageSidesScenario(),
        new Party.PartyScenario(),
        new Party.PartyDetailScenario(),
        new Lottery.LotteryMoviesScenario(),
        new Shop.ShopScenario(),
        new Shop.ShopDialogsScenario(),
        new Shop.ShopHostsScenario(),
        new Social.SocialScenario(),
        new Training.TrainingScenario(),
        new DevTools.DeveloperViewersScenario(),
        new Social.FriendsScenario(),
        new Scenarios.Story.StoryScenario(),
        new Views.ViewsScenario(),
        new Views.WidgetsScenario(),
        new ServiceEndedScenario(),
        new WindowSmokeScenario(),
        new StallSelfTestScenario(),
        new LoggedErrorSelfTestScenario(),
        new ExpectedErrorSelfTestScenario(),
        new UndeclaredErrorSelfTestScenario(),
        new Scenarios.DevTools.DeveloperOffScenario(),
    ];

    /// <summary>
    /// Those that a quick run (--short) takes: they run without a display and are not long, or are long with a short
    /// form, which that run uses.
    /// </summary>
    public static IReadOnlyList<Scenario> Short =>
        All.Where(scenario => !scenario.NeedsWindow && (!scenario.Long || scenario.ShortForm is not null)).ToArray();

    /// <summary>Every scenario that runs without a display, the long ones whole: what full runs and CI take.</summary>
    public static IReadOnlyList<Scenario> Unattended => All.Where(scenario => !scenario.NeedsWindow).ToArray();

    public static Scenario? Find(string name) => All.FirstOrDefault(scenario => scenario.Name == name);
}
