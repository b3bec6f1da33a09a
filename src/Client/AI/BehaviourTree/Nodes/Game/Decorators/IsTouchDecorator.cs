using Corvel.BehaviourTree;

/// <summary>Passes while the stick is pushed: the touch velocity on the board is above 0.</summary>
public class IsTouchDecorator : GameDecorator<IsTouchDecoratorParameter>
{
    public const string TouchVelocity = "touch.velocity";

    public override bool Execute(BlackBoard board) => board.GetFloat(TouchVelocity) > 0f;
}
