using Corvel.FiniteStateMachine;

namespace DebugModelBundle.Actions;

/// <summary>The model viewer scene's first action; it does nothing.</summary>
public class EntryAction : SimpleState, IStateInitHandler
{
    public void Init() { }

    public override void Enter() { }

    public override void Execute(float deltaTime) { }

    public override void Exit() { }
}
