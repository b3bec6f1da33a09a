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
        TipsLoadingBuildinExtension.origin = (
            (MasterAssetLoader<MasterTipsLoadingBuildin>)
                MasterAssetLoader.buildinMasterAssetLoaderCacheCollection[typeof(MasterTipsLoadingBuildin)]
        ).asset;
    }

    [Fact]
    public void The_tip_shown_last_time_gives_way_and_a_single_tip_shows_again()
    {
        BuiltInTips(3, 4);
        LoadTipsUIView.lastShowTipsIdentifer = 3;
        var previous = "ヒント3";
        for (var i = 0; i < 6; i++)
        {
            var handle = LoadTipsUIView.AddView();
            var shown = handle.view.viewModel.title;
            Assert.NotEqual(previous, shown);
            previous = shown;
            handle.Destroy();
            Frames(1);
        }

        BuiltInTips(7);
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
        LoadTipsUIView.AddSceneLoadingUIView();
        Assert.True(LoadTipsUIView.IsSceneLoading);
        LoadTipsUIView.RemoveSceneLoadingUIView();
        Assert.False(LoadTipsUIView.IsSceneLoading);
        LoadTipsUIView.RemoveSceneLoadingUIView();
    }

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
        typeof(Corvel.Tessaly.Animation.UI.AnimationBar)
            .GetField("maxSize", System.Reflection.BindingFlags.NonPublic | System.Reflection.BindingFlags.Instance)!
            .SetValue(view.progressBar, new Vector2(100f, 10f));
        view.Initialize();
        view.UpdateProgress(loaded, total);
        Assert.Equal(shown * 100f, view.progressBar.rect.sizeDelta.x, 3);
    }
}
