namespace Nemor;

/// <summary>
/// The event points of this battle and the point rewards they reached; the rewards reached are reported to the
/// store, and the next goal ends the list.
/// </summary>
public partial class BattleResultEventPointUpState
{
    public uint numGetClear;
    public uint numGetDrop;
    public uint numTotal;
    public List<QuestGameData.EventPointReward> rewardsReached = [];
    public QuestGameData.EventPointReward nextReward;

    public override void OnStateEnter(BattleResultEventPointUpStateParameter parameter)
    {
        this.parameter = parameter;
        var points = parameter.questResult.event_point;
        numGetClear = points?.quest_event_point ?? 0;
        numGetDrop = points?.drop_event_point ?? 0;
        numTotal = points?.total_point ?? 0;
        GameData.instance.eventDatas.TryGetValue(parameter.eventId, out var stored);
        var before = stored?.event_point?.total_point ?? 0;
        foreach (var reward in QuestGameData.EventPointReward.CreateEventPointRewards(parameter.eventId))
        {
            if (before < reward.point && reward.point <= numTotal)
            {
                rewardsReached.Add(reward);
                var row = reward.masterEventPointReward;
                GameData.instance.ReceiveReward(row.Type, (int)row.Amount);
            }
            else if (numTotal < reward.point)
            {
                nextReward = reward;
                break;
            }
        }
    }

    public override void OnStateExit()
    {
        rewardsReached = [];
        nextReward = null;
        parameter = null;
    }

    public void OnTouch() => BattleResultEventRoutes.ToScore(parameter);
}
