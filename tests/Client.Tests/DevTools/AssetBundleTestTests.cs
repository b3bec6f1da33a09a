/*
 * Runs the AssetBundleTest component against a real bundle file in a temporary folder, inside an
 * engine host on virtual time. The constructor prepares the decoder, folder, scene and log
 * listener; the test then writes the bundle and canvas or leaves one out, and steps frames until
 * the routine has ended. The outcome is read from the component's placed object and from the
 * collected log.
 */
using Engine;

namespace Client.Tests.DevTools;

/// <summary>The bundle test: "ui" fetched from its folder, its "home" placed under "Canvas", or the routine ended on the
/// engine's error when a part is missing.</summary>
public sealed class AssetBundleTestTests : IDisposable
{
    private const string Kind = "devtools-test-object";

    private readonly EngineHost host = new(virtualTime: true);
    /// <summary>
    /// The random suffix gives each case its own folder, so a bundle written by one case cannot be
    /// found by the case that expects none.
    /// </summary>
    private readonly string folder = Path.Combine(Path.GetTempPath(), "bundle-test-" + Guid.NewGuid().ToString("N"));
    private readonly List<LogMessage> logged = [];

    public AssetBundleTestTests()
    {
        // Decoders are registered statically and outlive the test instance, so the kind is
        // registered once and skipped in later cases. The decoder ignores the payload and makes an
        // object bearing the asset's name, which is why the bundle entry can be empty.
        if (!BundleAssetDecoders.IsKnown(Kind))
            BundleAssetDecoders.Register(Kind, (name, _) => new SceneObject(name));
        Directory.CreateDirectory(folder);
        Scenes.SetActiveScene(Scenes.CreateScene("BundleTest"));
        Log.messageLogged += logged.Add;
    }

    public void Dispose()
    {
        // The log event is static, so the listener must be removed or it would keep this instance
        // alive and go on collecting.
        Log.messageLogged -= logged.Add;
        host.Dispose();
        Directory.Delete(folder, recursive: true);
    }

    [Theory]
    [InlineData(true, true)]
    [InlineData(false, true)]
    [InlineData(true, false)]
    public void The_home_asset_lands_under_the_canvas_or_the_routine_ends_on_an_error(bool bundle, bool canvas)
    {
        if (bundle)
            File.WriteAllBytes(
                Path.Combine(folder, AssetBundleTest.BundleName),
                BundleArchive.Write([new BundleEntry(AssetBundleTest.AssetName, Kind, [])])
            );
        var canvasObject = canvas ? new SceneObject(AssetBundleTest.CanvasName) : null;
        var holder = new SceneObject("Tester");
        // The holder stays inactive until the folder is set, so the component does not start its
        // routine with an unset path.
        holder.SetActive(false);
        var test = holder.AddComponent<AssetBundleTest>();
        test.folder = folder;
        holder.SetActive(true);

        // The routine spreads its work over frames; five are enough for it to finish or fail.
        for (var frame = 0; frame < 5; frame++)
            host.RunFrame();

        if (bundle && canvas)
        {
            var placed = Assert.IsType<SceneObject>(test.placed);
            Assert.Equal(AssetBundleTest.AssetName, placed.name);
            Assert.Same(canvasObject!.transform, placed.transform.parent);
            Assert.Contains(logged, message => message.text == AssetBundleTest.BundleName);
            return;
        }
        Assert.Null(test.placed);
        Assert.Contains(logged, message => message.level is LogLevel.Exception or LogLevel.Error);
    }
}
