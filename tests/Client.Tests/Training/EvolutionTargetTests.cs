/*
 * Checks which weapon a stored weapon evolves into and how the evolution screen's model is filled
 * around that answer. Both tests put weapon 1, of table row 10, into the fixture's store and
 * unload the weapon table as their last step, since the earlier steps need its rows. The second
 * test passes one model through several screens, so what an earlier screen left in it can be seen.
 */
using Client.Tests.Data;
using Nemor;
using Nemor.ViewModel;
using Xunit;

namespace Client.Tests.Training;

/// <summary>What a stored weapon evolves into, by the weapon table; weapon 10 becomes weapon 11.</summary>
[Collection(Client.Tests.AI.EngineStatics.Name)]
public sealed class EvolutionTargetTests : UnitsFixture
{
    [Fact]
    public void The_target_is_its_table_row_and_zero_for_an_unknown_weapon_or_a_table_not_loaded()
    {
        store.veks[1] = CreateVek(Vek(1, master: 10));
        var state = new TrainingEvolutionVEKMainState();

        Assert.Equal(11u, state.GetEvolutionVEKId(1));
        Assert.Equal(0u, state.GetEvolutionVEKId(2));

        // Weapon 1 is still stored and gave 11 above, so this zero comes from the missing table
        // alone.
        MasterTables.Unload<MasterVEK>();
        Assert.Equal(0u, state.GetEvolutionVEKId(1));
    }

    [Fact]
    public void The_screen_fills_without_the_weapon_table_and_a_missing_weapon_keeps_the_chosen_materials()
    {
        store.veks[1] = CreateVek(Vek(1, master: 10));
        var model = new EnhanceEvolution();
        Screen(1).InitializeViewModel(model);
        Assert.Equal(10u, model.before.masterId);
        Assert.Equal(11u, model.after.masterId);

        var chosen = new EnhanceEvolution.Material { vek = model.before, amount = 1 };
        model.materials = [chosen];
        // The store holds no weapon 2. The model still carries weapon 1's data, so the test sees
        // that the weapon shown is cleared while the very same material object stays.
        Screen(2).InitializeViewModel(model);
        Assert.Equal(0u, model.before.masterId);
        Assert.Same(chosen, Assert.Single(model.materials));

        // With a stored weapon but no table, the materials are emptied, unlike in the
        // missing-weapon case above.
        MasterTables.Unload<MasterVEK>();
        Screen(1).InitializeViewModel(model);
        Assert.Equal(0u, model.after.masterId);
        Assert.Empty(model.materials);
    }

    private static TrainingEvolutionVEKMainState Screen(uint targetVEKId) =>
        new()
        {
            parameter = new TrainingEvolutionVEKMainStateParameter(
                new TrainingEvolutionVEKStateMachineParameter(
                    new TrainingEvolutionVEKStateParameter(
                        new TrainingStateMachineParameter(
                            new TrainingStateParameter(Client.Tests.Quest.QuestTestParameters.QuestMachine())
                        ),
                        targetVEKId
                    ),
                    null,
                    null,
                    null
                ),
                TrainingEvolutionVEKMainStateParameter.SetupType.Initialize
            ),
        };
}
