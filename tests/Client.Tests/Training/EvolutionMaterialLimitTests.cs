using Nemor;
using Nemor.ViewModel;
using Xunit;

namespace Client.Tests.Training;

/// <summary>
/// Which weapons the evolution's material selection still offers: as many units as the base has stars, counted with
/// stacked amounts.
/// </summary>
public sealed class EvolutionMaterialLimitTests
{
    // Candidates: a free one, a locked one, an equipped one, a stack and another free one; the limit is 4. Each pair
    // of the choice is (index, amount).
    [Theory]
    [InlineData(new int[0], new[] { true, false, false, true, true })]
    [InlineData(new[] { 3, 3 }, new[] { true, false, false, true, true })] // three of four: one more may come
    [InlineData(new[] { 3, 3, 0, 1 }, new[] { true, false, false, true, false })] // four: only the chosen stay
    [InlineData(new[] { 3, 5 }, new[] { false, false, false, true, false })] // over the limit as well
    public void Locked_and_equipped_weapons_are_never_offered_and_at_the_limit_only_the_chosen_are(
        int[] choice,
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
                new VEK { id = 6 },
            ],
        };
        for (var i = 0; i < choice.Length; i += 2)
            model.materialInfoList.Add(
                new ModalEnhanceSelect.MaterialInfo
                {
                    id = model.veks[choice[i]].id,
                    index = choice[i],
                    amount = choice[i + 1],
                }
            );

        TrainingEvolutionVEKMaterialSelectMainState.UpdateSelectable(model, 4);

        Assert.Equal(usable, model.veks.Select(v => v.isUseEnabled));
    }

    // A base the store does not hold lists no candidates and has no limit: there is nothing to mark.
    [Fact]
    public void A_selection_without_candidates_marks_nothing()
    {
        var model = new ModalEnhanceSelect { veks = null };

        TrainingEvolutionVEKMaterialSelectMainState.UpdateSelectable(model, 0);

        Assert.Null(model.veks);
    }
}
