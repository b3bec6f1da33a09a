/*
 * Checks what is worked out from VEK rows: the final form of an evolution chain, its rarity, stats
 * by level, lookups by id and the debug repository. Veks turns short tuples into a table, and
 * Rarities is the one rarity table the tests share. The id cache belongs to VEKExtension and not
 * to a table, so what one table's lookup leaves there can answer for another until ClearCache is
 * called.
 */
using Google.FlatBuffers;
using Nemor;
using Tests.Fixtures;

namespace Client.Tests.MasterData;

[Collection(MasterStatics.Name)]
public sealed class VekRulesTests : MasterTestBase
{
    /// <summary>
    /// A next of 0 ends the chain. Every row has 100 to 200 HP, which keeps the stat cases easy to
    /// work out by hand.
    /// </summary>
    private static MasterVEK Veks(params (uint id, uint rarity, uint next)[] rows) =>
        TableFixture.Table(
            MasterVEK.GetRootAsMasterVEK,
            rows.Select(r =>
                    (Func<FlatBufferBuilder, int>)(
                        b =>
                            MasterVEKRow.CreateMasterVEKRow(
                                b,
                                id: r.id,
                                group_id: 1,
                                master_vek_rarity_id: r.rarity,
                                evolution_target_vek_id: r.next,
                                min_hp: 100,
                                max_hp: 200
                            )
                    )
                )
                .ToArray()
        );

    /// <summary>
    /// Each rarity is its id plus two, so returning the id by mistake would fail. Ids 7 and 9, used
    /// by some VEK rows, are left out on purpose.
    /// </summary>
    private static readonly MasterVEKRarity Rarities = TableFixture.Table(
        MasterVEKRarity.GetRootAsMasterVEKRarity,
        b => MasterVEKRarityRow.CreateMasterVEKRarityRow(b, id: 1, rarity: 3),
        b => MasterVEKRarityRow.CreateMasterVEKRarityRow(b, id: 2, rarity: 4),
        b => MasterVEKRarityRow.CreateMasterVEKRarityRow(b, id: 3, rarity: 5)
    );

    [Fact]
    public void An_evolution_chain_leads_to_its_final_form_and_its_rarity()
    {
        // 10 leads over 11 to 12, whose rarity id 3 means rarity 5. 20 points at 99, which has no
        // row, so it has no final form and a rarity of 0. 30 is its own last form, but its rarity
        // id has no row, which also gives 0.
        MasterVEK veks = Veks((10, 1, 11), (11, 2, 12), (12, 3, 0), (20, 1, 99), (30, 9, 0));

        Assert.Equal(12u, veks.GetVEKToFinalEvolve(veks.GetData(0)).Id);
        Assert.Equal(12u, veks.GetVEKToFinalEvolve(veks.GetData(1)).Id);
        Assert.Equal(5u, veks.GetMaxRarity(Rarities, veks.GetData(0)));
        Assert.Null(veks.GetVEKToFinalEvolve(veks.GetData(3)));
        Assert.Equal(0u, veks.GetMaxRarity(Rarities, veks.GetData(3)));
        Assert.Equal(0u, veks.GetMaxRarity(Rarities, veks.GetData(4)));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void An_evolution_chain_that_comes_back_ends_without_a_final_form(bool cached)
    {
        if (cached)
        {
            VEKExtension.PrepareCache();
        }

        // Rows 1, 2 and 3 form a ring and 4 points at itself. No link is 0 or missing, so a walk
        // that stopped only at those would never end.
        MasterVEK loop = Veks((1, 1, 2), (2, 1, 3), (3, 1, 1), (4, 1, 4));

        Assert.Null(loop.GetVEKToFinalEvolve(loop.GetData(0)));
        Assert.Null(loop.GetVEKToFinalEvolve(loop.GetData(3)));
        Assert.Equal(0u, loop.GetMaxRarity(Rarities, loop.GetData(1)));
    }

    [Fact]
    public void The_id_cache_remembers_misses_until_it_is_cleared()
    {
        MasterVEK first = Veks((1, 1, 0));
        MasterVEK second = Veks((1, 1, 0), (2, 1, 0));

        // Asking for the cache before PrepareCache throws, so this line needs the cache to be
        // unprepared when the test starts.
        Assert.Equal("Cache not prepared", Assert.Throws<InvalidOperationException>(() => first.Find(1, true)).Message);
        VEKExtension.PrepareCache();
        Assert.Null(first.Find(2));
        // Preparing again keeps what is stored: the miss for id 2 in the first table hides the row
        // that the second table does have, until ClearCache drops it.
        VEKExtension.PrepareCache();
        Assert.Null(second.Find(2));
        VEKExtension.ClearCache();
        Assert.Equal(2u, second.Find(2).Id);
    }

    /// <summary>
    /// Level 25 of 50 gives 100 + 100 * 24 / 49 = 148.9, cut to 148. Level 51 gives 202, so the
    /// line runs on past the cap.
    /// </summary>
    [Theory]
    [InlineData(1, 100)]
    [InlineData(25, 148)]
    [InlineData(50, 200)]
    [InlineData(51, 202)]
    public void A_vek_stat_runs_from_level_one_to_the_cap(int level, int hp) =>
        Assert.Equal(hp, Veks((1, 1, 0)).GetData(0).HP(level, 50));

    /// <summary>
    /// First case: 10 + 10 * (4 - 5) / (3 - 5) = 15. Second: 100 + 100 * (2 - 1) / (0 - 1) = 0. In
    /// the last the levels are equal, and the minimum 7 comes back whatever the level.
    /// </summary>
    [Theory]
    // Only a span of no levels skips the division; a cap below the first level still draws the line through both.
    // Gear stats follow the same line.
    [InlineData(10u, 20u, 5, 3, 4, 15)]
    [InlineData(100u, 200u, 1, 0, 2, 0)]
    [InlineData(100u, 200u, 1, 0, 1, 100)]
    [InlineData(7u, 900u, 1, 1, 40, 7)]
    public void A_vek_or_gear_stat_line_runs_whichever_way_its_levels_go(
        uint min,
        uint max,
        int minLevel,
        int maxLevel,
        int level,
        int expected
    )
    {
        Assert.Equal(expected, VEKRowExtension.CalcStatusValue(min, max, minLevel, maxLevel, level));
        Assert.Equal(expected, MasterGearRowExtension.CalcStatusValue(min, max, minLevel, maxLevel, level));
    }

    [Fact]
    public void The_debug_repository_holds_a_skill_container_per_vek()
    {
        Loaded(Veks((10, 2, 0), (11, 7, 0)));
        Loaded(Rarities);
        Dictionary<int, SkillContainer> repository = null;

        // The asserts follow directly, so the success callback has to run before this call
        // returns; a failure is rethrown to fail the test.
        VEKExtension.BuildVekRepositoryAsyncForDebug(r => repository = r, e => throw e);

        Assert.Equal([10, 11], repository.Keys);
        Assert.Equal((10u, 4), (repository[10].VekParam.Id, repository[10].VekRarity));
        // Rarity id 7 has no row, yet the VEK keeps its entry, with rarity 0.
        Assert.Equal(0, repository[11].VekRarity);
    }
}
