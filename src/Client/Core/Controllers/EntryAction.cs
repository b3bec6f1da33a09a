using Corvel.FiniteStateMachine;

namespace GameBundle.Actions;

/// <summary>The first action of the game scene; it does nothing.</summary>
public class EntryAction : SimpleState, IStateInitHandler
{
    public void Init() { }

    public override void Enter() { }

    public override void Execute(float deltaTime) { }

    public override void Exit() { }
}
