/*
 * Enters the weapon enhancement state with a parameter, leaves it and checks that neither the
 * parameter nor the view is still referenced.
 */
using Nemor;

namespace Client.Tests.Training;

/// <summary>The container of a weapon enhancement keeps what it was entered with only while the flow runs.</summary>
public sealed class TrainingFlowContainerTests
{
    [Fact]
    public void Leaving_the_weapon_enhancement_drops_its_parameter_with_its_screen()
    {
        // The parameters nest from the root state machine down to the training one, each wrapping
        // its parent, so they have to be built outermost first.
        var body = new BodyStateMachineParameter(new BodyStateParameter(new RootStateMachineParameter()));
        var game = new GameStateMachineParameter(new GameStateParameter(body), null, null, null);
        var outGame = new OutGameStateMachineParameter(new OutGameStateParameter(game), null, null);
        var parameter = new TrainingEnhanceVEKStateParameter(
            new TrainingStateMachineParameter(new TrainingStateParameter(outGame)),
            7
        );
        var state = new TrainingEnhanceVEKState();
        state.OnStateEnter(parameter);
        // This shows the parameter was really held, so the null after the exit means it was
        // dropped.
        Assert.Same(parameter, state.parameter);

        state.OnStateExit();

        Assert.Null(state.parameter);
        Assert.Null(state.enhanceReinforceVekUIView);
    }
}
