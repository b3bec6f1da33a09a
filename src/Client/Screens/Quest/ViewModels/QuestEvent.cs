using System;

namespace Nemor.ViewModel;

/// <summary>One event's page: its quests, its points and next reward, its rank and period, and its buttons.</summary>
public class QuestEvent : ViewModel
{
    public enum InfoType
    {
        Info = 0,
        Mission = 1,
    }

    public float heightStatus;
    public InfoType infoType;

    // No quests until the event is read: the story carousel copies its list and would fail on an unset one.
    public Scene[] sceneBattleList = [];
    public Scene[] sceneStoryList = [];
    public int indexBattleFocus;
    public int indexFocusStoryFocus;

    // No title picture until the event's row names one: the page's picture loader takes an empty name as none.
    public string titleImageAssetString = "";
    public bool useEventPoint;
    public bool useScenarioReward;
    public int numEventPoint;
    public int numNextReward;
    public bool isRewardFinished;
    public string textPeriod;
    public int numRank;
    public int numScore;
    public bool isRank;
    public bool isRankFinished;
    public bool useEventInfo;
    public bool useShopButton;
    public string useItemAssetString = "";
    public int numUseItemPossession;
    public Action actRanking;
    public Action actEventInfo;
    public Action actRewardList;
    public Action actShop;
    public Action actInfo;
    public Action<Scene> actMenuSelect;
    public Action<Scene> actMenuInfo;
    public Action<Scene> actMenuCondition;
    public Action actReturn;
}
