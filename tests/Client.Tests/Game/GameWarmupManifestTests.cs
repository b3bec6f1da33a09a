using AssetBundleComponent;
using Client.Tests.Support;
using Client.Tests.UI;
using Nemor;
using Xunit;

namespace Client.Tests.Game;

/// <summary>
/// The game warm-up's download-manifest step once the tutorial is complete: a manifest that cannot even be asked for
/// ends at the error dialog, and the step never finishes.
/// </summary>
[Collection(Client.Tests.AI.EngineStatics.Name)]
public sealed class GameWarmupManifestTests : UIScene, IDisposable
{
    // A content location whose address cannot be made, as with an unreadable content host.
    private sealed class NoAddress : Domain
    {
        protected override Uri Compute() => null;
    }

    // The repositories keep their caches in the data folder. The start answer, which comes before this step, has
    // named the session's content set.
    public GameWarmupManifestTests()
    {
        AnyDataFolder.Ensure();
        GameData.instance = null;
        GameData.CreateInstance().start = new GameData.Start();
    }

    void IDisposable.Dispose()
    {
        GameData.instance = null;
        Dispose();
    }

    [Fact]
    public void A_download_manifest_without_an_address_ends_at_the_error_dialog()
    {
        var download = new Repository
        {
            identifier = "Download",
            manifestObjectInstantiator = new BinaryManifestObjectInstantiator
            {
                manifestUri = new ManifestUri { domain = new NoAddress(), path = new ManifestPath() },
            },
        };
        RepositoryCluster.Use(
            new RepositoryCluster { timeoutCollection = [30], repositoryCollection = [new Repository(), download] }
        );
        TutorialManager.instance.Build([]);
        Assert.True(TutorialManager.instance.isCompleted);

        var warmup = new GameWarmupState();
        var fatal = new SeenFatal();
        warmup.FatalErrorStateTransition = fatal.Edge(warmup);
        warmup.parameter = new GameWarmupStateParameter(
            GameParameters.Game(),
            null,
            null,
            null,
            null,
            null,
            null,
            null,
            null,
            null,
            null,
            null,
            null
        );
        var finished = false;
        var so = new SynchronizingObject(() => finished = true);

        warmup.LoadAssetBundleManifest(so);
        so.Start();

        Assert.Same(fatal, warmup.FatalErrorStateTransition.stateMachine.current);
        Assert.NotNull(fatal.given);
        Assert.False(finished);
    }
}
