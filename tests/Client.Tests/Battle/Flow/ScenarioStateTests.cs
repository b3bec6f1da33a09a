/*
 * Checks how the online battle's scenario state gives up on a scene that cannot be played, and how
 * its auto button steps through speeds. A small subclass records which exit was taken and leaves
 * the state inside that exit, so OnStateEnter must cope with being left while it is still running.
 * The battle context from the fixture holds the scene stack, the pause flag and the auto level
 * that outlives a scene. The loading view template and the repository cluster are process-wide, so
 * the constructor installs them and Dispose takes them away.
 */
using Client.Tests.Battle.Actors;
using Nemor;

namespace Client.Tests.Battle.Flow;

[Collection("Kernel")]
public sealed class ScenarioStateTests : IDisposable
{
    private readonly ActorFixture fixture = new();

    public ScenarioStateTests()
    {
        var root = Engine.SceneObject.CreateTemplate("SeeThroughLoading");
        var loading = root.AddComponent<SeeThroughLoadingUIView>();
        loading.rectTransform = root.AddComponent<Engine.UI.RectTransform>();
        // Entering the state needs a loading view template, so one is installed before any test
        // body runs.
        SeeThroughLoadingUIView.original = loading;
        AssetBundleComponent.RepositoryCluster.Use(
            new AssetBundleComponent.RepositoryCluster { timeoutCollection = [30] }
        );
    }

    public void Dispose()
    {
        // The auto button writes this application-wide setting, so it is put back for the tests
        // that follow.
        Engine.Application.sleepTimeout = Engine.Application.SystemSetting;
        SeeThroughLoadingUIView.original = null;
        AssetBundleComponent.RepositoryCluster.ResetForTests();
        fixture.Dispose();
    }

    // Each exit leaves the state at once, as a transition out of it does.
    private sealed class Scene : BattleOnlineScenarioBaseState<BattleOnlineScenarioStateParameter>
    {
        public string Exit;
        /// <summary>
        /// Counts the calls of OnStateEnterOverride, the step that must not happen once the state
        /// has been left.
        /// </summary>
        public int Bound;

        public override void OnStateEnterOverride(BattleOnlineScenarioStateParameter parameter) => Bound++;

        public override void OnToBattleStart() => Leave("start");

        public override void OnToBattleOnlinePlaying() => Leave("playing");

        public override void OnToBattleClear() => Leave("clear");

        public override void OnUICallback(string value, string arg1, int arg2) { }

        private void Leave(string exit)
        {
            Exit = exit;
            // The exit runs within OnStateEnter, so the rest of that method continues on a state
            // whose parameter is already cleared.
            OnStateExit();
        }
    }

    // The scene is the top of the battle's scenario stack, unless a clear scene is given: that one empties the stack.
    [Theory]
    [InlineData(new[] { "missing_scene" }, "", false, "playing", new string[0])]
    [InlineData(new[] { "earlier", "missing_scene" }, "", true, "start", new[] { "earlier" })]
    [InlineData(new[] { "earlier", "later" }, "missing_clear", false, "clear", new string[0])]
    public void A_scene_that_cannot_be_played_goes_on_at_once_and_binds_nothing_after_leaving(
        string[] pushed,
        string clearScene,
        bool fromBattleStart,
        string exit,
        string[] left
    )
    {
        // The last name pushed is the top. In the second case "missing_scene" is taken off and
        // "earlier" stays for a later scene.
        foreach (var name in pushed)
            fixture.Context.ScenarioQueue.Push(name);
        var scene = new Scene();

        scene.OnStateEnter(
            new BattleOnlineScenarioStateParameter(BattleParameters.Online(), clearScene, fromBattleStart)
        );

        Assert.Equal(exit, scene.Exit);
        Assert.Equal(clearScene.Length > 0, scene.ToClear);
        Assert.Equal(left, fixture.Context.ScenarioQueue);
        Assert.Equal(0, scene.Bound);
        Assert.False(scene.Running);
        Assert.Null(scene.parameter);
        // Entering must not leave the battle paused when no scene plays, or the fight would stand
        // still after the exit.
        Assert.False(fixture.Context.BattleProcessor.Pause);
    }

    [Fact]
    public void The_auto_button_cycles_three_speeds_and_the_battle_keeps_the_last_for_its_next_scene()
    {
        // Parameter and environment are set by hand, so the button can be tested without entering
        // the state or loading a scene.
        var scene = new Scene
        {
            parameter = new BattleOnlineScenarioStateParameter(BattleParameters.Online(), null, false),
            env = new global::ScenarioScriptEnvironment(null, null, null, null),
        };
        var speeds = new List<(int, bool, int)>();
        for (var press = 0; press < 4; press++)
        {
            scene.OnAutoButtonClicked();
            speeds.Add((scene.env.auto_speed, scene.env.auto, Engine.Application.sleepTimeout));
        }
        // The four recorded presses give 1, 2, 0, 1. This fifth one moves the speed to 2, the
        // value that the exit then has to store in the context.
        scene.OnAutoButtonClicked();

        const int never = Engine.Application.NeverSleep;
        const int system = Engine.Application.SystemSetting;
        Assert.Equal([(1, true, never), (2, true, never), (0, false, system), (1, true, never)], speeds);
        scene.OnStateExit();
        Assert.Equal(2, fixture.Context.ScenarioAutoLevel);
        Assert.True(fixture.Context.ScenarioAuto);
    }
}
