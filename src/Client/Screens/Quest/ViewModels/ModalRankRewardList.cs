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
        public RankReward[] rankRewards = [];
    }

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
