using Corvel.FiniteStateMachine;

namespace ActionViewBundle.Actions;

/// <summary>The action viewer's first action; the viewer's own set-up replaces it, so it is never run.</summary>
public class EntryAction : SimpleState, IStateInitHandler
{
    public void Init() { }

    public override void Enter() { }

    public override void Execute(float deltaTime) { }

    public override void Exit() { }
}
