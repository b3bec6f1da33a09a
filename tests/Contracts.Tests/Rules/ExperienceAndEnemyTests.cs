/*
 * Checks how an experience total becomes a level and how an enemy level picks the two parameter
 * steps around it. The experience cases walk an in-memory curve through selector lambdas, while
 * the enemy cases build a real FlatBuffers table first, because EnemyCurve takes generated rows.
 * The last test feeds such rows through the ratio and then the truncation, so both roundings are
 * covered together.
 */
using Contracts.Rules;
using Google.FlatBuffers;
using Nemor;
using Tests.Fixtures;

namespace Contracts.Tests.Rules;

public sealed class ExperienceAndEnemyTests
{
    private sealed record Step(uint Curve, uint Level, uint Exp);

    private static readonly Step[] Curve =
    [
        new(1, 1, 0),
        new(1, 2, 100),
        new(2, 1, 0), // another curve between the rows does not stop the walk
        new(1, 3, 300),
        new(1, 4, 600),
    ];

    /// <summary>
    /// A total equal to a row's Exp reaches that level, so 300 gives 3 and 299 gives 2. The level
    /// cap holds even when the total would go further: 5000 reaches 4, but only 2 under a cap of 2.
    /// </summary>
    [Theory]
    [InlineData(1u, 300L, 10L, 3u)]
    [InlineData(1u, 299L, 10L, 2u)]
    [InlineData(1u, 5000L, 10L, 4u)]
    [InlineData(1u, 5000L, 2L, 2u)]
    [InlineData(1u, -1L, 10L, 0u)]
    [InlineData(1u, 100L, 0L, 0u)]
    [InlineData(9u, 100L, 10L, 0u)]
    public void The_level_an_experience_total_reaches(uint curve, long exp, long maxLevel, uint expected)
    {
        Step reached = ExperienceCurve.LastReached(
            Curve,
            s => s.Curve == curve,
            s => s.Exp,
            s => s.Level,
            exp,
            maxLevel
        );

        // No row reached comes back as null and is compared as 0, which no row uses as its level.
        Assert.Equal(expected, reached?.Level ?? 0);
    }

    /// <summary>
    /// Rows keep the order of the arguments, so a test can hand over unsorted steps.
    /// </summary>
    private static List<MasterEnemyParameterRow> Steps(params (uint level, uint hp)[] steps) =>
        TableFixture.Rows(
            TableFixture.Table(
                MasterEnemyParameter.GetRootAsMasterEnemyParameter,
                steps
                    .Select(s =>
                        (Func<FlatBufferBuilder, int>)(
                            b =>
                                MasterEnemyParameterRow.CreateMasterEnemyParameterRow(
                                    b,
                                    master_enemy_id: 3,
                                    enemy_level: s.level,
                                    hp: s.hp
                                )
                        )
                    )
                    .ToArray()
            ),
            t => t.DataLength,
            (t, i) => t.GetData(i)
        );

    /// <summary>
    /// Level 10 lies in both 1..10 and 10..20 and must take the lower pair. An upper of 0 stands
    /// for no upper step: level 25, past the last step, and level 0, below the first, both get step
    /// 20 alone.
    /// </summary>
    [Theory]
    [InlineData(5u, 1u, 10u)]
    [InlineData(10u, 1u, 10u)]
    [InlineData(15u, 10u, 20u)]
    [InlineData(25u, 20u, 0u)]
    [InlineData(0u, 20u, 0u)]
    public void Enemy_steps_are_sorted_and_the_first_enclosing_pair_wins(uint level, uint lower, uint upper)
    {
        var (low, high) = EnemyCurve.Steps(Steps((20, 2000), (1, 100), (10, 1000)), level);

        Assert.Equal((lower, upper), (low.EnemyLevel, high?.EnemyLevel ?? 0));
    }

    [Fact]
    public void The_ratio_between_steps_is_single_precision()
    {
        var steps = Steps((1, 100), (4, 200));

        // Level 2 lies a third of the way from 1 to 4, so 100 + 100/3 = 133.33, cut to 133.
        float t = EnemyCurve.Ratio(steps[0], steps[1], 2);

        Assert.Equal(133u, StatCurve.Truncated(100, 200, t));
    }
}
