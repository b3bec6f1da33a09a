namespace CHFSM;

/// <summary>A machine entered with a parameter; its initial edge enters the first state.</summary>
public class StateMachine<StateMachineParameter> : StateMachine
    where StateMachineParameter : Parameter
{
    public ToStateTransition<StateMachineParameter> transition;

    public virtual void OnStateMachineEnter(StateMachineParameter parameter) { }

    public void ExecuteOnStateMachineEnter(StateMachineParameter parameter)
    {
        var exitsBefore = exitCount;
        OnStateMachineEnter(parameter);
        // A handler that closed this machine (through an edge of an outer machine) ends the entry here: entering the
        // first state after that would leave it running under a machine that has already been exited.
        if (transition == null || exitCount != exitsBefore)
        {
            return;
        }
        current = transition.state;
        transition.ExecuteOnTransite();
    }
}
