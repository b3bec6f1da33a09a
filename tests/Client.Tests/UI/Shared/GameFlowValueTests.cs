/*
 * Checks the static calculations and conversions of GameFlowUtils: resistance kinds, enemy weak
 * points, reinforcement prices, view enumerations, log kinds, time stamps and event skills. Most
 * tests pass plain values and compare the result; those that need master data put just the rows
 * they use into MasterTables first. Single rows for a character or an enemy are built in buffers
 * of their own by the helpers at the end. Rates in the tables are written in ten-thousandths, so
 * 10000 means unchanged.
 */
using Client.Tests.Data;
using Google.FlatBuffers;
using Nemor;
using Nemor.ViewModel;
using Xunit;
using EffectiveType = Nemor.ViewModel.Battle.Log.EffectiveType;
using Resistance = Nemor.ViewModel.WeakPoint.ResistanceType;
using WeakPointType = Nemor.ViewModel.WeakPoint.WeakPointType;

namespace Client.Tests.UI.Shared;

public class GameFlowValueTests : StoreFixture
{
    /// <summary>
    /// The tables are static and outlive a test. xUnit creates the class anew for each test, so
    /// clearing here and in Dispose keeps rows from leaking in either direction. Tests rely on this
    /// where a table that is absent has a meaning, such as no campaign.
    /// </summary>
    public GameFlowValueTests() => MasterTables.Clear();

    public override void Dispose()
    {
        MasterTables.Clear();
        base.Dispose();
    }

    /// <summary>
    /// The kinds do not cover the whole scale: 1.95 lies between the values for WEAK_NORMAL and
    /// WEAK_ULTRA and still gives NONE. Zero and negative values both count as RESIST_INVALID.
    /// </summary>
    [Theory]
    [InlineData(1.95f, Resistance.NONE)]
    [InlineData(2.0f, Resistance.WEAK_ULTRA)]
    [InlineData(1.25f, Resistance.WEAK_NORMAL)]
    [InlineData(1.0f, Resistance.NONE)]
    [InlineData(0.75f, Resistance.RESIST_SMALL)]
    [InlineData(0.5f, Resistance.RESIST_HALF)]
    [InlineData(0.3f, Resistance.RESIST_ULTRA)]
    [InlineData(0f, Resistance.RESIST_INVALID)]
    [InlineData(-1f, Resistance.RESIST_INVALID)]
    public void Multipliers_map_to_resistance_kinds(float value, Resistance expected) =>
        Assert.Equal(expected, GameFlowUtils.GetResistanceType(value));

    [Fact]
    public void Equal_values_put_attack_types_first_then_the_type_order()
    {
        // The higher value of 2 wins before the type is looked at, so the class row comes first.
        // The four rows at 1.5 are listed out of their expected order, so a sort by value alone
        // would not pass.
        List<WeakPoint> rows =
        [
            Point(WeakPointType.ATTIBUTE_TYPE_FIRE, 1.5f),
            Point(WeakPointType.CLASS_TYPE_POWER, 2f),
            Point(WeakPointType.ATTACK_TYPE_MAGIC, 1.5f),
            Point(WeakPointType.ATTACK_TYPE_BLOW, 1.5f),
            Point(WeakPointType.ATTIBUTE_TYPE_NOTHING, 1.5f),
        ];

        GameFlowUtils.SortWeakPoint(rows);

        Assert.Equal(
            [
                WeakPointType.CLASS_TYPE_POWER,
                WeakPointType.ATTACK_TYPE_BLOW,
                WeakPointType.ATTACK_TYPE_MAGIC,
                WeakPointType.ATTIBUTE_TYPE_NOTHING,
                WeakPointType.ATTIBUTE_TYPE_FIRE,
            ],
            rows.Select(r => r.weakPointType)
        );
    }

    [Fact]
    public void Enemy_lists_take_eleven_rows_and_only_notable_class_rates()
    {
        // The enemy is of class RIKI, so the row against CHI does not apply, and the rate of 10000
        // is dropped because it changes nothing. Two rows remain: 12500 becomes 1.25 and 7500
        // becomes 0.75.
        MasterTables.Put(
            b =>
                [
                    ClassRate(b, CharacterClass.SHIN, CharacterClass.RIKI, 10000),
                    ClassRate(b, CharacterClass.GI, CharacterClass.RIKI, 12500),
                    ClassRate(b, CharacterClass.TAI, CharacterClass.RIKI, 7500),
                    ClassRate(b, CharacterClass.KOU, CharacterClass.CHI, 20000),
                ],
            MasterCharacterClassDamageRate.GetRootAsMasterCharacterClassDamageRate
        );
        var enemy = Enemy(fire: 2f, slash: 0.5f, blow: 1f);

        var all = GameFlowUtils.GetEnemyResists(enemy);

        // Eleven attack and attribute rows are listed whatever their value, and the two class
        // rates left over follow at indexes 11 and 12.
        Assert.Equal(13, all.Count);
        Assert.Equal(WeakPointType.ATTACK_TYPE_BLOW, all[0].weakPointType);
        Assert.Equal(
            (WeakPointType.CLASS_TYPE_TECHNIQUE, Resistance.WEAK_NORMAL),
            (all[11].weakPointType, all[11].resistanceType)
        );
        Assert.Equal(
            (WeakPointType.CLASS_TYPE_BODY, Resistance.RESIST_SMALL),
            (all[12].weakPointType, all[12].resistanceType)
        );
        // Fire at 2 stands before the class rate of 1.25, and blow at 1 is no weak point at all.
        Assert.Equal(
            [WeakPointType.ATTIBUTE_TYPE_FIRE, WeakPointType.CLASS_TYPE_TECHNIQUE],
            GameFlowUtils.GetEnemyWeekPoints(enemy).Select(r => r.weakPointType)
        );
        // The other ten rows hold 0 and so cannot be hit at all.
        Assert.Equal(WeakPointType.ATTACK_TYPE_SLASHING, GameFlowUtils.GetEnemyResistPoints(enemy)[0].weakPointType);
        Assert.Equal(Resistance.RESIST_HALF, GameFlowUtils.GetEnemyResistPoints(enemy)[0].resistanceType);
    }

    /// <summary>
    /// The price is multiplied by the sum of the amounts, 100 * (2 + 3) = 500, and then by the
    /// ratio in ten-thousandths, so 8000 gives 400. A ratio of 0 stands for no campaign, not for a
    /// free reinforcement.
    /// </summary>
    [Theory]
    [InlineData(100u, new[] { 2, 3 }, 0u, 500)]
    [InlineData(100u, new[] { 2, 3 }, 8000u, 400)]
    [InlineData(999u, new[] { 1 }, 7777u, 776)] // 776.9223 cut toward zero
    public void Weapon_reinforcement_costs_the_price_per_material_and_the_campaign_ratio(
        uint price,
        int[] amounts,
        uint ratio,
        int expected
    )
    {
        MasterTables.Put(
            b => [MasterVEKRow.CreateMasterVEKRow(b, id: 1, master_vek_rarity_id: 4)],
            MasterVEK.GetRootAsMasterVEK
        );
        // The price is found by the weapon's rarity and its level, so both 4 and 2 have to match
        // the target built below.
        MasterTables.Put(
            b =>
                [
                    MasterVEKReinforcePriceRow.CreateMasterVEKReinforcePriceRow(
                        b,
                        master_vek_rarity_id: 4,
                        vek_level: 2,
                        necessary_crenn: price
                    ),
                ],
            MasterVEKReinforcePrice.GetRootAsMasterVEKReinforcePrice
        );
        // Without a ratio the campaign table is not put at all, so the first case runs with no
        // campaign data loaded.
        if (ratio != 0)
            MasterTables.Put(
                b => [MasterCampaignRow.CreateMasterCampaignRow(b, id: 1, vek_reinforce_price_ratio: ratio)],
                MasterCampaign.GetRootAsMasterCampaign
            );
        var target = new GameData.VEK
        {
            masterVEK = VEKExtension.GetLoader().asset.Find(1),
            server = new VEKStruct { level = 2 },
        };
        var materials = amounts.Select(a => new VEKAmountStruct { amount = a }).ToList();

        Assert.Equal(expected, GameFlowUtils.CalcCorrectedReinforceVEKCrennTotal(target, materials));
        // The plain total leaves the campaign out, so it stays at price times amounts even where
        // the corrected one is lower.
        Assert.Equal(
            ratio == 0 ? expected : (int)price * amounts.Sum(),
            GameFlowUtils.CalcReinforceVEKCrennTotal(target, materials)
        );
        Assert.Equal(0, GameFlowUtils.CalcReinforceVEKCrennTotal(null, materials));
    }

    /// <summary>
    /// The view enumerations are mapped member by member, so casting between the two sides would
    /// not do. Values without a counterpart fall back silently, for example BOU to INVALID and
    /// OTHER to MALE, which the empty log confirms. An unknown character class is logged and gives
    /// INVALID, whereas an unknown attack type throws.
    /// </summary>
    [Fact]
    public void View_enumerations_follow_their_own_order()
    {
        Assert.Equal(ViewModel.AttackType.SLASHING, GameFlowUtils.GetViewAttackType(AttackCategory.SLASH));
        Assert.Equal(ViewModel.AttackType.BLOW, GameFlowUtils.GetViewAttackType(AttackCategory.BLOW));
        Assert.Equal(AttackCategory.SHOOT, ViewModel.AttackType.SHOOTING.ToAttackCategory());
        Assert.Throws<ArgumentOutOfRangeException>(() => ((ViewModel.AttackType)9).ToAttackCategory());
        Assert.Equal(ViewModel.AttributesType.BLIGHT, GameFlowUtils.GetViewAttribute(Attributes.LIGHT));
        Assert.Equal(ViewModel.VekType.MACHINE, GameFlowUtils.GetViewVekType(VEKType.KI));
        Assert.Equal(ViewModel.VekType.INVALID, GameFlowUtils.GetViewVekType(VEKType.BOU));
        Assert.Equal(VEK.Range.INVALID, GameFlowUtils.GetViewVekRange(AttackRange.MIDDLE));
        Assert.Equal(VEK.Range.LONG, GameFlowUtils.GetViewVekRange(AttackRange.LONG));
        Assert.Equal(Character.Gender.MALE, GameFlowUtils.GetViewCharacterGender(Gender.OTHER));
        Assert.Equal(Gear.GearCategory.REINFORCE, GameFlowUtils.GetViewGearCategory(GearCategory.reinforce_skill));
        Assert.Equal(ViewModel.ClassType.HARD, GameFlowUtils.GetViewClassType(CharacterClass.GEKI));
        Assert.Empty(logged);
        Assert.Equal(ViewModel.ClassType.INVALID, GameFlowUtils.GetViewClassType((CharacterClass)8));
        Assert.Equal("unsupported character class:8", Assert.Single(logged).text);
    }

    /// <summary>
    /// The category's number decides between buff, debuff and ailment, and the flags then name the
    /// target. The supporter flag has no effect for an enemy, as the third case shows. 400 still
    /// counts as a buff, but 401 is outside the ranges and gives None.
    /// </summary>
    [Theory]
    [InlineData(true, false, 0, EffectiveType.BuffToPlayer)]
    [InlineData(true, true, 400, EffectiveType.BuffToSupporter)]
    [InlineData(false, true, 250, EffectiveType.DebuffToEnemy)]
    [InlineData(true, true, 300, EffectiveType.AilmentToSupporter)]
    [InlineData(true, false, 401, EffectiveType.None)]
    public void Log_kinds_follow_the_category_range_and_the_target(
        bool isPlayer,
        bool isSupporter,
        int category,
        EffectiveType expected
    ) => Assert.Equal(expected, GameFlowUtils.GetLogType(isPlayer, isSupporter, (BufferEffect.ECategory)category));

    [Fact]
    public void Time_stamps_count_whole_seconds_from_the_epoch_in_utc()
    {
        // Nine o'clock at an offset of nine hours is midnight UTC, the first second of 2024. The
        // second check cuts 1.999 seconds to 1, so fractions are not rounded up.
        var local = new DateTimeOffset(2024, 1, 1, 9, 0, 0, TimeSpan.FromHours(9)).UtcDateTime;
        Assert.Equal(1704067200, GameFlowUtils.GetUnixTimeStamp(local));
        Assert.Equal(1, GameFlowUtils.GetUnixTimeStamp(DateTime.UnixEpoch.AddMilliseconds(1999)));
    }

    /// <summary>
    /// Skill 41 replaces 40 only when the event's type equals the character's. The first case shows
    /// that two INVALID types do not count as a match.
    /// </summary>
    [Theory]
    [InlineData(EventType.INVALID, EventType.INVALID, 40u)]
    [InlineData(EventType.GENERAL, EventType.GENERAL, 41u)]
    [InlineData(EventType.RANKING, EventType.GENERAL, 40u)]
    [InlineData(EventType.GENERAL, EventType.INVALID, 40u)]
    public void An_open_event_of_the_characters_type_swaps_in_its_event_skill(
        EventType eventType,
        EventType characterType,
        uint expected
    )
    {
        MasterTables.Put(
            b =>
                [
                    MasterPersonalSkillRow.CreateMasterPersonalSkillRow(b, id: 40),
                    MasterPersonalSkillRow.CreateMasterPersonalSkillRow(b, id: 41),
                ],
            MasterPersonalSkill.GetRootAsMasterPersonalSkill
        );
        MasterTables.Put(
            b => [MasterEventRow.CreateMasterEventRow(b, id: 7, number: 1, type: eventType, week: 127)],
            MasterEvent.GetRootAsMasterEvent
        );
        MasterTables.Put(_ => [], MasterEventTime.GetRootAsMasterEventTime);
        var character = CharacterRow(characterType);

        // The time is passed in, so whether the event is open does not depend on the clock of the
        // machine running the test.
        var skill = GameFlowUtils.GetCharacterPersonalSkill(
            character,
            new DateTime(2026, 3, 4, 12, 0, 0, DateTimeKind.Utc)
        );

        Assert.Equal(expected, skill.Id);
    }

    private static WeakPoint Point(WeakPointType type, float value) => new() { weakPointType = type, value = value };

    /// <summary>
    /// The enemy's class goes into the to column, since the rate describes damage dealt by from
    /// against to. The returned offset is only valid in the builder that was passed in.
    /// </summary>
    private static int ClassRate(FlatBufferBuilder b, CharacterClass from, CharacterClass to, uint rate) =>
        MasterCharacterClassDamageRateRow.CreateMasterCharacterClassDamageRateRow(b, from: from, to: to, rate: rate);

    /// <summary>
    /// Builds a single row outside MasterTables by making it the root of its own buffer and reading
    /// it back. The 64 is only the starting size, as the builder grows when needed. Skill 40 is the
    /// normal one and 41 the one for events.
    /// </summary>
    private static MasterCharacterRow CharacterRow(EventType eventType)
    {
        var b = new FlatBufferBuilder(64);
        b.Finish(
            MasterCharacterRow.CreateMasterCharacterRow(
                b,
                master_personal_skill_id: 40,
                event_type_1: eventType,
                overwrite_master_personal_skill_id: 41
            )
        );
        return MasterCharacterRow.GetRootAsMasterCharacterRow(new ByteBuffer(b.SizedByteArray()));
    }

    /// <summary>
    /// Resistances that are not passed stay at the field default of 0, which counts as cannot be
    /// hit and not as neutral. The class is fixed to RIKI to match the damage rates put by the
    /// test.
    /// </summary>
    private static MasterEnemyRow Enemy(float fire, float slash, float blow)
    {
        var b = new FlatBufferBuilder(64);
        b.Finish(
            MasterEnemyRow.CreateMasterEnemyRow(
                b,
                character_class: CharacterClass.RIKI,
                resist_attributes_fire: fire,
                resist_attack_category_slash: slash,
                resist_attack_category_blow: blow
            )
        );
        return MasterEnemyRow.GetRootAsMasterEnemyRow(new ByteBuffer(b.SizedByteArray()));
    }
}
