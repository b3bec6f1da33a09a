using System;
using System.Collections.Generic;

namespace Nemor.ViewModel;

/// <summary>The mission screen: its tabs, the rows of each, the weekly chain and its clear-count rewards.</summary>
public class MissionTop : ViewModel
{
    public enum TabType
    {
        Daily = 0,
        Weekly = 1,
        Cumulative = 2,
        Beginner = 3,
    }

    public enum WeeklyMissionState
    {
        Closed = 0,
        Opened = 1,
        Cleared = 2,
        Failed = 3,
    }

    public enum WeeklyRewardState
    {
        Disabled = 0,
        Enabled = 1,
        Recieved = 2,
    }

    public const int WeeklyChainLength = 7;

    /// <summary>A reward for clearing a number of the week's missions.</summary>
    public class WeeklyReward
    {
        public uint id;

        // As for a mission row: the shared reward fill writes into the model of the reward's kind in place.
        public VEK rewardVek = new();
        public Gear rewardGear = new();
        public Item rewardItem = new();
        public Emblem rewardEmblem = new();
        public Character rewardChara = new();
        public IconButtonType rewardType = IconButtonType.Item;
        public int numCleared;
        public WeeklyRewardState rewardState;
    }

    public TabType extraTab = TabType.Beginner;
    public TabType selectedTab;
    public List<WeeklyReward> weeklyRewardList = [];
    public List<WeeklyMissionState> weeklyStateList = [.. new WeeklyMissionState[WeeklyChainLength]];
    public List<Mission> missionListDaily = [];
    public List<Mission> missionListWeekly = [];
    public List<Mission> missionListCumulative = [];
    public List<Mission> missionListBeginner = [];
    public Action actTab;
    public Action actGetAll;
    public Action actReturn;
    public Action actWeeklyMissionStart;
    public Action<int> actWeeklyReward;
    public Action<Mission> actWeeklyMissionDelete;
    public Action<Mission> actMissionReward;
}
