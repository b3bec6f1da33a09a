/*
 * Checks that the home menu's view model copies gem, crenn and player changes from the store while
 * its view lives. Menu builds the view over the store made in the constructor, and the test raises
 * changes before and after destroying it.
 */
using Client.Tests.UI;
using Engine.UI;

namespace Client.Tests.Home;

/// <summary>The home menu over a fresh store: it follows the store's changes while it lives, and only then.</summary>
[Collection(Client.Tests.AI.EngineStatics.Name)]
public sealed class HomeMenuStoreTests : UIScene, IDisposable
{
    private readonly GameData store;

    public HomeMenuStoreTests()
    {
        // Clearing the instance first makes each test start from a new store.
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
    /// Implementing the interface again makes xUnit call this method, which then runs the inherited
    /// clean-up itself.
    /// </summary>
    void IDisposable.Dispose()
    {
        GameData.instance = null;
        Dispose();
    }

    private UIView.Handler<HomeMenuUIView> Menu()
    {
        var template = Template<HomeMenuUIView>();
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

        // The model outlives its view here, so 120 and 450 staying in place, not 5 and 1, proves
        // it stopped listening.
        menu.Destroy();
        Frames(1);
        store.RaiseChangeGem(5);
        store.SetCrenn(1);

        Assert.Equal(120, model.numGem);
        Assert.Equal(450, model.numCrenn);
    }
}
