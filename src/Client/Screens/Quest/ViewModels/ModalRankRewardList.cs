using System;

namespace Nemor.ViewModel;

/// <summary>The reward bands of an event's ranking.</summary>
public class ModalRankRewardList : ViewModel
{
    public enum RankType
    {
        Only = 0,
        FromTo = 1,
        From = 2,
    }

    /// <summary>One band: the ranks it covers and its rewards.</summary>
    public class RewardInfo
    {
        public RankType rankType = RankType.From;
        public int numRankFrom;
        public int numRankTo;

        // A band starts with no rewards rather than unset ones: the reward modal walks a band's rewards as it is.
        public RankReward[] rankRewards = [];
    }

    // No bands until the ranking's reward table is read; the modal walks the bands as they are.
    public RewardInfo[] rewards = [];
    public Action<int> actInfo;
    public Action actReturn;
}

/// <summary>Every reward of one band.</summary>
public class ModalRankRewardDetail : ViewModel
{
    public ModalRankRewardList.RewardInfo reward;
    public Action<int> actInfo;
    public Action actReturn;
}
