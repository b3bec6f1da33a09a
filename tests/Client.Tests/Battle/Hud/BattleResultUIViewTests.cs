using Client.Tests.UI;
using Engine;
using Engine.UI;
using DropItem = Nemor.ViewModel.DropItem;

namespace Client.Tests.Battle.Hud;

[Collection(Client.Tests.AI.EngineStatics.Name)]
public class BattleResultUIViewTests : UIScene
{
    [Theory]
    [InlineData(0, true)]
    [InlineData(2, false)]
    public void The_drop_panel_says_so_when_nothing_dropped(int drops, bool said)
    {
        var view = Template<BattleResultUIView>();
        view.noDropText = new SceneObject("None", typeof(RectTransform));
        view.noDropText.transform.SetParent(view.sceneObject.transform, worldPositionStays: false);
        view.noDropText.SetActive(!said);
        view.viewModel.dropItems = [.. Enumerable.Range(0, drops).Select(_ => new DropItem())];

        view.InitializeData();

        Assert.Equal(said, view.noDropText.activeSelf);
    }
}
