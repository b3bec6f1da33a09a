using Client.Tests.Data;
using Nemor;
using Nemor.ViewModel;
using Xunit;

namespace Client.Tests.Training;

/// <summary>
/// Which weapons the material selection still offers. The target, weapon 1 at level 1, reaches its last level (3) at
/// 300 experience.
/// </summary>
[Collection(Client.Tests.AI.EngineStatics.Name)]
public sealed class VekMaterialLimitsTests : UnitsFixture
{
    private const uint Target = 1;

    public VekMaterialLimitsTests()
    {
        MasterTables.Put(
            b =>
                [
                    MasterVEKLevelRow.CreateMasterVEKLevelRow(b, id: 5, vek_level: 1, necessary_exp: 0),
                    MasterVEKLevelRow.CreateMasterVEKLevelRow(b, id: 5, vek_level: 2, necessary_exp: 100),
                    MasterVEKLevelRow.CreateMasterVEKLevelRow(b, id: 5, vek_level: 3, necessary_exp: 300),
                ],
            MasterVEKLevel.GetRootAsMasterVEKLevel
        );
        store.veks[Target] = CreateVek(Vek(Target, master: 10));
    }

    // Candidates: a free one, a locked one, an equipped one and another free one. (index, amount) is the one chosen.
    [Theory]
    [InlineData(-1, 0, 0, new[] { true, false, false, true })]
    [InlineData(0, 9, 0, new[] { true, false, false, true })]
    [InlineData(0, 10, 0, new[] { true, false, false, false })] // ten units: only the chosen one, to take it out
    [InlineData(3, 1, 299, new[] { true, false, false, true })]
    [InlineData(3, 1, 300, new[] { false, false, false, true })] // the target would be full with fewer than ten
    public void Locked_and_equipped_weapons_are_never_offered_and_a_full_choice_leaves_only_the_chosen(
        int index,
        int amount,
        int exp,
        bool[] usable
    )
    {
        var model = new ModalEnhanceSelect
        {
            veks =
            [
                new VEK { id = 2 },
                new VEK { id = 3, isLocked = true },
                new VEK { id = 4, equippedCharacterName = "リオ" },
                new VEK { id = 5 },
            ],
        };
        if (index >= 0)
            model.materialInfoList.Add(
                new ModalEnhanceSelect.MaterialInfo
                {
                    id = model.veks[index].id,
                    index = index,
                    amount = amount,
                }
            );

        TrainingEnhanceVEKMaterialSelectMainState.UpdateSelectable(model, Target, exp);

        Assert.Equal(usable, model.veks.Select(v => v.isUseEnabled));
    }
}
