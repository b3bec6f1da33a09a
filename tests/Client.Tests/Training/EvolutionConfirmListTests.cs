/*
 * Checks the copy constructors of three parameters in the weapon evolution flow. Each test builds
 * a parameter that asks for set-up, passes it to the constructor taking its own type, and expects
 * the copy to ask for none while the source keeps its request. What the parameter carries must
 * survive the copy: the view model, the material list or the target weapon id. Machine supplies
 * the chain of parent parameters for the main and selection tests, while the list test nests a
 * longer chain of its own.
 */
using Nemor;
using Xunit;

namespace Client.Tests.Training;

/// <summary>
/// The evolution's main state, material selection and list of consumed weapons: a plain copy of their parameters asks
/// for no set-up and only gives touch back.
/// </summary>
public sealed class EvolutionConfirmListTests
{
    [Fact]
    public void A_plain_copy_of_the_list_parameter_does_not_fill_the_list_again()
    {
        // Each parameter wraps the one of the level above it, from the quest machine inwards to
        // the list. The view model enters at the confirm state's parameter and has to come through
        // the levels below; the closing true is what initialized reports.
        var list = new TrainingEvolutionVEKConfirmItemConsumeMainStateParameter(
            new TrainingEvolutionVEKConfirmItemConsumeStateMachineParameter(
                new TrainingEvolutionVEKConfirmItemConsumeStateParameter(
                    new TrainingEvolutionVEKConfirmStateMachineParameter(
                        new TrainingEvolutionVEKConfirmStateParameter(
                            new TrainingEvolutionVEKStateMachineParameter(
                                new TrainingEvolutionVEKStateParameter(
                                    new TrainingStateMachineParameter(
                                        new TrainingStateParameter(
                                            Client.Tests.Quest.QuestTestParameters.QuestMachine()
                                        )
                                    ),
                                    1
                                ),
                                null,
                                null,
                                null
                            ),
                            new Nemor.ViewModel.EnhanceEvolution()
                        ),
                        null,
                        null,
                        null
                    )
                ),
                null,
                null,
                null
            ),
            true
        );

        var copy = new TrainingEvolutionVEKConfirmItemConsumeMainStateParameter(list);

        Assert.True(list.initialized);
        Assert.False(copy.initialized);
        // The same instance is expected, so changes made to the view model through one parameter
        // are seen through the other.
        Assert.Same(list.enhanceEvolutionViewModel, copy.enhanceEvolutionViewModel);
    }

    [Fact]
    public void A_plain_copy_of_the_main_parameter_asks_for_no_set_up()
    {
        var main = new TrainingEvolutionVEKMainStateParameter(
            Machine(),
            TrainingEvolutionVEKMainStateParameter.SetupType.Initialize
        );

        var copy = new TrainingEvolutionVEKMainStateParameter(main);

        // The copy falls back to None instead of taking over Initialize, and the next check shows
        // that copying does not use up the source's request.
        Assert.Equal(TrainingEvolutionVEKMainStateParameter.SetupType.None, copy.setupType);
        Assert.Equal(TrainingEvolutionVEKMainStateParameter.SetupType.Initialize, main.setupType);
        Assert.Equal(7u, copy.targetVEKId);
    }

    [Fact]
    public void A_plain_copy_of_the_selection_parameter_keeps_its_entries_and_builds_nothing()
    {
        // An empty list is enough, because the check below compares the instance and not its
        // contents.
        var materials = new System.Collections.Generic.List<Nemor.ViewModel.EnhanceEvolution.Material>();
        var selection = new TrainingEvolutionVEKMaterialSelectMainStateParameter(
            new TrainingEvolutionVEKMaterialSelectStateMachineParameter(
                new TrainingEvolutionVEKMaterialSelectStateParameter(Machine()),
                null,
                null,
                null
            ),
            materials,
            true
        );

        var copy = new TrainingEvolutionVEKMaterialSelectMainStateParameter(selection);

        Assert.False(copy.initialized);
        Assert.True(selection.initialized);
        Assert.Same(materials, copy.materials);
        Assert.Equal(7u, copy.targetVEKId);
    }

    /// <summary>
    /// Builds the shared parent chain around weapon id 7, which the tests read back as targetVEKId
    /// to show that the id passes through the parents and the copy.
    /// </summary>
    private static TrainingEvolutionVEKStateMachineParameter Machine() =>
        new(
            new TrainingEvolutionVEKStateParameter(
                new TrainingStateMachineParameter(
                    new TrainingStateParameter(Client.Tests.Quest.QuestTestParameters.QuestMachine())
                ),
                7
            ),
            null,
            null,
            null
        );
}
