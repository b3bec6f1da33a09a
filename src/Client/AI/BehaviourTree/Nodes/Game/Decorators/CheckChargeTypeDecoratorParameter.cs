/*
 * Names the charge type that CheckChargeTypeDecorator requires the owner player to have.
 */
using Corvel.BehaviourTree;

public class CheckChargeTypeDecoratorParameter : BasicDecoratorParmaeter
{
    public Player.eChargeType checkType;
}

public sealed class CheckChargeTypeDecoratorParameterContainer
    : BehaviourParameterContainer<CheckChargeTypeDecoratorParameter> { }
