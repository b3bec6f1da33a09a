/*
 * Checks that view models follow the store's gem, Crenn and player changes while their view lives,
 * and stop once it is destroyed. Each test changes the store, reads the model, destroys the view,
 * runs one frame and changes the store again.
 */
using Client.Tests.UI;
using Engine.UI;

namespace Client.Tests.Home;

/// <summary>The home menu and the header bar over a fresh store: they follow its changes while they live, and only then.</summary>
[Collection(Client.Tests.AI.EngineStatics.Name)]
public sealed class StoreFollowingViewsTests : UIScene, IDisposable
{
    private readonly GameData store;

    public StoreFollowingViewsTests()
    {
        GameData.instance = null;
        store = GameData.CreateInstance();
        store.player = new PlayerStruct
        {
            id = 1,
            name = "ミナ",
            crenn = 10,
        };
    }

    /// <summary>
    /// Implements the interface anew so that xUnit calls this one; the plain Dispose call inside
    /// reaches the inherited method.
    /// </summary>
    void IDisposable.Dispose()
    {
        GameData.instance = null;
        Dispose();
    }

    private UIView.Handler<HomeMenuUIView> Menu()
    {
        var template = Template<HomeMenuUIView>();
        // The canvas group goes on the template before AddView, which makes the view from it.
        template.containtsCanvasGroup = template.sceneObject.AddComponent<CanvasGroup>();
        var menu = UIView.AddView(template, UIViewPriority.Background);
        menu.view.viewModel.UpdatePlayerInfo();
        menu.view.Initialize();
        return menu;
    }

    [Fact]
    public void The_purses_and_the_players_record_follow_the_store_until_the_view_is_gone()
    {
        var menu = Menu();
        var model = menu.view.viewModel;

        store.RaiseChangeGem(120);
        store.SetCrenn(450);
        // Replaces the whole record; its Crenn repeats the 450 just set, so both paths agree on
        // the total.
        store.player = new PlayerStruct
        {
            id = 1,
            name = "ミナ改",
            rank = 7,
            crenn = 450,
        };

        Assert.Equal(120, model.numGem);
        Assert.Equal(450, model.numCrenn);
        Assert.Equal("ミナ改", model.textPlayerName);
        Assert.Equal(7, model.numRank);

        menu.Destroy();
        // Lets a frame pass so the destruction is through before the store changes again.
        Frames(1);
        store.RaiseChangeGem(5);
        store.SetCrenn(1);

        Assert.Equal(120, model.numGem);
        Assert.Equal(450, model.numCrenn);
    }

    [Fact]
    public void The_header_bars_totals_follow_the_store_until_the_bar_is_gone()
    {
        HeaderMenuUIView.original = Template<HeaderMenuUIView>();
        try
        {
            var header = HeaderMenuUIView.CreateInstance();
            var model = header.view.viewModel;

            store.RaiseChangeGem(300);
            store.SetCrenn(75);
            Assert.Equal((300, 75), (model.numGem, model.numCrenn));

            HeaderMenuUIView.Destroy();
            Frames(1);
            store.RaiseChangeGem(1);
            Assert.Equal(300, model.numGem);
        }
        finally
        {
            // Runs after a failed check too, and a second time after a passing one, so Destroy has
            // to bear having no bar left.
            HeaderMenuUIView.Destroy();
            HeaderMenuUIView.original = null;
        }
    }
}
