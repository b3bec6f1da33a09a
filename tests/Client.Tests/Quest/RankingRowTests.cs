using Engine;
using Xunit;
using RankData = Nemor.ViewModel.ModalRankList.RankData;

namespace Client.Tests.Quest;

/// <summary>A ranking row is reused for other players as the list scrolls.</summary>
public sealed class RankingRowTests
{
    [Fact]
    public void A_reused_row_drops_the_emblem_of_the_player_it_showed_before()
    {
        var row = new SceneObject("Row", typeof(Engine.UI.RectTransform)).AddComponent<ModalRankListInfo>();
        var picture = new SceneObject("Emblem");
        picture.SetActive(false);
        row.emblemImage = picture.AddComponent<LoadImage>();

        row.SetData(new RankData { id = 1, emblemAssetString = "emblem_0007" }, isPlayer: false);
        row.SetData(new RankData { id = 2, emblemAssetString = "" }, isPlayer: false);

        Assert.Equal("", row.emblemImage.assetString);
    }
}
