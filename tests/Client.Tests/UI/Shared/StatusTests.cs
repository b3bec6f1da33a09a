/*
 * Checks how displayed stats are computed from character level, weapons, gear and rank. The
 * constructor loads tiny master tables with round numbers, and the helpers at the end build
 * parameter rows and server records to feed into Status. CalcStatus takes the base between two
 * level rows, adds the equipment, applies the gear's percentage and flat buffs, then raises the
 * result by the level bonus. The order and the rounding at each step change the result, so
 * expected values are exact integers. The master tables are shared, so they are cleared before and
 * after each test.
 */
using Client.Tests.Data;
using Google.FlatBuffers;
using Nemor;
using Nemor.ViewModel;
using Xunit;

namespace Client.Tests.UI.Shared;

/// <summary>
/// Displayed stats over small tables: weapon 1 (attack 50 to 150 over 11 levels), gear 1 (+10 % and +20 attack),
/// gear 2 (+10 % attack only), gear 3 (+4 % attack), gear 4 (vitality 7, no skill).
/// </summary>
public class StatusTests : StoreFixture
{
    /// <summary>
    /// These are ids of rows in the gear table, and for the first three also of their skill and
    /// skill option. They are constants because attribute arguments must be.
    /// </summary>
    private const int Attack10Percent20Flat = 1;
    private const int Attack10Percent = 2;
    private const int Attack4Percent = 3;
    private const int Vitality = 4;

    public StatusTests()
    {
        MasterTables.Clear();
        // Attack rises evenly from level 1 to level 11, so level 6 is halfway: 50 + 100 x 5 / 10 =
        // 100.
        MasterTables.Put(
            b => [MasterVEKRow.CreateMasterVEKRow(b, id: 1, master_vek_rarity_id: 1, min_attack: 50, max_attack: 150)],
            MasterVEK.GetRootAsMasterVEK
        );
        MasterTables.Put(
            b => [MasterVEKRarityRow.CreateMasterVEKRarityRow(b, id: 1, max_vek_level: 11)],
            MasterVEKRarity.GetRootAsMasterVEKRarity
        );
        // Gear 1 to 3 each lead to the skill of the same id, which leads to the option of the same
        // id, where the buff is stored. Gear 4 has equal minimum and maximum, so it gives 7 at any
        // level.
        MasterTables.Put(
            b =>
                [
                    MasterGearRow.CreateMasterGearRow(b, id: 1, master_gear_rarity_id: 1, master_personal_skill_id: 1),
                    MasterGearRow.CreateMasterGearRow(b, id: 2, master_gear_rarity_id: 1, master_personal_skill_id: 2),
                    MasterGearRow.CreateMasterGearRow(b, id: 3, master_gear_rarity_id: 1, master_personal_skill_id: 3),
                    MasterGearRow.CreateMasterGearRow(
                        b,
                        id: 4,
                        master_gear_rarity_id: 1,
                        min_vitarity: 7,
                        max_vitarity: 7
                    ),
                ],
            MasterGear.GetRootAsMasterGear
        );
        MasterTables.Put(
            b => [MasterGearRarityRow.CreateMasterGearRarityRow(b, id: 1, max_gear_level: 3)],
            MasterGearRarity.GetRootAsMasterGearRarity
        );
        MasterTables.Put(
            b => [Skill(b, 1), Skill(b, 2), Skill(b, 3)],
            MasterPersonalSkill.GetRootAsMasterPersonalSkill
        );
        MasterTables.Put(
            b => [AttackUp(b, 1, percent: 10, flat: 20), AttackUp(b, 2, percent: 10, flat: 0), AttackUp(b, 3, 4, 0)],
            MasterSkillOption.GetRootAsMasterSkillOption
        );
    }

    public override void Dispose()
    {
        // Cleared before the base class cleans up, so later tests do not find these rows.
        MasterTables.Clear();
        base.Dispose();
    }

    [Fact]
    public void Worked_attack_goes_through_weapon_gear_buffs_and_level_bonus()
    {
        var status = new Status();

        // The base lies between the rows for level 1 and level 10: level 5 is 4/9 of the way, so
        // 1000 + 900 x 4 / 9 = 1400. The last argument is the rank, 2. The level bonus is 83.5 and
        // its fraction is dropped.
        status.CalcStatus([Vek(1, level: 6)], [Gear((uint)Attack10Percent20Flat)], Row(1, 1000), Row(10, 1900), 5, 2);

        // 1400 base + 100 weapon = 1500; x1.1 = 1650; +20 = 1670; rate 300 + 2 x 100 = 5 % adds 83.
        Assert.Equal(1753, status.ATP);
        Assert.Empty(logged);
    }

    [Theory]
    [InlineData(225, new[] { Attack4Percent }, 233)] // 104 / 100 is held as 1.0399999
    [InlineData(1000, new[] { Attack10Percent, Attack10Percent }, 1200)] // percents add: 1.2, not 1.21
    [InlineData(1000, new[] { Attack10Percent20Flat }, 1120)] // flat buff after the scaling
    [InlineData(1000, new int[0], 1000)]
    public void Gear_buffs_scale_then_add(int attack, int[] gear, int expected)
    {
        var status = new Status();

        // The base must be set first, since the gear step changes the stats already in the record.
        // Single precision shows in the first case: 225 x 1.04 would be 234, but the factor held
        // is slightly smaller and the result is cut to 233.
        status.InitStatus(Row(1, (uint)attack), null, 1);
        status.CalcVekGearStatus([], gear.Select(id => Gear((uint)id)).ToList());

        Assert.Equal(expected, status.ATP);
    }

    [Fact]
    public void Level_bonus_is_single_precision_and_skips_vitality()
    {
        var status = new Status { VIT = 9 };

        status.CalcLevelStatus(Row(1, hpBase: 625, hpRate: 112), null, 1, 0);
        Assert.Equal(0, status.HP); // the stat as it stands is raised: 0 stays 0

        // The bonus is a share of the current stat, so HP has to be filled in before the second
        // call. The rate of 112 means 1.12 %, and the product just under 7 is cut to 6, giving
        // 631.
        status.HP = 625;
        status.CalcLevelStatus(Row(1, hpBase: 625, hpRate: 112), null, 1, 0);

        Assert.Equal(631, status.HP); // 625 x 0.0112 is just under 7
        Assert.Equal(9, status.VIT);
    }

    [Fact]
    public void A_recomputed_record_forgets_earlier_vitality_and_repeats_itself()
    {
        var status = new Status();
        status.CalcStatus([], [Gear((uint)Vitality)], Row(1, 1000), null, 1, 0);
        Assert.Equal(7, status.VIT);

        // The same record is used again without the gear. The 7 must vanish, and a further run
        // must give equal stats, so CalcStatus starts afresh instead of adding to old values.
        status.CalcStatus([], [], Row(1, 1000), null, 1, 0);
        var first = status.statusList;
        status.CalcStatus([], [], Row(1, 1000), null, 1, 0);

        Assert.Equal(0, status.VIT);
        Assert.Equal(first, status.statusList);
        Assert.Equal(1030, status.ATP); // the 3 % level bonus of the row
    }

    [Fact]
    public void A_missing_table_keeps_the_base_and_still_adds_the_level_bonus()
    {
        // Without the gear table the whole equipment step is skipped, weapon included: a weapon of
        // 100 would otherwise raise the result. What remains is 1000 plus the 10 % level bonus
        // from the rate of 1000, and one log entry.
        MasterTables.Unload<MasterGear>();
        var status = new Status();

        status.CalcStatus(
            [Vek(1, level: 6)],
            [Gear((uint)Attack10Percent)],
            Row(1, 1000, attackRate: 1000),
            null,
            1,
            0
        );

        Assert.Equal(1100, status.ATP);
        Assert.Equal("masterGear not found.", Assert.Single(logged).text);
    }

    [Fact]
    public void Strength_set_and_clone_cover_all_eight_stats()
    {
        var status = new Status
        {
            HP = 1,
            MP = 2,
            ATP = 3,
            DFP = 4,
            SOR = 5,
            MGR = 6,
            VIT = 7,
            LCK = 8,
        };

        // The values 1 to 8 differ, so a stat that is left out or swapped shows up in the sum or
        // in the list.
        Assert.Equal(36, status.strength);
        Assert.Equal([1, 2, 3, 4, 5, 6, 7, 8], status.statusList);
        Assert.Equal(status.statusList, status.Clone().statusList);
        // Clone can be called on null and returns null, which works because it is an extension
        // method.
        Assert.Null(((Status)null).Clone());

        // Setting the base replaces attack but leaves vitality at 7, since parameter rows do not
        // supply it.
        status.SetBaseStatus(Row(1, 50), null, 1);
        Assert.Equal(50, status.ATP);
        Assert.Equal(7, status.VIT);
    }

    /// <summary>
    /// Finishes the row as the root of its own buffer, so no table is needed. Rates are in
    /// hundredths of a percent: the default of 300 is 3 %, and each rank adds another 100 to the
    /// attack rate.
    /// </summary>
    private static MasterCharacterParameterRow Row(
        uint level,
        uint attack = 0,
        uint attackRate = 300,
        uint hpBase = 0,
        uint hpRate = 0
    )
    {
        var b = new FlatBufferBuilder(64);
        b.Finish(
            MasterCharacterParameterRow.CreateMasterCharacterParameterRow(
                b,
                character_level: level,
                attack_base: attack,
                attack: attackRate,
                attack_add_rank: 100,
                hp_base: hpBase,
                hp: hpRate
            )
        );
        return MasterCharacterParameterRow.GetRootAsMasterCharacterParameterRow(new ByteBuffer(b.SizedByteArray()));
    }

    /// <summary>
    /// Using one id for both the skill and its option lets a gear id select its buff directly.
    /// </summary>
    private static int Skill(FlatBufferBuilder b, uint id) =>
        MasterPersonalSkillRow.CreateMasterPersonalSkillRow(
            b,
            id: id,
            master_skill_option_id: id,
            indication_parameter: true,
            master_personal_skill_execute_condition_id: 1,
            master_personal_skill_target_condition_id: 1
        );

    /// <summary>
    /// The percentage is in whole percent here, unlike the hundredths used by the level rates.
    /// </summary>
    private static int AttackUp(FlatBufferBuilder b, uint id, int percent, int flat) =>
        MasterSkillOptionRow.CreateMasterSkillOptionRow(
            b,
            id: id,
            skill_option_type: SkillOptionType.AttackUp,
            effective_percentage: percent,
            effective_value: flat
        );

    private static VEKStruct Vek(uint master, int level) => new() { master_vek_id = master, level = level };

    /// <summary>
    /// Level 1 is fixed, so the tests vary gear only by its master id.
    /// </summary>
    private static GearStruct Gear(uint master) => new() { master_gear_id = master, level = 1 };
}
