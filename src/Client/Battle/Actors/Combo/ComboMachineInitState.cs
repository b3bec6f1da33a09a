/*
 * Entering resets the owner's sequencer before entering it; the first Execute then steps it once
 * and, in the same call, hands over to the owner's AttackState.
 */
using Corvel.FiniteStateMachine;

/// <summary>Starts the first attack and runs its first frame.</summary>
public class ComboMachineInitState : State<ComboMachine>
{
    public override void Enter()
    {
        var owner = stateMachine.Owner;
        owner.Sequencer.Reset();
        owner.Sequencer.Enter();
    }

    public override void Execute(float deltaTime)
    {
        var owner = stateMachine.Owner;
        owner.Sequencer.Execute(deltaTime);
        owner.ChangeState(owner.AttackState);
    }

    public override void Exit() { }
}
