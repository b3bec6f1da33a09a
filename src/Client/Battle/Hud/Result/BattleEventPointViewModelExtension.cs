using System.Collections.Generic;
using Nemor;
using BattleEventPoint = Nemor.ViewModel.BattleEventPoint;

/// <summary>
/// Fills the event-point result: the points of this battle and the reward lines from the previous total to the new
/// one. The rewards reached in this battle are reported to the store as they are listed; the next goal ends the list.
/// </summary>
public static class BattleEventPointViewModelExtension
{
    public static void Update(
        this BattleEventPoint model,
        IReadOnlyList<QuestGameData.EventPointReward> rewards,
        uint clear,
        uint drop,
        uint previousTotal,
        uint currentTotal
    )
    {
        model.numGetClear = (int)clear;
        model.numGetDrop = (int)drop;
        model.numGetTotal = (int)(clear + drop);
        model.numTotal = (int)currentTotal;
        model.rewards = [.. Lines(rewards, previousTotal, currentTotal, Describe)];
    }

    // A line's icon and name come from its reward row as every reward page builds them; a quest reward is named by
    // its place among the quest rewards.
    private static void Describe(MasterEventPointRewardRow row, uint questCount, BattleEventPoint.Reward line) =>
        GameFlowUtils.SetBattleEventPointRewardViewModel(line, row, (int)questCount);

    public static List<BattleEventPoint.Reward> Lines(
        IReadOnlyList<QuestGameData.EventPointReward> rewards,
        uint previousTotal,
        uint currentTotal,
        System.Action<MasterEventPointRewardRow, uint, BattleEventPoint.Reward> describe = null
    )
    {
        var lines = new List<BattleEventPoint.Reward>();
        var questCount = 0u;
        var from = (int)previousTotal;
        for (var i = 0; i < rewards.Count; i++)
        {
            var entry = rewards[i];
            var row = entry.masterEventPointReward;
            if (row.Type == RewardType.QUEST)
                questCount++;
            var threshold = entry.point;
            var floor = i == 0 ? 0 : rewards[i - 1].point;
            if (previousTotal < threshold && threshold <= currentTotal)
            {
                lines.Add(Line(row, from, (int)currentTotal, floor, threshold));
                describe?.Invoke(row, questCount, lines[^1]);
                from = threshold;
                GameData.instance?.ReceiveReward(row.Type, (int)row.Amount);
            }
            else if (currentTotal < threshold)
            {
                lines.Add(Line(row, from, (int)currentTotal, floor, threshold));
                describe?.Invoke(row, questCount, lines[^1]);
                break;
            }
        }
        return lines;
    }

    private static BattleEventPoint.Reward Line(
        MasterEventPointRewardRow row,
        int from,
        int currentTotal,
        int floor,
        int threshold
    ) =>
        new()
        {
            numEpBefore = from,
            numEpAfter = System.Math.Min(currentTotal, threshold),
            numEpMin = floor,
            numEpMax = threshold,
        };
}
