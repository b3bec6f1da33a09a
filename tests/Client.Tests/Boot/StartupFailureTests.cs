using Client.Tests.UI;
using Engine;
using Nemor;
using Xunit;

namespace Client.Tests.Boot;

[Collection(Client.Tests.AI.EngineStatics.Name)]
public sealed class StartupFailureTests : UIScene, IDisposable
{
    public StartupFailureTests()
    {
        StartupFailure.ResetForTests();
        // No repository settings and no splash view among the resources.
        AssetBundleComponent.RepositoryCluster.ResetForTests();
        Resources.source = (_, _) => null;
    }

    // A failed assertion leaves the failure kept: the tests after this one start without it all the same.
    void IDisposable.Dispose()
    {
        StartupFailure.ResetForTests();
        Resources.source = null;
        Dispose();
    }

    // The program prints the kept reason and ends with its start-up failure code.
    [Fact]
    public void A_start_up_failure_before_the_dialogs_quits_and_keeps_the_first_reason_for_the_user()
    {
        Assert.False(StartupFailure.failed);
        var initialized = false;

        new WarmupState().WarmupAssetBundles(() => initialized = true);

        Assert.False(initialized);
        Assert.True(Application.quitRequested);
        Assert.True(StartupFailure.failed);
        var first = StartupFailure.reason;
        Assert.Contains("missing", first);
        Assert.Contains(Logged, message => message.level == LogLevel.Error && message.text == first);

        new WarmupState().OnFatalError(new InvalidOperationException("a later failure"));
        Assert.Equal(first, StartupFailure.reason);
    }
}
