/*
 * Builds ranking rows from bare scene objects with just the widgets a test needs, fills them from
 * RankData and reads back what the widgets hold. Two SetRow calls on one row imitate its reuse, so
 * the tests also catch state that the second player should have replaced. The last test gives the
 * same rank to SetRow and SetData, which draw the emblem on different widgets.
 */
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

        row.SetRow(new RankData { id = 1, emblemAssetString = "emblem_0007" }, isPlayer: false);
        // The second player has no emblem. Skipping the assignment for an empty string would leave
        // emblem_0007 showing on the wrong player.
        row.SetRow(new RankData { id = 2, emblemAssetString = "" }, isPlayer: false);

        Assert.Equal("", row.emblemImage.assetString);
    }

    [Fact]
    public void A_row_shows_its_numbers_through_the_formats_of_its_widgets()
    {
        var row = new SceneObject("Row", typeof(Engine.UI.RectTransform)).AddComponent<ModalRankListInfo>();
        // Puts the label and the widget on one object under the row and links them by hand, since
        // no prefab does it here.
        T Widget<T>(string name, string format)
            where T : XIUIText, new()
        {
            var place = new SceneObject(name);
            place.transform.SetParent(row.transform, false);
            var label = place.AddComponent<Engine.UI.Text>();
            var widget = place.AddComponent<T>();
            widget.Label = label;
            widget.FormatText = format;
            return widget;
        }
        row.textEventRank = Widget<XIUIGlyphText>("Place", "{0}位");
        row.textPlayerRank = Widget<XIUIGlyphText>("PlayerRank", "Rank {0}");
        row.textScore = Widget<XIUIText>("Score", "{0}pt");

        // The score lies above int.MaxValue (2,147,483,647), so it comes out right only if it
        // stays in a wider type all the way to the text.
        row.SetRow(
            new RankData
            {
                id = 1,
                numEventRank = 11,
                numPlayerRank = 35,
                numEventScore = 3_000_000_000,
            },
            false
        );
        Assert.Equal(
            ("11位", true, "Rank 35", "3000000000pt"),
            (
                row.textEventRank.Text,
                row.textEventRank.sceneObject.activeSelf,
                row.textPlayerRank.Text,
                row.textScore.Text
            )
        );

        row.SetRow(
            new RankData
            {
                id = 2,
                numEventRank = 3,
                numPlayerRank = 7,
                numEventScore = 10,
            },
            false
        );
        // Place 3 has to switch off the place text that place 11 had switched on, while the player
        // rank is simply written anew.
        Assert.Equal(("Rank 7", false), (row.textPlayerRank.Text, row.textEventRank.sceneObject.activeSelf));
    }

    // The ranking list's row shows the emblem by its image changer and leaves its frame as authored; a battle
    // result's line drives its frame and has no image changer to set.
    [Theory]
    [InlineData(1, 0)]
    [InlineData(3, 2)]
    [InlineData(4, 3)]
    [InlineData(10, 3)]
    [InlineData(11, 4)]
    [InlineData(0, 4)]
    public void A_row_sets_its_emblem_on_the_widget_its_screen_draws_it_with(int rank, int emblem)
    {
        // Both widgets start at -1, an index that no case expects as its emblem, so a widget still
        // at -1 was not touched.
        ModalRankListInfo Row()
        {
            var row = new SceneObject("Row", typeof(Engine.UI.RectTransform)).AddComponent<ModalRankListInfo>();
            row.eventRank = new SceneObject("Frame").AddComponent<XIUIFrame>();
            row.eventRank.num = -1;
            row.rankImage = new SceneObject("Emblem").AddComponent<ZUIImageChanger>();
            row.rankImage.num = -1;
            return row;
        }
        var listRow = Row();
        var resultLine = Row();

        listRow.SetRow(new RankData { id = 1, numEventRank = rank }, isPlayer: false);
        resultLine.SetData(new RankData { id = 1, numEventRank = rank }, isPlayer: false);

        // For rank 10 this is (3, -1, -1, 3): SetRow moved only the image changer and SetData only
        // the frame. Rank 0 gives index 4 like rank 11, not the -1 that taking one from the rank
        // would give.
        Assert.Equal(
            (emblem, -1, -1, emblem),
            (listRow.rankImage.Num, listRow.eventRank.Num, resultLine.rankImage.Num, resultLine.eventRank.Num)
        );
    }
}
