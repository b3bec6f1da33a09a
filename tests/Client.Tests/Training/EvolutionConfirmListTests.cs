using Nemor;
using Xunit;

namespace Client.Tests.Training;

/// <summary>The evolution's list of consumed weapons: a plain copy of its parameter only gives the list touch back.</summary>
public sealed class EvolutionConfirmListTests
{
    [Fact]
    public void A_plain_copy_of_the_list_parameter_does_not_fill_the_list_again()
    {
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
        Assert.Same(list.enhanceEvolutionViewModel, copy.enhanceEvolutionViewModel);
    }
}
