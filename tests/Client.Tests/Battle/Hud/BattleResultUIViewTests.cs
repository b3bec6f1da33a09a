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

    [Theory]
    [InlineData(true, 0f)]
    [InlineData(false, 1f)]
    public void Skipping_the_drops_moves_the_drop_list_to_the_bar_s_zero(bool skipped, float position)
    {
        var view = new SceneObject("Result", typeof(RectTransform)).AddComponent<BattleResultUIView>();
        var scroll = new SceneObject("Scroll", typeof(RectTransform));
        scroll.transform.SetParent(view.transform, false);
        var viewport = (RectTransform)scroll.transform;
        viewport.sizeDelta = new Vector2(600f, 120f);
        var content = new SceneObject("Row", typeof(RectTransform)).GetComponent<RectTransform>();
        content.transform.SetParent(scroll.transform, false);
        content.pivot = new Vector2(0.5f, 1f);
        content.sizeDelta = new Vector2(600f, 400f);
        view.itemScrollView = scroll.AddComponent<ScrollArea>();
        view.itemScrollView.content = content;
        view.itemScrollView.horizontal = false;
        view.itemScrollContent = content;
        view.itemScrollView.verticalNormalizedPosition = 1f;
        var row = new SceneObject("Drop").AddComponent<BattleResultGroupItem>();
        row.isAppraisalItem = true;
        row.effect = new SceneObject("Effect");
        row.effect.SetActive(false);
        view.itemList.Add(row);

        view.StartOpenItem();
        if (skipped)
            view.OnSkipAnimation();
        Frames(30);

        Assert.Equal(skipped, row.effect.activeSelf);
        Assert.Equal(position, view.itemScrollView.verticalNormalizedPosition, 3);
    }
}
