/*
 * Fills a ranking row whose name field is a plain Text, and checks that a size tag inside a
 * player's name stays as literal characters, all 11 of them counted, with rich text switched off.
 */
using Engine.UI;
using Xunit;
using RankData = Nemor.ViewModel.ModalRankList.RankData;

namespace Client.Tests.Battle.Hud;

public sealed class RankListLineTests
{
    [Fact]
    public void A_ranked_players_name_shows_its_tags_as_letters()
    {
        var line = new Engine.SceneObject("Line", typeof(RectTransform)).AddComponent<ModalRankListInfo>();
        line.textPlayerName = new Engine.SceneObject("Name", typeof(RectTransform)).AddComponent<Text>();
        line.SetData(new RankData { textPlayerName = "<size=90>ミナ" }, isPlayer: false);
        Assert.False(line.textPlayerName.supportRichText);
        Assert.Equal("<size=90>ミナ", line.textPlayerName.text);
        Assert.Equal("<size=90>ミナ".Length, line.textPlayerName.characterCount);
    }
}
