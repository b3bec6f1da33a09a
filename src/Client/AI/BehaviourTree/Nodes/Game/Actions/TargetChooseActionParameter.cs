/*
 * Selects the rule for choosing a target; a new record starts at NEAR, the zero value.
 */
using Corvel.BehaviourTree;

public class TargetChooseActionParameter : BasicActionParmaeter
{
    public enum eChooseType
    {
        NEAR = 0,
        FAR = 1,
        RANDOM = 2,
    }

    public eChooseType chooseType;
}

public sealed class TargetChooseActionParameterContainer : BehaviourParameterContainer<TargetChooseActionParameter> { }
