/*
 * Names the sequence a combo opens with; later steps come from the board.
 */
using Corvel.BehaviourTree;

public class NPCComboMachineActionParameter : BasicActionParmaeter
{
    public string startActionName = "attack";
}

public sealed class NPCComboMachineActionParameterContainer
    : BehaviourParameterContainer<NPCComboMachineActionParameter> { }
