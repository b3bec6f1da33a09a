/*
 * Checks the registry of view pools and the loaders behind it, using bundles published in memory.
 * Each test starts with one empty pool: a template is loaded into it, after which views can be
 * pre-built with CreateUIView or taken with AddUIView, which returns a counted handle. Loads
 * finish only as the world runs frames, so tests wait with RunUntil, and a destroyed view is gone
 * only after a further frame. The registry is a static instance, so the constructor creates it and
 * Dispose destroys it.
 */
using System.Text;
using Client.Tests.Assets;
using Client.Tests.Assets.Support;
using Engine;
using Engine.UI;
using Nemor;

namespace Client.Tests.UI;

/// <summary>A pooled screen for the pool tests.</summary>
public class PooledTopView : UIView { }

/// <summary>A view whose template names two sound banks.</summary>
public class BankedTestView : UIView { }

/// <summary>
/// The test runner makes a new instance for each test, so the constructor and Dispose frame every
/// one. Tests in one collection do not run in parallel, which the shared statics require.
/// </summary>
[Collection(BundleCollection.Name)]
public sealed class UIViewPoolTests : IDisposable
{
    private const string Pool = "outgameUIViewPool";
    private const string Canvas = UICanvasManager.DefaultCanvasName;
    private readonly BundleWorld world = new();

    public UIViewPoolTests()
    {
        Scenes.SetActiveScene(Scenes.CreateScene("Game"));
        UIScene.ForgetViewStatics();
        // The decoder is chosen by the type string in a bundle entry. For a view, the bytes hold
        // its bank names, which ViewTemplate reads back.
        BundleAssetDecoders.Register("test-view", static (name, data) =>
            ViewTemplate(name, Encoding.UTF8.GetString(data))
        );
        BundleAssetDecoders.Register("test-bank", static (_, _) => Asset.Create<SoundBank>());
        FakeBundleBytes.Publish(
            world.BuiltInFolder,
            View(nameof(PooledTopView), ""),
            View(nameof(BankedTestView), "fanfare,chime"),
            Bank("fanfare"),
            Bank("chime")
        );
        world.Open(0, FakeBundleBytes.lastKey);
        UIAssetPool.Create();
        UIAssetPool.I.CreateUIViewPool(Pool);
    }

    public void Dispose()
    {
        // The registry goes first, while the world its views and loaders were made in still
        // exists.
        UIAssetPool.Destroy();
        UIScene.ForgetViewStatics();
        world.Dispose();
    }

    [Fact]
    public void Requests_before_the_template_arrives_share_one_load_and_are_answered_in_order()
    {
        var answered = new List<string>();
        var loaders = new List<IAssetLoader<PooledTopView>>();
        UIAssetPool.I.LoadUIView<PooledTopView>(Pool, Answer("first"), Fail);
        // No frame has run since the first request, so this one finds the load under way and joins
        // it instead of starting another.
        UIAssetPool.I.LoadUIView<PooledTopView>(Pool, Answer("second"), Fail);
        world.RunUntil(() => answered.Count == 2);

        // The template is already in, so the answer comes within this call: no frame runs before
        // the list is checked.
        UIAssetPool.I.LoadUIView<PooledTopView>(Pool, Answer("late"), Fail);

        Assert.Equal(["first", "second", "late"], answered);
        Assert.Single(loaders.Distinct());
        Assert.Single(UIAssetPool.I.uiViewPools[Pool].loaderTable);
        Assert.Same(loaders[0], UIAssetPool.I.GetUIAssetLoader<PooledTopView>(Pool));

        // Builds a callback that notes who was answered and with which loader, so both the order
        // and the sharing of one loader can be checked.
        Action<IAssetLoader<PooledTopView>> Answer(string who) =>
            loader =>
            {
                answered.Add(who);
                loaders.Add(loader);
            };
    }

    [Fact]
    public void A_pre_built_view_is_hidden_shown_for_each_user_hidden_again_and_destroyed_with_its_pool()
    {
        Load<PooledTopView>();
        // Pre-building makes the view hidden, and asking again returns the same view, not a second
        // one.
        var view = UIAssetPool.I.CreateUIView<PooledTopView>(Pool, Canvas, UIViewPriority.Background);
        Assert.False(view.sceneObject.activeSelf);
        Assert.Same(view, UIAssetPool.I.CreateUIView<PooledTopView>(Pool, Canvas, UIViewPriority.Background));

        var user = UIAssetPool.I.AddUIView<PooledTopView>(Pool, Canvas, UIViewPriority.Background);
        Assert.Same(view, user.view);
        Assert.True(view.sceneObject.activeSelf);
        // The pool keeps a handle of its own on a pre-built view, so the user's Destroy only hides
        // it and the next AddUIView can show it again.
        user.Destroy();
        Assert.False(view.sceneObject.activeSelf);

        var again = UIAssetPool.I.AddUIView<PooledTopView>(Pool, Canvas, UIViewPriority.Background);
        Assert.Same(view, again.view);
        again.Destroy();

        UIAssetPool.I.DestroyUIViewPool(Pool);
        world.Frames(1);
        // The variable still refers to an object; the engine's own equality operator is what makes
        // a destroyed view equal null. Assert.Null would test the bare reference and fail.
        Assert.True(view == null);
        Assert.Empty(UIAssetPool.I.uiViewPools);
    }

    [Fact]
    public void The_registry_holds_the_home_and_sound_entry_pools_and_releases_them_with_itself()
    {
        UIAssetPool.I.CreateHomePool("home");
        UIAssetPool.I.CreateSoundEntryPool("sounds");
        // A second pool under a taken name is refused with a log message, not an exception.
        UIAssetPool.I.CreateHomePool("home");
        Assert.Contains(world.logged, message => message.text == "home pool already created:home");
        var home = UIAssetPool.I.GetHomePool("home");
        Assert.NotNull(home);

        UIAssetPool.Destroy();
        Assert.Null(UIAssetPool.I);
        UIAssetPool.Create();
        // The new registry starts empty, so nothing is carried over from the destroyed one.
        Assert.Empty(UIAssetPool.I.homePools);
        Assert.Empty(UIAssetPool.I.soundEntryPools);
        Assert.Null(UIAssetPool.I.GetHomePool("home"));
    }

    [Fact]
    public void A_view_added_without_pre_building_stays_on_screen_until_the_pool_goes()
    {
        Load<PooledTopView>();
        var user = UIAssetPool.I.AddUIView<PooledTopView>(Pool, Canvas, UIViewPriority.Background);
        var view = user.view;
        // Unlike a pre-built view, this one is not hidden when its user lets go. It stays active,
        // and the pool can still find it.
        user.Destroy();
        Assert.True(view.sceneObject.activeSelf);
        Assert.Same(view, UIAssetPool.I.GetUIView<PooledTopView>(Pool).view);

        UIAssetPool.Destroy();
        world.Frames(1);
        Assert.True(view == null);
        Assert.Null(UIAssetPool.I);
        // With no registry left, another Destroy must simply do nothing. Dispose relies on this,
        // as it calls Destroy once more.
        UIAssetPool.Destroy();
    }

    [Fact]
    public void A_view_that_a_user_still_holds_outlives_the_pool_handle()
    {
        Load<PooledTopView>();
        UIAssetPool.I.CreateUIView<PooledTopView>(Pool, Canvas, UIViewPriority.Background);
        var user = UIAssetPool.I.AddUIView<PooledTopView>(Pool, Canvas, UIViewPriority.Background);

        // This drops only the pool's handle. The user's handle keeps the view alive and shown, but
        // the pool no longer finds it; the view ends when the user lets go as well.
        UIAssetPool.I.uiViewPools[Pool].DestroyView<PooledTopView>();
        world.Frames(1);
        Assert.True(user.view != null);
        Assert.True(user.view.sceneObject.activeSelf);
        Assert.Null(UIAssetPool.I.GetUIView<PooledTopView>(Pool));

        var view = user.view;
        user.Destroy();
        world.Frames(1);
        Assert.True(view == null);
    }

    [Fact]
    public void The_template_reports_success_once_both_of_its_banks_have_loaded()
    {
        var loader = UIAssetLoader<BankedTestView>.Instantiate();
        var successes = 0;
        loader.Load(_ => successes++, Fail);
        world.RunUntil(() => successes > 0);
        // Runs on past the first report, so that a second one, for instance one per bank, would be
        // counted.
        world.Frames(5);

        Assert.Equal(1, successes);
        Assert.Equal(["fanfare", "chime"], loader.asset.banks.Select(bank => bank.bankName));
        Assert.Equal(2, loader.SoundBankLoaders.Count);
        Assert.True(loader.isBusy);
        Assert.Equal(1f, loader.progress);

        // Unloading returns the loader to its unused state: not busy, zero progress, no template
        // and no bank loaders.
        loader.Unload();
        Assert.Equal((false, 0f), (loader.isBusy, loader.progress));
        Assert.Null(loader.asset);
        Assert.Empty(loader.SoundBankLoaders);
    }

    [Fact]
    public void A_template_without_banks_succeeds_as_soon_as_it_arrives()
    {
        // The loader is used directly here, without a pool. It hands itself to the success
        // callback, and with no banks named it makes no bank loaders.
        var loader = UIAssetLoader<PooledTopView>.Instantiate();
        Assert.Equal((false, 0f), (loader.isBusy, loader.progress));
        IAssetLoader<PooledTopView> answered = null;
        loader.Load(done => answered = done, Fail);
        world.RunUntil(() => answered is not null);
        Assert.Same(loader, answered);
        Assert.Empty(loader.SoundBankLoaders);
        Assert.NotNull(loader.asset);
    }

    [Fact]
    public void Missing_pools_templates_and_bundles_are_reported()
    {
        Exception failure = null;
        UIAssetPool.I.LoadUIView<PooledTopView>("absent", _ => Assert.Fail(), error => failure = error);
        // For a pool that does not exist the failure callback runs within the call, so no frame is
        // needed before this check.
        Assert.Equal("アセット読み込みに失敗しました", failure.Message);
        Assert.Null(UIAssetPool.I.AddUIView<PooledTopView>("absent", Canvas, UIViewPriority.Background));
        Assert.Null(UIAssetPool.I.GetUIAssetLoader<PooledTopView>("absent"));

        // Here the pool exists but no template was loaded into it, so both calls return null and
        // leave their reasons in the log.
        Assert.Null(UIAssetPool.I.CreateUIView<PooledTopView>(Pool, Canvas, UIViewPriority.Background));
        Assert.Null(UIAssetPool.I.AddUIView<PooledTopView>(Pool, Canvas, UIViewPriority.Background));
        Assert.Contains(world.logged.Select(message => message.text), text =>
            text.Contains("uiview poolが生成されていません:absent")
        );
        Assert.Contains(world.logged.Select(message => message.text), text =>
            text.Contains("unload ui asset:PooledTopView")
        );
        Assert.Contains(world.logged.Select(message => message.text), text =>
            text.Contains("assetLoader not found:PooledTopView")
        );

        failure = null;
        UIAssetPool.I.LoadUIView<UnbundledView>(Pool, _ => Assert.Fail(), error => failure = error);
        // The pool is known this time, so the error arrives only once the search for the bundle
        // has failed, some frames later.
        world.RunUntil(() => failure is not null);
        Assert.IsType<AssetNotFoundException>(failure);
    }

    // A caller that joined a load under way hears of its failure too, and the pool forgets the failed load: the
    // next caller loads afresh rather than waiting on it for ever.
    [Fact]
    public void A_failed_load_answers_every_waiting_caller_and_the_next_loads_afresh()
    {
        var failures = new List<string>();
        UIAssetPool.I.LoadUIView<UnbundledView>(Pool, _ => Assert.Fail(), _ => failures.Add("first"));
        UIAssetPool.I.LoadUIView<UnbundledView>(Pool, _ => Assert.Fail(), _ => failures.Add("joined"));
        world.RunUntil(() => failures.Count == 2);
        Assert.Equal(["first", "joined"], failures);
        // Checked before the later request: an entry left in this table would make that request
        // join a load that has already ended.
        Assert.Empty(UIAssetPool.I.uiViewPools[Pool].loaderTable);

        UIAssetPool.I.LoadUIView<UnbundledView>(Pool, _ => Assert.Fail(), _ => failures.Add("later"));
        world.RunUntil(() => failures.Count == 3);
        Assert.Equal("later", failures[2]);
    }

    [Fact]
    public void A_joined_load_lets_the_join_finish_when_the_template_is_in()
    {
        var finished = false;
        var join = new SynchronizingObject(() => finished = true);
        UIAssetPool.I.LoadUIView<PooledTopView>(Pool, join, Fail);
        // The load is tied to the join before Start, so starting alone does not finish it. The
        // callback runs only once frames have brought the template in.
        join.Start();
        Assert.False(finished);
        world.RunUntil(() => finished);
        Assert.NotNull(UIAssetPool.I.GetUIAssetLoader<PooledTopView>(Pool).asset);
    }

    [Fact]
    public void Each_added_view_holds_its_own_bundle_until_it_is_destroyed()
    {
        Load<PooledTopView>();
        var user = UIAssetPool.I.AddUIView<PooledTopView>(Pool, Canvas, UIViewPriority.Background);
        // The view carries a loader of its own, apart from the one the pool keeps in its table.
        var hold = Assert.IsType<UIAssetLoader<PooledTopView>>(user.view.uiAssetLoader);
        Assert.True(hold.isBusy);

        // With the pool gone first, the user's handle is the last one. Destroying it ends the view
        // in the next frame, and that releases the view's loader.
        UIAssetPool.I.DestroyUIViewPool(Pool);
        user.Destroy();
        world.Frames(1);
        Assert.False(hold.isBusy);
    }

    [Fact]
    public void A_start_up_join_waits_for_each_template_and_a_missing_loader_is_logged()
    {
        var finished = false;
        var join = new SynchronizingObject(() => finished = true);
        UIUtils.LoadUIAsset<BankedTestView>(join, null, Fail);
        // A null loader must not be counted, or the join would wait for something that can never
        // finish.
        Assert.Equal(0, join.Count);
        Assert.Contains(world.logged, message => message.text == "loader:BankedTestView is null");

        var loader = UIAssetLoader<BankedTestView>.Instantiate();
        UIUtils.LoadUIAsset(join, loader, Fail);
        join.Start();
        world.RunUntil(() => finished);
        Assert.Equal(2, loader.asset.banks.Count);

        // The view handle is null on purpose: disposal has to accept a loader whose view was never
        // added, and it sets the caller's loader variable to null.
        UIView.Handler<BankedTestView> none = null;
        UIUtils.DisposeUIAsset(ref loader, ref none);
        Assert.Null(loader);
    }

    /// <summary>
    /// Brings the template of T into the pool before a test uses it, as CreateUIView and AddUIView
    /// return null without one. A load error ends the test through Fail.
    /// </summary>
    private void Load<T>()
        where T : UIView
    {
        var loaded = false;
        UIAssetPool.I.LoadUIView<T>(Pool, _ => loaded = true, Fail);
        world.RunUntil(() => loaded);
    }

    /// <summary>
    /// Given as the failure callback wherever a load should succeed, so that an error shows its
    /// full text instead of leaving the test waiting.
    /// </summary>
    private static void Fail(Exception error) => Assert.Fail(error.ToString());

    /// <summary>
    /// Only the name of BankedTestView gives that type; any other name becomes a PooledTopView. The
    /// bank names are split at commas, so "fanfare,chime" gives two, and empty entries are dropped.
    /// </summary>
    private static SceneObject ViewTemplate(string name, string bankNames)
    {
        var root = SceneObject.CreateTemplate(name);
        UIView view =
            name == nameof(BankedTestView) ? root.AddComponent<BankedTestView>() : root.AddComponent<PooledTopView>();
        view.rectTransform = root.AddComponent<RectTransform>();
        view.bankNames = [.. bankNames.Split(',', StringSplitOptions.RemoveEmptyEntries)];
        return root;
    }

    private static FakeBundleBytes View(string name, string bankNames) =>
        new($"UIView/{name}", [new BundleEntry(name, "test-view", Encoding.UTF8.GetBytes(bankNames))]);

    /// <summary>
    /// The bundle and the entry inside it have different names: bank "fanfare" is entry
    /// "fanfare_bank" in bundle "system_bank/fanfare". The entry has no bytes because the bank
    /// decoder ignores them.
    /// </summary>
    private static FakeBundleBytes Bank(string name) =>
        new($"system_bank/{name}", [new BundleEntry($"{name}_bank", "test-bank", [])]);

    /// <summary>
    /// No bundle is published for this view, so loading it is bound to fail.
    /// </summary>
    private sealed class UnbundledView : UIView { }
}
