/*
 * Checks what the player sees of a download, from the texts and fractions to the status view with
 * its bar and portraits, and the routine that fetches an expansion file. The formatting tests call
 * static helpers and need no engine. The view and the routine each run inside an engine host of
 * their own, and the routine is driven frame by frame against a stub service whose path the test
 * fills in.
 */
using Client.Tests.Assets.Support;
using Engine;
using Engine.UI;
using Nemor.ViewModel;

namespace Client.Tests.Assets;

[Collection(BundleCollection.Name)]
public sealed class DownloadPresentationTests
{
    /// <summary>
    /// One byte already shows as 0.1MB, and 1048577, one byte over a megabyte, as 1.1MB. At larger
    /// sizes a single byte no longer counts: 52428801 is one over 50 MB and is still expected as
    /// 50.0MB.
    /// </summary>
    [Theory]
    [InlineData(0L, "0.0MB")]
    [InlineData(1L, "0.1MB")]
    [InlineData(1048576L, "1.0MB")]
    [InlineData(1048577L, "1.1MB")]
    [InlineData(52428801L, "50.0MB")]
    public void Sizes_round_up_to_the_next_tenth_of_a_megabyte(long bytes, string shown) =>
        Assert.Equal(shown, DownloadPresentation.Size(bytes));

    /// <summary>
    /// With 9 done of 8 both the text and the fraction stop at the total, giving 8/8 and 1.
    /// Otherwise the fraction is the plain quotient, 3 / 8 = 0.375.
    /// </summary>
    [Theory]
    [InlineData(3, 8, "3/8", 0.375f)]
    [InlineData(9, 8, "8/8", 1f)]
    [InlineData(0, 4, "0/4", 0f)]
    public void Progress_never_shows_more_done_than_asked(int done, int total, string text, float fraction)
    {
        Assert.Equal(text, DownloadPresentation.Progress(done, total));
        Assert.Equal(fraction, DownloadPresentation.Fraction(done, total));
    }

    [Fact]
    public void Without_open_tips_nine_placeholder_portraits_are_shown()
    {
        var portraits = DownloadPresentation.Portraits();
        Assert.Equal(9, portraits.Count);
        Assert.All(portraits, portrait =>
            Assert.Equal(("chp01", "", ""), (portrait.imageId, portrait.characterName, portrait.description))
        );
    }

    [Fact]
    public void The_status_view_clamps_its_bar_and_picks_portraits_by_name_part()
    {
        using var host = new EngineHost(virtualTime: true);
        var view = new SceneObject("Status").AddComponent<DownloadStatusUIView>();
        var other = Sprite.Create(Texture(), new Rect(0f, 0f, 1f, 1f), new Vector2(0.5f, 0.5f));
        other.name = "face_chp02";
        var wanted = Sprite.Create(Texture(), new Rect(0f, 0f, 1f, 1f), new Vector2(0.5f, 0.5f));
        wanted.name = "big_chp01_face";
        // The wrong sprite comes first, so taking the first entry would fail. The wanted name has
        // the id in its middle, so a match on the start or end of the name would fail too.
        view.spriteList = [other, wanted];
        Assert.Same(wanted, view.GetPortraitSpriteById("chp01"));
        Assert.Null(view.GetPortraitSpriteById("chp09"));

        var fill = new SceneObject("Fill").AddComponent<RectTransform>();
        fill.sizeDelta = new Vector2(200f, 10f);
        // The bar takes its full size when it wakes, so it wakes after its fill is set.
        var bar = new SceneObject("Bar");
        bar.SetActive(false);
        view.progressBar = bar.AddComponent<Corvel.Tessaly.Animation.UI.AnimationBar>();
        view.progressBar.rect = fill;
        bar.SetActive(true);
        view.progressBar.StartAnimation(0f, 0f, 0f, null, null, null, useMax: true);
        view.viewModel = new DownloadStatus();
        // Out-of-range progress is clamped against the fill's full width of 200: 1.3 gives 200 and
        // -0.2 gives 0.
        view.OnUpdateProgress(1.3f);
        Assert.Equal(200f, fill.sizeDelta.x);
        view.OnUpdateProgress(-0.2f);
        Assert.Equal(0f, fill.sizeDelta.x);
    }

    [Fact]
    public void The_expansion_file_routine_waits_for_the_file_then_takes_it_through_the_cache_before_it_finishes()
    {
        using var host = new EngineHost(virtualTime: true);
        // The unique name keeps test runs on the same machine from sharing the file.
        var file = Path.Combine(Path.GetTempPath(), $"expansion-{Guid.NewGuid():N}.obb");
        File.WriteAllBytes(file, [1, 2, 3]);
        var service = new ExpansionFileService();
        Scenes.Register("Next", _ => { });
        var downloader = new SceneObject("Start").AddComponent<OBBDownloader>();
        downloader.nextScene = "Next";
        // Kept across the switch to the next scene, so that its routine goes on there.
        EngineObject.KeepAcrossLoads(downloader.sceneObject);
        downloader.expansionFileService = service;
        var lines = new List<string>();
        void Hear(LogMessage message) => lines.Add(message.text);
        var finished = false;
        Log.messageLogged += Hear;
        try
        {
            downloader.Download(() => finished = true);
            // The service has no path yet, so after three frames the routine is still waiting: it
            // has asked for the file once and logged only that.
            for (var i = 0; i < 3; i++)
                host.RunFrame();
            Assert.Equal(1, service.fetches);
            Assert.Equal(["[OBBDownloader]Fetch OBB"], lines);
            // Setting the path ends the wait, and the frames that follow take the file through the
            // cache and call the finish callback.
            service.mainExpansionFilePath = file;
            for (var i = 0; i < 3; i++)
                host.RunFrame();
        }
        finally
        {
            // The log event is static, so a handler left on it would go on collecting messages
            // from later tests.
            Log.messageLogged -= Hear;
            File.Delete(file);
        }
        Assert.Equal(
            ["[OBBDownloader]Fetch OBB", "[OBBDownloader]Cache OBB", "[OBBDownloader]Main OBB is ready"],
            lines
        );
        Assert.True(finished);
    }

    /// <summary>
    /// Counts the requests but never delivers a file by itself, so the test decides when the path
    /// appears.
    /// </summary>
    private sealed class ExpansionFileService : IExpansionFileService
    {
        public int fetches;

        public void FetchExpansionFile() => fetches++;

        public string mainExpansionFilePath { get; set; } = "";
    }

    private static Texture2D Texture() => new(1, 1);
}
