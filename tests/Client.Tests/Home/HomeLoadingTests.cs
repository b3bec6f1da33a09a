/*
 * Follows the home's loading view through a missing template, repeated showing, hiding, and a
 * scene tips view that is already up. ShowLoading depends on two static fields, so the steps run
 * in order within one test and the finally block resets them.
 */
using Client.Tests.UI;
using Engine;

namespace Client.Tests.Home;

[Collection(Client.Tests.AI.EngineStatics.Name)]
public sealed class HomeLoadingTests : UIScene
{
    [Fact]
    public void TheHomeAddsOneLoadingViewAndNoneUnderTheSceneTips()
    {
        var home = new Nemor.HomeState();
        FullScreenLoadingUIView.original = null;
        var error = Assert.Throws<System.InvalidOperationException>(() => home.ShowLoading(true));
        Assert.Equal("データの初期化が行われていません", error.Message);

        FullScreenLoadingUIView.original = Template<FullScreenLoadingUIView>();
        try
        {
            home.ShowLoading(true);
            // The handler is kept aside because the home drops its own reference on hiding; the
            // frame that follows lets the destruction take effect.
            var shown = home.loadingUIView;
            home.ShowLoading(true);
            Assert.Same(shown, home.loadingUIView);
            home.ShowLoading(false);
            Frames(1);
            Assert.Null(home.loadingUIView);
            Assert.False(shown.view);

            LoadTipsUIView.sceneLoadingView = UIView.AddView(
                Template<LoadTipsUIView>(),
                UIViewPriority.FullScreenLoading
            );
            home.ShowLoading(true);
            Assert.Null(home.loadingUIView);
        }
        finally
        {
            LoadTipsUIView.sceneLoadingView?.Destroy();
            LoadTipsUIView.sceneLoadingView = null;
            FullScreenLoadingUIView.original = null;
        }
    }
}
