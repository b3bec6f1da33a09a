using Nemor.ViewModel;
using RankType = Nemor.ViewModel.ModalRankRewardList.RankType;
using RewardInfo = Nemor.ViewModel.ModalRankRewardList.RewardInfo;

namespace Client.Tests.Quest;

/// <summary>
/// A band's rank text: a single place and an open-ended band name only their best rank, a closed band names both
/// ends.
/// </summary>
public sealed class RankBandTextTests
{
    private static readonly List<string> Formats = ["{0}位", "{0}位～{1}位", "{0}位以下"];

    [Theory]
    [InlineData(RankType.Only, 4, 4, "4位")]
    [InlineData(RankType.FromTo, 11, 50, "11位～50位")]
    [InlineData(RankType.From, 101, 0, "101位以下")]
    public void Each_band_type_names_its_ranks(RankType type, int from, int to, string shown)
    {
        var band = new RewardInfo
        {
            rankType = type,
            numRankFrom = from,
            numRankTo = to,
        };
        Assert.Equal(shown, ModalRankRewardListUIView.Format(Formats, (int)type, band));
    }
}
