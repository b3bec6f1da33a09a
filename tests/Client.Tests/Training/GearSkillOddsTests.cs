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
}
