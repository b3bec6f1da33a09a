/*
 * Asks the owner's animation component for its state at each check; Init finds that component
 * through the locomotor on the board, so it must run first.
 */
using Corvel.BehaviourTree;

/// <summary>Passes while the owner idles or runs.</summary>
public class CheckIdleDecorator : GameDecorator<CheckIdleDecoratorParameter>
{
    private AnimationComponent mAnimation;

    protected override bool TakesRecordFlag => false;

    public override void Init(BlackBoard board) =>
        mAnimation = board.GetComponent<LocomotorComponent>().GetComponent<AnimationComponent>();

    public override bool Execute(BlackBoard board) => mAnimation.IsIdle() || mAnimation.IsRun();
}
