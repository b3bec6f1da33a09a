/*
 * Passes names and comments containing markup tags through the ranking row and the follow row,
 * then reads the underlying Text components. Both rows must switch rich text off and leave the
 * string untouched, so that a player cannot restyle someone else's screen. The labels here are
 * XIUIText wrappers sharing an object with the Text they write to.
 */
using Engine.UI;
using Xunit;
using RankData = Nemor.ViewModel.ModalRankList.RankData;

namespace Client.Tests.Battle.Hud;

/// <summary>Other players' words on the battle's ranking and follow rows.</summary>
public sealed class PlayerWrittenTextTests
{
    [Fact]
    public void A_ranked_players_name_shows_its_tags_as_letters()
    {
        var line = new Engine.SceneObject("Line", typeof(RectTransform)).AddComponent<ModalRankListInfo>();
        var name = new Engine.SceneObject("Name", typeof(RectTransform));
        var label = name.AddComponent<Text>();
        line.textPlayerName = name.AddComponent<XIUIText>();
        line.SetData(new RankData { textPlayerName = "<size=90>ミナ" }, isPlayer: false);
        Assert.False(label.supportRichText);
        Assert.Equal("<size=90>ミナ", label.text);
        // All 11 characters count, nine for the tag and two for the name, so none is consumed as
        // markup.
        Assert.Equal("<size=90>ミナ".Length, label.characterCount);
    }

    [Fact]
    public void A_supporters_name_and_comment_show_their_tags_as_letters()
    {
        XIUIText Label(string name)
        {
            // The Text goes on first, so the wrapper has one beside it to use as its Label.
            var obj = new Engine.SceneObject(name, typeof(RectTransform));
            obj.AddComponent<Text>();
            return obj.AddComponent<XIUIText>();
        }

        var row = new Engine.SceneObject("Row", typeof(RectTransform)).AddComponent<BattleModalFollowInfo>();
        row.textName = Label("Name");
        row.textComment = Label("Comment");
        row.Init(new Nemor.ViewModel.Supporter { Name = "<b>ソウヤ", Comment = "<color=red>よろしく" });
        Assert.Equal(
            [(false, "<b>ソウヤ"), (false, "<color=red>よろしく")],
            new[] { row.textName, row.textComment }.Select(t => (t.Label.supportRichText, t.Label.text))
        );
    }
}
