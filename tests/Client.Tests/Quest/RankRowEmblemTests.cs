using System.Text.RegularExpressions;
using Client.Tests.Support;

namespace Client.Tests.Quest;

/// <summary>
/// A ranking row shows the ranked player's own emblem beside the place's emblem. The row writes the emblem's picture
/// name into the image its layout names, so every layout that draws such rows must name one, on a part of the row
/// that loads emblem pictures; left unnamed, every row goes without the player's emblem.
/// </summary>
public sealed partial class RankRowEmblemTests
{
    [Theory]
    [InlineData("ModalRankListUIView")]
    [InlineData("BattleResultRankingUIView")]
    public void Every_ranking_row_names_an_image_that_loads_the_players_emblem(string viewName)
    {
        var content = Path.Combine(RepositoryFolder.Root(), "content");
        var view = File.ReadAllText(Path.Combine(content, "UIView", viewName, viewName + ".yaml"));
        var kit = File.ReadAllText(Path.Combine(content, "kit", "rank-row.yaml"));

        var rows = RowComponent().Matches(view);
        Assert.NotEmpty(rows);
        foreach (Match row in rows)
        {
            var emblem = EmblemImage().Match(row.Value);
            Assert.True(emblem.Success, $"a row of {viewName} names its player's emblem image");
            var part = emblem.Groups[1].Value;
            var image = Regex.Match(kit, $@"name: {Regex.Escape(part)}, [^\n]*LoadImage: \{{ m_Prefix: ImgEmblem\b");
            Assert.True(image.Success, $"the row part {part} loads emblem pictures");
        }
    }

    [GeneratedRegex(@"ModalRankListInfo: \{[^\n]*")]
    private static partial Regex RowComponent();

    [GeneratedRegex(@"emblemImage: [\w/]+/(\w+)")]
    private static partial Regex EmblemImage();
}
