/*
 * Runs GameWarmupState.FullDownloadHelper against bundles published to temporary folders, frame by
 * frame. The constructor publishes the views the helper loads, PublishDownloads adds the bundles
 * to fetch, and Start hands the helper a join whose completion sets finished. From there a test
 * waits for a dialog, presses one of its actions and checks the cache flags, the tips' foreground
 * and the handles the helper still holds. Since loading and fading take frames, conditions are
 * awaited with RunUntil and fades are given a fixed number of frames.
 */
using Client.Tests.Assets;
using Client.Tests.Assets.Support;
using Client.Tests.UI;
using Engine;
using Engine.UI;
using Nemor;
using Xunit;
using ModalGeneric = Nemor.ViewModel.ModalGeneric;

namespace Client.Tests.Game;

/// <summary>
/// The warm-up's full download over a real bundle cluster: a no-return dialog while the list is collected, the
/// size question, then the status view until the missing download bundles are in the cache.
/// </summary>
[Collection(BundleCollection.Name)]
public sealed class FullDownloadStepTests : IDisposable
{
    private const string ViewKind = "test-view";
    /// <summary>
    /// The collecting dialog and the size question must both open at this priority.
    /// </summary>
    private const UIViewPriority StepPriority = (UIViewPriority)472;

    private readonly BundleWorld world = new();
    private readonly CanvasGroup tipsForeground;
    private readonly GameWarmupState.FullDownloadHelper helper;
    /// <summary>
    /// Set by the join from Start and by the cancel callback. A confirmed or empty download sets
    /// only finished, a cancelled one only cancelled.
    /// </summary>
    private bool finished;
    private bool cancelled;

    public FullDownloadStepTests()
    {
        UIScene.ForgetViewStatics();
        Scenes.SetActiveScene(Scenes.CreateScene("Game"));
        ModalGenericUIView.original = CollectingDialog();
        // Views in the test bundles are entries of this made-up kind, so loading one calls
        // ViewTemplate with the entry's name instead of decoding real asset data.
        BundleAssetDecoders.Register(ViewKind, static (name, _) => ViewTemplate(name).sceneObject);
        // Publishing comes before world.Open below, which takes lastKey as its key. These two
        // views sit in the built-in folder, apart from the server bundles whose download is
        // tested.
        FakeBundleBytes.Publish(
            world.BuiltInFolder,
            new FakeBundleBytes("UIView/ModalDownloadUIView", [new BundleEntry("ModalDownloadUIView", ViewKind, [])]),
            new FakeBundleBytes("UIView/DownloadStatusUIView", [new BundleEntry("DownloadStatusUIView", ViewKind, [])])
        );
        world.Open(0, FakeBundleBytes.lastKey);
        // The warm-up's loading tips, of which the step darkens only the foreground behind its dialogs.
        var tips = new SceneObject("LoadTips", typeof(RectTransform)).AddComponent<LoadTipsUIView>();
        // Alpha starts at 0, so the 1 seen behind the question and the 0 seen at the end are both
        // changes made by the helper.
        tipsForeground = tips.foregroundCanvasGroup = tips.sceneObject.AddComponent<CanvasGroup>();
        tipsForeground.alpha = 0f;
        helper = new GameWarmupState.FullDownloadHelper(new UIView.Handler<LoadTipsUIView>(tips));
    }

    public void Dispose()
    {
        // The helper goes first, while the views and the bundle world it uses still exist.
        helper.Dispose();
        UIScene.ForgetViewStatics();
        world.Dispose();
    }

    // Two bundles to fetch and one that production builds never fetch.
    private void PublishDownloads(bool withMissing = true)
    {
        var bundles = new List<FakeBundle> { new("map/prefabs/z_probe", ("a", "1")) };
        if (withMissing)
            bundles.AddRange([new FakeBundle("ui/home", ("a", "22")), new FakeBundle("ui/shop", ("a", "333"))]);
        world.Open(1, BundleWorld.Publish(world.ServerFolder, [.. bundles]));
    }

    /// <summary>
    /// The helper gets the join before join.Start() is called, so its work is registered when the
    /// join begins to wait. An error callback fails the test with the error's text instead of
    /// leaving it to wait for a dialog.
    /// </summary>
    private SynchronizingObject Start()
    {
        var join = new SynchronizingObject(() => finished = true);
        helper.DownloadAsync(join, () => cancelled = true, error => Assert.Fail(error.ToString()));
        join.Start();
        return join;
    }

    [Fact]
    public void A_confirmed_download_fills_the_cache_with_every_missing_bundle_and_lets_the_warm_up_go_on()
    {
        PublishDownloads();
        Start();

        // Read before any frame has run: the collecting dialog uses the template set in the
        // constructor and opens within the DownloadAsync call.
        var collecting = helper.modalGenericUIView.view;
        Assert.Equal(
            (true, ModalGeneric.ModalType.NO_RETURN, "データ確認中", StepPriority),
            (
                collecting.viewModel.isDisplayHeader,
                collecting.viewModel.modalType,
                collecting.viewModel.textHeader,
                collecting.priority
            )
        );
        Assert.StartsWith("ダウンロードリストを取得中です", collecting.viewModel.textMain);

        // The question comes out of a bundle, so its handle is null for some frames and its view
        // model may follow later than the handle. Waiting for the model covers both.
        world.RunUntil(() => helper.modalDownloadUIView?.view.viewModel is not null);
        var question = helper.modalDownloadUIView.view;
        Assert.Null(helper.modalGenericUIView);
        Assert.Equal(("0.1MB", StepPriority), (question.viewModel.textDataAmount, question.priority));
        Assert.False(finished);
        // Gives the foreground's fade time to reach full alpha.
        world.Frames(60);
        Assert.Equal(1f, tipsForeground.alpha);

        question.viewModel.actOk();
        world.RunUntil(() => helper.downloadStatusUIView is not null);
        // The view model is kept because the helper drops its handle when the download ends, and
        // progressStatus is read after that.
        var status = helper.downloadStatusUIView.view.viewModel;
        Assert.Equal(9, status.characterPortraitList.Count);
        Assert.Contains(world.logged, line => line.text == "activeTips is empty.");
        world.RunUntil(() => finished);
        world.Frames(60);

        Assert.Equal(0f, tipsForeground.alpha);
        // The monitor counts a bundle after the download's own completion, which closes the view: the view is
        // shown whole before it goes.
        Assert.Equal("2/2", status.progressStatus);
        Assert.Equal(
            (null, null, null),
            (helper.downloadStatusUIView, helper.modalDownloadUIView, helper.progressMonitor)
        );
        Assert.True(world.cluster["ui/home"].isVersionCached);
        Assert.True(world.cluster["ui/shop"].isVersionCached);
        // Listed with the others but neither counted in 2/2 nor fetched, so the missing set leaves
        // this bundle out.
        Assert.False(world.cluster["map/prefabs/z_probe"].isVersionCached);
        Assert.False(cancelled);
    }

    [Fact]
    public void A_cancelled_download_fetches_nothing_and_holds_the_warm_up()
    {
        PublishDownloads();
        Start();
        world.RunUntil(() => helper.modalDownloadUIView?.view.viewModel is not null);

        helper.modalDownloadUIView.view.viewModel.actCancel();
        world.RunUntil(() => cancelled);

        Assert.Null(helper.modalDownloadUIView);
        Assert.Null(helper.downloadStatusUIView);
        Assert.False(world.cluster["ui/home"].isVersionCached);
        // The join stays open after a cancel. The warm-up can therefore not go on by itself, and
        // the cancel callback is the only signal.
        Assert.False(finished);
    }

    [Fact]
    public void With_nothing_missing_only_the_collecting_dialog_shows()
    {
        // The list then holds just the bundle that is not fetched, so it is not empty but has
        // nothing missing.
        PublishDownloads(withMissing: false);
        Start();
        world.RunUntil(() => finished);

        Assert.Null(helper.modalGenericUIView);
        // No loader for the size question remains, and nobody pressed an action, yet the join
        // finished.
        Assert.Null(helper.modalDownloadUIViewAssetLoader);
        Assert.False(cancelled);
    }

    /// <summary>
    /// Has header and text parts, unlike the bare Template result, because this dialog is shown
    /// with a title and a main text.
    /// </summary>
    private static ModalGenericUIView CollectingDialog()
    {
        var view = Template<ModalGenericUIView, ModalGeneric>("ModalGenericUIView");
        var header = new SceneObject("Header", typeof(RectTransform));
        header.transform.SetParent(view.sceneObject.transform, worldPositionStays: false);
        view.header = header;
        view.textHeader = header.AddComponent<XIUIText>();
        view.textHeader.Label = header.AddComponent<Text>();
        view.textMain = view.sceneObject.AddComponent<Text>();
        return view;
    }

    /// <summary>
    /// An unknown name throws, so a bundle entry added without a template here fails at its load
    /// with the name in the message.
    /// </summary>
    private static UIView ViewTemplate(string name) =>
        name switch
        {
            "ModalDownloadUIView" => Template<ModalDownloadUIView, Nemor.ViewModel.ModalDownload>(name),
            "DownloadStatusUIView" => StatusView(),
            _ => throw new InvalidOperationException("no view template named " + name),
        };

    // The status view's carousel with a page template; the rest of its parts may be absent.
    private static DownloadStatusUIView StatusView()
    {
        // The carousel needs a content transform to hold its pages, and the page template is what
        // the nine portraits are shown with.
        var view = Template<DownloadStatusUIView, Nemor.ViewModel.DownloadStatus>("DownloadStatusUIView");
        var carousel = new SceneObject("Carousel", typeof(RectTransform));
        carousel.transform.SetParent(view.transform, false);
        view.portraitCarouselView = carousel.AddComponent<CarouselRect>();
        var content = new SceneObject("Content", typeof(RectTransform));
        content.transform.SetParent(carousel.transform, false);
        view.portraitCarouselView.content = (RectTransform)content.transform;
        var page = new SceneObject("Page", typeof(RectTransform));
        page.transform.SetParent(view.transform, false);
        view.characterInfoTemplate = page.AddComponent<DownloadStatusCharacterInfo>();
        return view;
    }

    /// <summary>
    /// Assigns by hand the references that a view asset would bring along: its rect transform and
    /// the canvas group over its contents.
    /// </summary>
    private static T Template<T, TModel>(string name)
        where T : ModelBasedUIView<TModel>, new()
        where TModel : Nemor.ViewModel.ViewModel, new()
    {
        var root = SceneObject.CreateTemplate(name);
        var view = root.AddComponent<T>();
        view.rectTransform = root.AddComponent<RectTransform>();
        view.containtsCanvasGroup = root.AddComponent<CanvasGroup>();
        return view;
    }
}
