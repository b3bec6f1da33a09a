/*
 * Checks how an event point total going from one value to another is split into gauge lines, one
 * per reward threshold. Rewards builds the reward list, and Lines flattens the result into tuples
 * that compare by value.
 */
using Nemor;
using Tests.Fixtures;
using Xunit;

namespace Client.Tests.Battle.Hud;

public sealed class EventPointLinesTests
{
    private static List<QuestGameData.EventPointReward> Rewards(params int[] thresholds)
    {
        MasterEventPointReward table = TableFixture.Table(MasterEventPointReward.GetRootAsMasterEventPointReward, b =>
            MasterEventPointRewardRow.CreateMasterEventPointRewardRow(b, 1, 1, RewardType.CRENN, 0, 0, 100)
        );
        // Every reward shares this one row, so the expected bounds can come only from the
        // thresholds.
        var row = table.GetData(0)!;
        return
        [
            .. thresholds.Select(point => new QuestGameData.EventPointReward(
                new QuestGameData.EventPointRewardSetting(null!, point),
                row
            )),
        ];
    }

    private static (int before, int after, int min, int max)[] Lines(
        uint previous,
        uint current,
        params int[] thresholds
    ) =>
        [
            .. BattleEventPointViewModelExtension
                .Lines(Rewards(thresholds), previous, current)
                .Select(line => (line.numEpBefore, line.numEpAfter, line.numEpMin, line.numEpMax)),
        ];

    /// <summary>
    /// From 900 to 1250, the 500 reward is already had. The 1000 line stops at its threshold, the
    /// 1500 line goes on to 1250, and 2000 is left out.
    /// </summary>
    [Fact]
    public void Rewards_got_before_are_skipped_those_reached_run_from_the_last_one_and_the_next_goal_ends_the_list() =>
        Assert.Equal([(900, 1000, 500, 1000), (1000, 1250, 1000, 1500)], Lines(900, 1250, 500, 1000, 1500, 2000));

    /// <summary>
    /// The last line ends at 300, not at the total of 400.
    /// </summary>
    [Fact]
    public void A_total_past_every_threshold_gives_one_line_per_threshold_reached_and_no_goal() =>
        Assert.Equal([(0, 100, 0, 100), (100, 300, 100, 300)], Lines(0, 400, 100, 300));

    [Fact]
    public void Two_rewards_at_one_threshold_give_a_full_gauge_rather_than_zero_by_zero()
    {
        var lines = BattleEventPointViewModelExtension.Lines(Rewards(500, 500), 400, 600);
        // The second line runs from 500 to 500, where a plain division would give 0 / 0, which is
        // NaN.
        Assert.Equal(1f, BattleEventPointReward.ValueAt(lines[1], lines[1].numEpAfter));
        Assert.False(float.IsNaN(BattleEventPointReward.ValueAt(lines[1], lines[1].numEpBefore)));
    }
}
