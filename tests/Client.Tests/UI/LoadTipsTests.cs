/*
 * Checks which tip the loading view picks, how it shares its view, how it draws progress and
 * layout, and when it covers a story screen. The view keeps its template, its handler and the last
 * tip shown in static fields, so the constructor sets them and Dispose clears them. BuiltInTips
 * fills the master table that tips are drawn from; tests that skip it run without any tips.
 */
using Client.Tests.Data;
using Engine;
using Engine.UI;
using Nemor;

namespace Client.Tests.UI;

/// <summary>The loading view's choice of tip and its progress counter.</summary>
[Collection(Client.Tests.AI.EngineStatics.Name)]
public sealed class LoadTipsTests : UIScene, IDisposable
{
    public LoadTipsTests()
    {
        MasterTables.Clear();
        LoadTipsUIView.original = Template<LoadTipsUIView>();
        LoadTipsUIView.lastShowTipsIdentifer = 0;
    }

    /// <summary>
    /// Listing IDisposable again on the class makes a call through the interface, such as xUnit's,
    /// land here. The scene is torn down last by base.Dispose, after the views and statics that
    /// depend on it.
    /// </summary>
    void IDisposable.Dispose()
    {
        LoadTipsUIView.RemoveSceneLoadingUIView();
        LoadTipsUIView.handler = null;
        LoadTipsUIView.original = null;
        TipsLoadingBuildinExtension.origin = null;
        MasterTables.Clear();
        base.Dispose();
    }

    private static void BuiltInTips(params uint[] ids)
    {
        MasterTables.Put(
            b =>
                [
                    .. ids.Select(id =>
                        MasterTipsLoadingBuildinRow.CreateMasterTipsLoadingBuildinRow(
                            b,
                            id: id,
                            titleOffset: b.CreateString("ヒント" + id),
                            textOffset: b.CreateString("一行目\\n二行目")
                        )
                    ),
                ],
            MasterTipsLoadingBuildin.GetRootAsMasterTipsLoadingBuildin
        );
        // The extension keeps its own static reference to the table, so it has to be pointed at
        // the new one after each Put.
        TipsLoadingBuildinExtension.origin = (
            (MasterAssetLoader<MasterTipsLoadingBuildin>)
                MasterAssetLoader.buildinMasterAssetLoaderCacheCollection[typeof(MasterTipsLoadingBuildin)]
        ).asset;
    }

    [Fact]
    public void The_tip_shown_last_time_gives_way_and_a_single_tip_shows_again()
    {
        // With two tips, leaving out the last one shown leaves one choice, so from 3 the titles
        // must run 4, 3, 4 and so on.
        BuiltInTips(3, 4);
        LoadTipsUIView.lastShowTipsIdentifer = 3;
        var previous = "ヒント3";
        for (var i = 0; i < 6; i++)
        {
            var handle = LoadTipsUIView.AddView();
            var shown = handle.view.viewModel.title;
            Assert.NotEqual(previous, shown);
            previous = shown;
            // Adding a view while one is open returns the open one, so it must be gone before the
            // next tip can be picked.
            handle.Destroy();
            Frames(1);
        }

        BuiltInTips(7);
        // Leaving out tip 7 would leave nothing to show, so the only tip is allowed to repeat.
        LoadTipsUIView.lastShowTipsIdentifer = 7;
        var single = LoadTipsUIView.AddView();
        Assert.Equal("ヒント7", single.view.viewModel.title);
        Assert.Equal("一行目\n二行目", single.view.viewModel.description);
    }

    [Fact]
    public void Without_open_tips_a_placeholder_shows_and_adding_again_shares_the_view()
    {
        var first = LoadTipsUIView.AddView();
        Assert.Equal("Tips", first.view.viewModel.title);
        Assert.Contains(Logged, message => message.text == "activeTips is empty.");
        var second = LoadTipsUIView.AddView();
        Assert.Same(first.view, second.view);

        LoadTipsUIView.AddSceneLoadingUIView();
        // Scene loading is a state, not a count: after two adds, one removal ends it, and one more
        // removal does no harm.
        LoadTipsUIView.AddSceneLoadingUIView();
        Assert.True(LoadTipsUIView.IsSceneLoading);
        LoadTipsUIView.RemoveSceneLoadingUIView();
        Assert.False(LoadTipsUIView.IsSceneLoading);
        LoadTipsUIView.RemoveSceneLoadingUIView();
    }

    /// <summary>
    /// Zero requests give an empty bar instead of a division by zero, 5 of 3 is capped at full, and
    /// 4 of 10 gives 0.4, a width of 40.
    /// </summary>
    [Theory]
    [InlineData(0, 0, 0f)]
    [InlineData(5, 3, 1f)]
    [InlineData(4, 10, 0.4f)]
    public void The_bar_shows_loads_against_requests(int loaded, int total, float shown)
    {
        var view = LoadTipsUIView.AddView().view;
        var fill = new SceneObject("Fill", typeof(RectTransform));
        ((RectTransform)fill.transform).sizeDelta = new Vector2(100f, 10f);
        view.progressBar = fill.AddComponent<Corvel.Tessaly.Animation.UI.AnimationBar>();
        view.progressBar.rect = (RectTransform)fill.transform;
        view.progressBar.rect.sizeDelta = new Vector2(100f, 10f);
        // The full size is a private field, so it is set by reflection; at 100 wide, the bar's
        // width reads as a percentage.
        typeof(Corvel.Tessaly.Animation.UI.AnimationBar)
            .GetField("maxSize", System.Reflection.BindingFlags.NonPublic | System.Reflection.BindingFlags.Instance)!
            .SetValue(view.progressBar, new Vector2(100f, 10f));
        view.Initialize();
        view.UpdateProgress(loaded, total);
        Assert.Equal(shown * 100f, view.progressBar.rect.sizeDelta.x, 3);
    }

    // Laid out as the view's card: the picture's column on the left, the text across the card.
    [Theory]
    [InlineData("ImgTips_0001", true)]
    [InlineData("", false)]
    public void A_tip_with_a_picture_keeps_its_text_beside_it(string picture, bool shown)
    {
        var view = LoadTipsUIView.AddView().view;
        var cardRect = (RectTransform)new SceneObject("Card", typeof(RectTransform)).transform;
        RectTransform Child(string name, float left, float right)
        {
            var child = new SceneObject(name, typeof(RectTransform));
            var rect = (RectTransform)child.transform;
            rect.SetParent(cardRect, worldPositionStays: false);
            rect.anchorMin = new Vector2(left, 0.08f);
            rect.anchorMax = new Vector2(right, 0.74f);
            // With no extra size, the edges lie exactly on the anchors, which are fractions of the
            // card.
            rect.sizeDelta = Vector2.zero;
            return rect;
        }
        var pictureRect = Child("Picture", 0.03f, 0.3f);
        view.tipsImage = pictureRect.sceneObject.AddComponent<LoadImage>();
        // The text starts across the whole card and overlaps the picture's 0.03 to 0.3. With a
        // picture, Initialize must move its left anchor to 0.3 or beyond; without one, the text
        // keeps that space.
        view.textDescription = Child("Text", 0f, 1f).sceneObject.AddComponent<XIUIText>();
        view.viewModel.assetString = picture;

        view.Initialize();

        var text = (RectTransform)view.textDescription.transform;
        Assert.Equal(shown, view.tipsImage.sceneObject.activeSelf);
        // Both hang from the card's width, so the anchors tell where their edges fall.
        Assert.Equal(shown, text.anchorMin.x >= pictureRect.anchorMax.x);
        // Only the left edge may move; the right and top edges stay where the card put them.
        Assert.Equal(1f, text.anchorMax.x);
        Assert.Equal(0.74f, text.anchorMax.y);
    }

    [Fact]
    public void A_story_screen_behind_the_loading_shows_the_tips_over_it()
    {
        BuiltInTips(3);
        var player = ScenarioPlayer.CreateInstance(UIViewPriority.Background, null, false);
        player.scenarioUIView = UIView.AddView(Template<ScenarioUIView>(), UIViewPriority.Background);

        // This makes the story view the current UIView.background, the state in which the loading
        // view is then requested.
        player.SetBackground();

        Assert.Same(player.scenarioUIView.view, Assert.IsType<UIView.Handler<ScenarioUIView>>(UIView.background).view);
        var loading = Assert.IsType<UIView.Handler<LoadTipsUIView>>(UIView.AddLoadingUIView());
        Assert.Equal(UIViewPriority.FullScreenLoading, loading.view.priority);
    }
}
