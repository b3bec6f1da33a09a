/*
 * Selects which of three characters is looked at; a record naming none keeps CurrentTarget, not
 * Self.
 */
using Corvel.BehaviourTree;

public class AttackingCheckDecoratorParameter : BasicDecoratorParmaeter
{
    public enum ETarget
    {
        Self = 0,
        Player = 1,
        CurrentTarget = 2,
    }

    public ETarget target = ETarget.CurrentTarget;
}

public sealed class AttackingCheckDecoratorParameterContainer
    : BehaviourParameterContainer<AttackingCheckDecoratorParameter> { }
