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
        AssetBundleComponent.RepositoryCluster.ResetForTests();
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

    // The built-in manifest's key is a shipped resource: one that is gone or names no manifest quits the start with
    // its reason, as a failed load would, instead of escaping the warm-up.
    [Theory]
    [InlineData(null, "missing")]
    [InlineData("{}", "no hash")]
    public void A_missing_or_empty_built_in_manifest_key_fails_the_warm_up(string? key, string told)
    {
        AssetBundleComponent.RepositoryCluster.Use(
            new AssetBundleComponent.RepositoryCluster { timeoutCollection = [30] }
        );
        Resources.source = (path, _) =>
            key is not null && path.StartsWith("ManifestKey/Buildin/", StringComparison.Ordinal)
                ? new TextAsset { bytes = System.Text.Encoding.UTF8.GetBytes(key) }
                : null;
        var initialized = false;

        new WarmupState().WarmupAssetBundles(() => initialized = true);

        Assert.False(initialized);
        Assert.True(StartupFailure.failed);
        Assert.Contains("ManifestKey/Buildin/", StartupFailure.reason);
        Assert.Contains(told, StartupFailure.reason);
    }

    // A built-in bundle that does not read is told as the file it is and what mends it, not as the failure's type.
    // The game's own dialog names it too, in the game's language; a file that is gone is read as a failed transfer.
    [Theory]
    [InlineData("unusable")]
    [InlineData("unloadable")]
    [InlineData("gone")]
    public void A_damaged_built_in_bundle_is_named_with_what_mends_it(string damage)
    {
        const string url = "file:///games/content/streaming/bundles/Desktop/UIView_Title_0123";
        Exception failure = damage switch
        {
            "unusable" => new AssetBundleComponent.UnknownErrorException("UIView_Title", url),
            "unloadable" => new AssetBundleComponent.LoadErrorException("UIView_Title", url),
            _ => new AssetBundleComponent.NetworkErrorException(0, "UIView_Title", url, "No such file"),
        };

        var reason = StartupFailure.Reason(failure);

        Assert.Contains("/games/content/streaming/bundles/Desktop/UIView_Title_0123", reason);
        Assert.Contains("scripts/content build", reason);
        Assert.DoesNotContain("Exception", reason);
        var file = StartupFailure.DamagedContentFile(failure)!;
        Assert.Contains("UIView_Title_0123 が見つかりません", StartupFailure.DamagedContentInGame(file));
        // A downloaded bundle's failure carries no words of its own: it is told by the bundle and its address.
        Exception[] downloaded =
        [
            new AssetBundleComponent.UnknownErrorException("UIView_Title", "http://127.0.0.1:1/x"),
            new AssetBundleComponent.LoadErrorException("UIView_Title", "http://127.0.0.1:1/x"),
        ];
        foreach (var failed in downloaded)
        {
            Assert.Contains("UIView_Title from http://127.0.0.1:1/x", StartupFailure.Reason(failed));
            Assert.DoesNotContain("Exception", StartupFailure.Reason(failed));
        }
    }

    // A file of the built content that did not read is told as damaged while it is there, and as missing once it is
    // gone (deleted, not cut short), in the terminal's words and in the game's.
    [Fact]
    public void A_bundle_that_is_gone_is_told_as_missing_and_one_that_is_there_as_damaged()
    {
        var folder = Directory.CreateTempSubdirectory("content-").FullName;
        try
        {
            var bundle = Path.Combine(folder, "UIView_Title_0123");
            File.WriteAllBytes(bundle, [1, 2, 3]);
            var failure = new AssetBundleComponent.LoadErrorException("UIView_Title", new Uri(bundle).AbsoluteUri);

            Assert.Contains($"{bundle} is damaged;", StartupFailure.Reason(failure));
            Assert.Contains("UIView_Title_0123 が壊れています", StartupFailure.DamagedContentInGame(bundle));

            File.Delete(bundle);

            Assert.Contains($"{bundle} is missing;", StartupFailure.Reason(failure));
            Assert.Contains("UIView_Title_0123 が見つかりません", StartupFailure.DamagedContentInGame(bundle));
            Assert.DoesNotContain("壊れ", StartupFailure.DamagedContentInGame(bundle));
        }
        finally
        {
            Directory.Delete(folder, true);
        }
    }

    // A damaged built-in bundle refuses the start: no way back to the title could mend it. It is logged as the file,
    // with what mends it, even where the failure's own words name no file (one that is gone).
    [Fact]
    public void A_damaged_built_in_bundle_refuses_the_start_logged_by_its_file()
    {
        const string url = "file:///games/content/streaming/bundles/Desktop/UIView_Title_0123";

        StartupFailure.Quit(new AssetBundleComponent.NetworkErrorException(0, "UIView_Title", url, "No such file"));

        Assert.True(Application.quitRequested);
        Assert.Equal("/games/content/streaming/bundles/Desktop/UIView_Title_0123", StartupFailure.file);
        Assert.Contains(Logged, message =>
            message.level == LogLevel.Error && message.text.StartsWith(StartupFailure.reason + ".")
        );
    }
}
