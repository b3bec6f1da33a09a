namespace CHFSM;

/// <summary>A state entered with a parameter of its own class.</summary>
public class State<StateParameter> : State
    where StateParameter : Parameter
{
    public ToStateMachineTransition<StateParameter> transition;

    public virtual void OnStateEnter(StateParameter parameter) { }

    public void ExecuteOnStateEnter(StateParameter parameter)
    {
        var exitsBefore = exitCount;
        StateTrace.Enter(this);
        OnStateEnter(parameter);
        // The handler may already have left this state; its child machine then stays closed.
        if (transition == null || exitCount != exitsBefore)
        {
            return;
        }
        child = transition.stateMachine;
        transition.ExecuteOnTransite();
    }
}
