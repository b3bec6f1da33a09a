/*
 * Checks the rules that gears and personal skills follow when read from FlatBuffers master tables:
 * buffs, level curves, level caps, skill material, effect values and log text. The tests build
 * small tables in memory and either call a lookup on one directly or register it with Loaded,
 * which the static lookups need because they fetch their table from the built-in cache. LoadSkills
 * registers three tables chained by id, from skill 5 to option set 50 and level curve 500. The
 * base class empties the static caches around a test, so a test has to prepare a cache itself.
 */
using Google.FlatBuffers;
using Nemor;
using Tests.Fixtures;

namespace Client.Tests.MasterData;

[Collection(MasterStatics.Name)]
public sealed class GearAndSkillRulesTests : MasterTestBase
{
    /// <summary>
    /// Every gear made here has id 1, so two of them differ only in category and skill id. Skill id
    /// 0 stands for a gear without a skill.
    /// </summary>
    private static MasterGearRow Gear(uint skillId, GearCategory category = GearCategory.normal) =>
        TableFixture
            .Table(MasterGear.GetRootAsMasterGear, b =>
                MasterGearRow.CreateMasterGearRow(b, id: 1, category: category, master_personal_skill_id: skillId)
            )
            .GetData(0);

    private static void LoadSkills(bool shown = true, uint execute = 1)
    {
        Loaded(
            TableFixture.Table(MasterPersonalSkill.GetRootAsMasterPersonalSkill, b =>
                MasterPersonalSkillRow.CreateMasterPersonalSkillRow(
                    b,
                    id: 5,
                    master_personal_skill_execute_condition_id: execute,
                    master_personal_skill_target_condition_id: 1,
                    master_skill_option_id: 50,
                    master_personal_skill_add_level_id: 500,
                    indication_parameter: shown
                )
            )
        );
        // Both rows belong to set 50, but the first fills only the percentage and the second only
        // the flat value, so a result shows which effect it was read from.
        Loaded(
            TableFixture.Table(
                MasterSkillOption.GetRootAsMasterSkillOption,
                b =>
                    MasterSkillOptionRow.CreateMasterSkillOptionRow(
                        b,
                        id: 50,
                        number: 1,
                        skill_option_type: SkillOptionType.AttackUp,
                        effective_percentage: 10
                    ),
                b =>
                    MasterSkillOptionRow.CreateMasterSkillOptionRow(
                        b,
                        id: 50,
                        number: 2,
                        skill_option_type: SkillOptionType.LuckUp,
                        effective_value: 30
                    )
            )
        );
        // The steps are stored as 3, 4, 1 with 2 left out, so neither the last row nor a row count
        // gives the highest step. Curve 600 has the largest level, 9, and would raise the cap of
        // skill 5 if the id were not compared.
        Loaded(
            TableFixture.Table(
                MasterPersonalSkillAddLevel.GetRootAsMasterPersonalSkillAddLevel,
                b =>
                    MasterPersonalSkillAddLevelRow.CreateMasterPersonalSkillAddLevelRow(
                        b,
                        id: 500,
                        add_level: 3,
                        effect_value_add_ratio: 300
                    ),
                b =>
                    MasterPersonalSkillAddLevelRow.CreateMasterPersonalSkillAddLevelRow(
                        b,
                        id: 500,
                        add_level: 4,
                        effect_value_add_ratio: 500
                    ),
                b =>
                    MasterPersonalSkillAddLevelRow.CreateMasterPersonalSkillAddLevelRow(
                        b,
                        id: 500,
                        add_level: 1,
                        effect_value_add_ratio: 100
                    ),
                b => MasterPersonalSkillAddLevelRow.CreateMasterPersonalSkillAddLevelRow(b, id: 600, add_level: 9)
            )
        );
    }

    [Fact]
    public void Only_the_first_effect_of_a_shown_skill_counts_as_a_gear_buff()
    {
        LoadSkills();
        MasterGearRow gear = Gear(5);

        // Pairs are percentage and flat value. The attack effect is first in the set and has only
        // a percentage; the luck effect is second and would show as a flat 30 if it counted.
        Assert.Equal((10f, 0), (gear.ATPBuffPercent(), gear.ATPBuff()));
        Assert.Equal((0f, 0), (gear.LCKBuffPercent(), gear.LCKBuff()));
        Assert.Equal((0f, 0), (gear.VITBuffPercent(), gear.VITBuff()));
        Assert.Equal(0, Gear(0).ATPBuffPercent());
        Assert.Empty(logged);
    }

    /// <summary>
    /// Each case departs from the LoadSkills defaults, true and 1, in one argument, so the zero can
    /// only come from that condition.
    /// </summary>
    [Theory]
    [InlineData(false, 1u)]
    [InlineData(true, 2u)]
    public void A_skill_that_is_not_shown_or_has_its_own_condition_adds_no_buff(bool shown, uint execute)
    {
        LoadSkills(shown, execute);

        Assert.Equal(0f, Gear(5).ATPBuffPercent());
    }

    [Fact]
    public void Without_the_skill_tables_a_gear_buff_is_reported_and_zero()
    {
        // Nothing is registered here, so the lookup ends at the skill table: the single error
        // shows that the option table is not reported as well.
        Assert.Equal(0, Gear(5).ATPBuff());
        Assert.Equal(["masterPersonalSkill not found."], Errors);
    }

    [Fact]
    public void The_gear_cache_remembers_misses_until_cleared_and_refuses_use_before_it_is_prepared()
    {
        MasterGear gears = TableFixture.Table(
            MasterGear.GetRootAsMasterGear,
            b => MasterGearRow.CreateMasterGearRow(b, id: 1),
            b => MasterGearRow.CreateMasterGearRow(b, id: 2, master_personal_skill_id: 5)
        );
        // Passing true demands the cache, so the call throws while there is none instead of
        // reading the table.
        Assert.Equal("Cache not prepared", Assert.Throws<InvalidOperationException>(() => gears.Find(2, true)).Message);

        MasterGearExtension.PrepareCache();
        Assert.Equal(5u, gears.Find(2).MasterPersonalSkillId);
        Assert.Null(gears.Find(9));
        // The unknown id 9 is stored with a null value, so a miss takes up an entry too.
        Assert.True(MasterGearExtension.cache.ContainsKey(9));
        Assert.Null(MasterGearExtension.cache[9]);
        // Preparing again must keep the entries: ids 2 and 9 make the count of 2, where a new
        // cache would have none.
        MasterGearExtension.PrepareCache();
        Assert.Equal(2, MasterGearExtension.cache.Count);

        MasterGearExtension.ClearCache();
        Assert.Null(MasterGearExtension.cache);
        // Without the flag a missing cache is no error, and the row is read from the table.
        Assert.Equal(1u, gears.Find(1).Id);
        Assert.Equal([1u, 2u], gears.GetAll().Select(r => r.Id));
    }

    [Fact]
    public void The_level_reached_walks_one_curve_up_to_the_experience_and_the_level_cap()
    {
        // Curve 8 sits among the rows of curve 7 and needs no experience, so it would match any
        // total if the id were ignored.
        MasterGearLevel levels = TableFixture.Table(
            MasterGearLevel.GetRootAsMasterGearLevel,
            b => MasterGearLevelRow.CreateMasterGearLevelRow(b, id: 7, gear_level: 1, necessary_exp: 10),
            b => MasterGearLevelRow.CreateMasterGearLevelRow(b, id: 8, gear_level: 1, necessary_exp: 0),
            b => MasterGearLevelRow.CreateMasterGearLevelRow(b, id: 7, gear_level: 2, necessary_exp: 100),
            b => MasterGearLevelRow.CreateMasterGearLevelRow(b, id: 7, gear_level: 3, necessary_exp: 300)
        );

        // Arguments are curve id, experience and level cap. With 9 the first threshold of 10 is
        // not reached, which gives null and not level 1.
        Assert.Null(levels.GetGearLevelRow(7, 9, 10));
        Assert.Equal(2u, levels.GetGearLevelRow(7, 299, 10).GearLevel);
        Assert.Equal(3u, levels.GetGearLevelRow(7, int.MaxValue, 10).GearLevel);
        Assert.Equal(2u, levels.GetGearLevelRow(7, int.MaxValue, 2).GearLevel);
        Assert.Equal(100u, levels.Find(7, 2).NecessaryExp);

        MasterGearReinforcePrice prices = TableFixture.Table(
            MasterGearReinforcePrice.GetRootAsMasterGearReinforcePrice,
            b => MasterGearReinforcePriceRow.CreateMasterGearReinforcePriceRow(b, 3, 0, 40),
            b => MasterGearReinforcePriceRow.CreateMasterGearReinforcePriceRow(b, 3, 1, 80)
        );
        Assert.Equal(80u, prices.GetGearReinfoecePriceRow(3, 1).NecessaryCrenn);
        // A negative level is accepted and matches no row.
        Assert.Null(prices.GetGearReinfoecePriceRow(3, -1));
        Assert.Null(prices.GetGearReinfoecePriceRow(4, 1));
    }

    [Fact]
    public void A_skill_material_raises_any_skill_and_another_gear_only_its_own()
    {
        Assert.True(MasterGearExtension.CanPersonalSkillLevelUp(Gear(5), Gear(9, GearCategory.reinforce_skill)));
        // The ids are compared as they are, so 0 equals 0 and two gears without a skill match.
        Assert.True(MasterGearExtension.CanPersonalSkillLevelUp(Gear(0), Gear(0)));
        Assert.False(MasterGearExtension.CanPersonalSkillLevelUp(Gear(5), Gear(9)));
    }

    [Fact]
    public void The_material_ratio_of_a_rarity_without_a_row_is_zero()
    {
        Loaded(
            TableFixture.Table(MasterGearSkillLevelUpRatioMaterial.GetRootAsMasterGearSkillLevelUpRatioMaterial, b =>
                MasterGearSkillLevelUpRatioMaterialRow.CreateMasterGearSkillLevelUpRatioMaterialRow(
                    b,
                    master_gear_rarity_id: 2,
                    ratio: 700
                )
            )
        );

        Assert.Equal(
            (700, 0),
            (
                MasterGearSkillLevelUpRatioMaterialExtension.GetSkillLevelUpRatio(2),
                MasterGearSkillLevelUpRatioMaterialExtension.GetSkillLevelUpRatio(3)
            )
        );
    }

    [Fact]
    public void A_skills_level_cap_is_one_above_its_highest_step()
    {
        LoadSkills();
        MasterPersonalSkill skills = PersonalSkillExtension.GetInstance();

        // Curve 500 has its highest step at 4, which gives 4 + 1 = 5.
        Assert.Equal(5u, skills.GetLevelMax(5));
        // Skill 0 gives a cap of 1 quietly, while the unknown 77 gives the same 1 with an error.
        Assert.Equal(1u, skills.GetLevelMax(0));
        Assert.Equal(1u, skills.GetLevelMax(77));
        Assert.Equal(["masterPersonalSkillRow not found77"], Errors);
    }

    [Fact]
    public void Without_the_skill_table_the_level_cap_is_zero()
    {
        // A missing table gives 0, which differs from the cap of 1 given when only the row is
        // missing.
        Assert.Equal(0u, PersonalSkillExtension.GetLevelMax(5));
    }

    [Fact]
    public void An_effect_value_rises_with_the_step_of_its_added_level()
    {
        LoadSkills();
        MasterPersonalSkillRow skill = PersonalSkillExtension.GetInstance().Find(5u);
        List<MasterSkillOptionRow> options = SkillOptionExtension.GetInstance().FindAll(50);

        // Level 0 returns the base value without looking for a step: curve 500 has none for it,
        // yet no warning about it appears below.
        Assert.Equal(10f, skill.CalcEffectValue(options[0], 0));
        // The ratio counts in ten-thousandths, so 300 makes 10 × 1.03. That is just under 10.3 in
        // single precision, and cutting after the first decimal leaves 10.2.
        Assert.Equal(10.2f, skill.CalcEffectValue(options[0], 3));
        // 30 × 1.05 is 31.4999985 in single precision.
        Assert.Equal(31.4f, skill.CalcEffectValue(options[1], 4));
        // A step that the curve lacks gives 0, not the unraised 10.
        Assert.Equal(0f, skill.CalcEffectValue(options[0], 2));
        Assert.Equal(["masterPersonalSkillAddLevelRow not found :500/2"], Warnings);
        Assert.Null(MasterPersonalSkillAddLevelExtension.GetInstance().Find(600, 0));
    }

    [Fact]
    public void The_skill_option_cache_hands_out_the_list_first_found()
    {
        LoadSkills();
        MasterSkillOption options = SkillOptionExtension.GetInstance();
        MasterSkillOption empty = TableFixture.Table(MasterSkillOption.GetRootAsMasterSkillOption);

        Assert.Throws<InvalidOperationException>(() => options.FindAll(50, true));
        SkillOptionExtension.PrepareCache();
        List<MasterSkillOptionRow> first = options.FindAll(50);

        // The cache is keyed by option id and not by table, so even an empty table hands out the
        // list read from another one until ClearCache runs.
        Assert.Same(first, empty.FindAll(50));
        Assert.NotSame(first, options.FindAll(50, false));
        SkillOptionExtension.ClearCache();
        Assert.Empty(empty.FindAll(50));
    }

    /// <summary>
    /// The row carries the value 20 and the percentage 5 in both cases, so the effect type decides
    /// which one replaces {value1} and whether a percent sign follows.
    /// </summary>
    [Theory]
    [InlineData(SkillOptionType.AttackAddMana, "MP +20 for 1秒")]
    [InlineData(SkillOptionType.AttackUp, "MP +5% for 1秒")]
    public void A_log_line_fills_in_the_value_and_whole_seconds(SkillOptionType type, string expected)
    {
        MasterSkillOption options = TableFixture.Table(MasterSkillOption.GetRootAsMasterSkillOption, b =>
        {
            // FlatBuffers cannot write a string while a table is open, so the text is created
            // before the row that refers to it.
            var text = b.CreateString("MP +{value1} for {time1}");
            return MasterSkillOptionRow.CreateMasterSkillOptionRow(
                b,
                skill_option_type: type,
                effective_value: 20,
                effective_percentage: 5,
                duration_frame: 119,
                log_textOffset: text
            );
        });

        Assert.Equal(expected, SkillOptionExtension.GenerateLogText(options.GetData(0)));
    }
}
