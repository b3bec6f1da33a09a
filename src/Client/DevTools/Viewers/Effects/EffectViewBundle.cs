using Corvel.FiniteStateMachine;

namespace EffectViewBundle.Actions;

/// <summary>The effect viewer's first action; it does nothing.</summary>
public class EntryAction : SimpleState, IStateInitHandler
{
    public void Init() { }

    public override void Enter() { }

    public override void Execute(float deltaTime) { }

    public override void Exit() { }
}
