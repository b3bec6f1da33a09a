using Client.Tests.Data;
using Nemor;
using Nemor.ViewModel;
using Xunit;

namespace Client.Tests.Training;

/// <summary>
/// The personal skill's figures of the gear material selection. Gear 20 holds skill 40, whose steps go up to added
/// level 2; gear 21 has no skill. The material ratio of rarity 1 is 500 (5 %); the base ratios of skill levels 1, 2
/// and 3 are 800, 600 and 0.
/// </summary>
[Collection(Client.Tests.AI.EngineStatics.Name)]
public sealed class GearSkillOddsTests : UnitsFixture
{
    private const uint Target = 1;

    public GearSkillOddsTests()
    {
        MasterTables.Put(
            b => [MasterGearSkillLevelUpRatioMaterialRow.CreateMasterGearSkillLevelUpRatioMaterialRow(b, 1, 500)],
            MasterGearSkillLevelUpRatioMaterial.GetRootAsMasterGearSkillLevelUpRatioMaterial
        );
        MasterTables.Put(
            b =>
                [
                    MasterGearSkillLevelUpRatioBaseRow.CreateMasterGearSkillLevelUpRatioBaseRow(b, 1, 1, 800),
                    MasterGearSkillLevelUpRatioBaseRow.CreateMasterGearSkillLevelUpRatioBaseRow(b, 1, 2, 600),
                    MasterGearSkillLevelUpRatioBaseRow.CreateMasterGearSkillLevelUpRatioBaseRow(b, 1, 3, 0),
                ],
            MasterGearSkillLevelUpRatioBase.GetRootAsMasterGearSkillLevelUpRatioBase
        );
    }

    private GameData.Gear Own(uint id, uint master, int addLevel = 0)
    {
        var gear = CreateGear(GearOf(id, master: master, addLevel: addLevel));
        store.gears[id] = gear;
        return gear;
    }

    // The base ratio is read at the level reached after inheriting: the target's own added levels count once.
    [Theory]
    [InlineData(0, 0, 0, 0, false, 13)] // level 1: (500 + 800) / 100
    [InlineData(1, 0, 0, 1, false, 11)] // level 2: (500 + 600) / 100, not the level-3 row (5)
    [InlineData(0, 1, 1, 1, false, 11)] // the material passes on its added level
    [InlineData(1, 1, 1, 2, true, 0)] // the inherited levels reach the top: no chance is left
    public void The_skill_chance_reads_the_base_ratio_of_the_level_after_inheriting(
        int targetAdd,
        int materialAdd,
        int inherited,
        int total,
        bool totalMax,
        int probability
    )
    {
        var target = Own(Target, 20, targetAdd);
        Own(2, 20, materialAdd);
        var odds = TrainingEnhanceGearMaterialSelectMainState.GetSkillOdds(
            target,
            [new GearAmountStruct { gear_id = 2, amount = 1 }]
        );
        Assert.Equal(
            new TrainingEnhanceGearMaterialSelectMainState.SkillOdds(
                targetAdd,
                inherited,
                total,
                totalMax,
                probability
            ),
            odds
        );
    }

    [Fact]
    public void A_gear_without_the_skill_passes_nothing_on_and_a_target_without_a_skill_has_no_odds()
    {
        var target = Own(Target, 20);
        Own(2, 21);
        var none = TrainingEnhanceGearMaterialSelectMainState.GetSkillOdds(
            target,
            [new GearAmountStruct { gear_id = 2, amount = 1 }]
        );
        Assert.Equal((0, 0, 0), (none.inherited, none.total, none.probability));

        var plain = Own(3, 21);
        Own(4, 20);
        Assert.Equal(
            default,
            TrainingEnhanceGearMaterialSelectMainState.GetSkillOdds(
                plain,
                [new GearAmountStruct { gear_id = 4, amount = 1 }]
            )
        );
    }

    [Fact]
    public void Locked_and_equipped_candidates_are_never_usable_and_ten_units_leave_only_the_chosen()
    {
        MasterTables.Put(
            b =>
                [
                    MasterGearLevelRow.CreateMasterGearLevelRow(b, id: 6, gear_level: 1, necessary_exp: 0),
                    MasterGearLevelRow.CreateMasterGearLevelRow(b, id: 6, gear_level: 2, necessary_exp: 100),
                    MasterGearLevelRow.CreateMasterGearLevelRow(b, id: 6, gear_level: 3, necessary_exp: 300),
                ],
            MasterGearLevel.GetRootAsMasterGearLevel
        );
        var target = Own(Target, 20);
        var model = new ModalEnhanceSelect
        {
            gears =
            [
                new Gear { id = 2 },
                new Gear { id = 3, isLocked = true },
                new Gear { id = 4, equippedCharacterName = "リオ" },
                new Gear { id = 5 },
            ],
        };
        TrainingEnhanceGearMaterialSelectMainState.UpdateSelectable(model, target);
        Assert.Equal([true, false, false, true], model.gears.Select(g => g.isUseEnabled));

        model.materialInfoList.Add(
            new ModalEnhanceSelect.MaterialInfo
            {
                id = 2,
                index = 0,
                amount = TrainingEnhanceGearMaterialSelectMainState.MaxUnits,
            }
        );
        TrainingEnhanceGearMaterialSelectMainState.UpdateSelectable(model, target);
        Assert.Equal([true, false, false, false], model.gears.Select(g => g.isUseEnabled));
    }

    // The level curve of the kind: the last level (3) at 300 experience; a material at level 1 gives 150.
    private static void LevelCurve() =>
        MasterTables.Put(
            b =>
                [
                    MasterGearLevelRow.CreateMasterGearLevelRow(
                        b,
                        id: 6,
                        gear_level: 1,
                        necessary_exp: 0,
                        reinforce_gain_exp: 150
                    ),
                    MasterGearLevelRow.CreateMasterGearLevelRow(b, id: 6, gear_level: 2, necessary_exp: 100),
                    MasterGearLevelRow.CreateMasterGearLevelRow(b, id: 6, gear_level: 3, necessary_exp: 300),
                ],
            MasterGearLevel.GetRootAsMasterGearLevel
        );

    // Once the chosen experience fills the target's level, a candidate is worth taking only for the skill: those that
    // show a chance while the skill can still rise, and the chosen, to take them out.
    [Theory]
    [InlineData(299, 20, false, 13, new[] { true, true, true })]
    [InlineData(300, 20, false, 13, new[] { true, false, true })]
    [InlineData(300, 20, false, 100, new[] { false, false, true })] // a certain chance counts as a full skill
    [InlineData(300, 20, true, 0, new[] { false, false, true })]
    [InlineData(300, 21, false, 0, new[] { false, false, true })] // no personal skill to raise
    public void A_full_level_leaves_only_the_chosen_and_while_the_skill_can_rise_those_with_a_chance(
        int exp,
        uint targetMaster,
        bool skillTotalMax,
        int chance,
        bool[] usable
    )
    {
        LevelCurve();
        var target = Own(Target, targetMaster);
        var model = new ModalEnhanceSelect
        {
            gears = [new Gear { id = 2, numProbability = 5 }, new Gear { id = 3 }, new Gear { id = 4 }],
            numExp = exp,
            isSkillTotalMax = skillTotalMax,
            numTotalProbability = chance,
        };
        model.materialInfoList.Add(
            new ModalEnhanceSelect.MaterialInfo
            {
                id = 4,
                index = 2,
                amount = 2,
            }
        );

        TrainingEnhanceGearMaterialSelectMainState.UpdateSelectable(model, target);

        Assert.Equal(usable, model.gears.Select(g => g.isUseEnabled));
    }

    // One more unit is of no use once the level is full, unless the material can still raise a skill that is not
    // yet full or certain. The target (added level as given) takes units of gear 2 (150 experience each).
    [Theory]
    [InlineData(20, 0, 20, 0, 1, false)] // 150 experience: the level is not full
    [InlineData(20, 0, 20, 0, 2, false)] // full level, skill chance (1000 + 800) / 100 = 18
    [InlineData(20, 0, 21, 0, 2, true)] // the material has no skill to pass on
    [InlineData(21, 0, 20, 0, 2, true)] // the target has no skill
    [InlineData(20, 1, 20, 1, 2, true)] // the inherited levels reach the top
    [InlineData(20, 0, 20, 0, 19, true)] // (9500 + 800) / 100 caps at 100: certain
    public void One_more_unit_is_useless_once_the_level_is_full_and_the_skill_cannot_rise(
        uint targetMaster,
        int targetAdd,
        uint materialMaster,
        int materialAdd,
        int units,
        bool useless
    )
    {
        LevelCurve();
        var target = Own(Target, targetMaster, targetAdd);
        Own(2, materialMaster, materialAdd);
        List<GearAmountStruct> amounts = [new GearAmountStruct { gear_id = 2, amount = units }];

        Assert.Equal(useless, TrainingEnhanceGearMaterialSelectMainState.WillBeMaxLevel(target, amounts, 2));
        // A material the store does not hold raises nothing.
        if (units == 2)
            Assert.True(TrainingEnhanceGearMaterialSelectMainState.WillBeMaxLevel(target, amounts, 99));
    }
}
