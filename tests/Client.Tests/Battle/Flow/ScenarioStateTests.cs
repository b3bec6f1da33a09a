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
        SeeThroughLoadingUIView.original = loading;
        AssetBundleComponent.RepositoryCluster.Use(
            new AssetBundleComponent.RepositoryCluster { timeoutCollection = [30] }
        );
    }

    public void Dispose()
    {
        SeeThroughLoadingUIView.original = null;
        AssetBundleComponent.RepositoryCluster.ResetForTests();
        fixture.Dispose();
    }

    // Each exit leaves the state at once, as a transition out of it does.
    private sealed class Scene : BattleOnlineScenarioBaseState<BattleOnlineScenarioStateParameter>
    {
        public string Exit;
        public int Bound;

        public override void OnStateEnterOverride(BattleOnlineScenarioStateParameter parameter) => Bound++;

        public override void OnToBattleStart() => Leave("start");

        public override void OnToBattleOnlinePlaying() => Leave("playing");

        public override void OnToBattleClear() => Leave("clear");

        public override void OnUICallback(string value, string arg1, int arg2) { }

        private void Leave(string exit)
        {
            Exit = exit;
            OnStateExit();
        }
    }

    [Fact]
    public void A_scene_that_cannot_be_played_goes_on_at_once_and_binds_nothing_after_leaving()
    {
        fixture.Context.ScenarioQueue.Push("missing_scene");
        var scene = new Scene();

        scene.OnStateEnter(new BattleOnlineScenarioStateParameter(BattleParameters.Online(), null, false));

        Assert.Equal("playing", scene.Exit);
        Assert.Equal(0, scene.Bound);
        Assert.False(scene.Running);
        Assert.Null(scene.parameter);
        Assert.False(fixture.Context.BattleProcessor.Pause);
    }
}
