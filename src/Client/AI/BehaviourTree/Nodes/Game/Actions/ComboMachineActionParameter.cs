/*
 * Names the action that the combo machine is entered with, "attack" by default.
 */
using Corvel.BehaviourTree;

public class ComboMachineActionParameter : BasicActionParmaeter
{
    public string startActionName = "attack";
}

public sealed class ComboMachineActionParameterContainer : BehaviourParameterContainer<ComboMachineActionParameter> { }
