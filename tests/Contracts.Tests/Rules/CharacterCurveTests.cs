/*
 * Checks how CharacterCurve finds the two parameter points around a level and derives a stat from
 * them. Points builds a real table from level and hp pairs and reads its rows back; FindPrev and
 * FindNext choose from those rows, and Value or Rate computes the number through the selector
 * passed in.
 */
using Contracts.Rules;
using Nemor;
using Tests.Fixtures;

namespace Contracts.Tests.Rules;

public sealed class CharacterCurveTests
{
    /// <summary>
    /// Rows share hp 200 and hp_add_rank 50, so only level and hp_base vary. The cast gives the
    /// inner lambda a type, which its untyped parameter cannot supply.
    /// </summary>
    private static List<MasterCharacterParameterRow> Points(params (uint level, uint hp)[] points) =>
        TableFixture.Rows(
            TableFixture.Table(
                MasterCharacterParameter.GetRootAsMasterCharacterParameter,
                points
                    .Select(p =>
                        (Func<Google.FlatBuffers.FlatBufferBuilder, int>)(
                            b =>
                                MasterCharacterParameterRow.CreateMasterCharacterParameterRow(
                                    b,
                                    master_character_id: 1,
                                    character_level: p.level,
                                    hp_base: p.hp,
                                    hp: 200,
                                    hp_add_rank: 50
                                )
                        )
                    )
                    .ToArray()
            ),
            t => t.DataLength,
            (t, i) => t.GetData(i)
        );

    [Theory]
    [InlineData(0, 1u, 10u)]
    [InlineData(5, 1u, 10u)]
    [InlineData(10, 10u, 20u)]
    [InlineData(15, 10u, 20u)]
    [InlineData(20, 20u, 1u)]
    [InlineData(30, 20u, 1u)]
    public void Prev_and_next_points_around_a_level(int level, uint prev, uint next)
    {
        var points = Points((1, 100), (10, 190), (20, 300));

        // A point exactly at the level counts as previous, so level 10 gives 10 and 20. Below the
        // first point the first pair is used; from the last point on, next wraps to level 1.
        Assert.Equal(
            (prev, next),
            (
                CharacterCurve.FindPrev(points, level).CharacterLevel,
                CharacterCurve.FindNext(points, level).CharacterLevel
            )
        );
    }

    /// <summary>
    /// Level 15 gives 190 + 5 * (110 / 10) = 245. Below the first point the line is extended, not
    /// clamped: level 0 gives 100 - 10 = 90.
    /// </summary>
    [Theory]
    [InlineData(0, 90)]
    [InlineData(5, 140)]
    [InlineData(10, 190)]
    [InlineData(15, 245)]
    [InlineData(20, 300)]
    // Beyond the last point the pair runs back to the first point; the stat stays at the last point's value.
    [InlineData(25, 300)]
    [InlineData(99, 300)]
    public void Base_stat_follows_the_curve_and_stays_at_the_last_point(int level, int expected)
    {
        var points = Points((1, 100), (10, 190), (20, 300));

        var prev = CharacterCurve.FindPrev(points, level);
        var next = CharacterCurve.FindNext(points, level);

        Assert.Equal(expected, CharacterCurve.Value(prev, next, level, r => r.HpBase));
    }

    [Fact]
    public void Equal_levels_take_the_later_point_and_one_point_is_constant()
    {
        var twins = Points((1, 100), (10, 150), (10, 170), (20, 300));
        var single = Points((5, 80));

        Assert.Equal(170u, CharacterCurve.FindPrev(twins, 10).HpBase);
        // With a single point there is no slope to follow, so level 40 must still return its 80.
        Assert.Equal(
            80,
            CharacterCurve.Value(CharacterCurve.FindPrev(single, 40), CharacterCurve.FindNext(single, 40), 40, r =>
                r.HpBase
            )
        );
        Assert.Null(CharacterCurve.FindPrev([], 3));
    }

    [Fact]
    public void A_rate_adds_the_plus_rank_times_its_step()
    {
        var points = Points((1, 100), (10, 190));

        // 200 + 3 * 50 = 350: the 3 is the plus rank, and the level 4 adds nothing. No next point
        // is needed here.
        Assert.Equal(350, CharacterCurve.Rate(points[0], null, 4, 3, r => r.Hp, r => r.HpAddRank));
    }
}
