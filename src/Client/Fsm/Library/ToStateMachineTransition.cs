namespace CHFSM;

/// <summary>Base of every child-machine edge.</summary>
public class ToStateMachineTransition { }

/// <summary>The edge from a state over <c>StateParameter</c> into its child machine.</summary>
public abstract class ToStateMachineTransition<StateParameter> : ToStateMachineTransition
    where StateParameter : Parameter
{
    public abstract StateMachine stateMachine { get; }

    public abstract void ExecuteOnTransite();
}

/// <summary>The child-machine edge of a state; <c>OnTransite</c> builds the child machine's parameter.</summary>
public class ToStateMachineTransition<State, StateParameter, StateMachineParameter>
    : ToStateMachineTransition<StateParameter>
    where State : State<StateParameter>
    where StateParameter : Parameter
    where StateMachineParameter : Parameter
{
    public State from;
    public StateMachine<StateMachineParameter> to;

    public override StateMachine stateMachine => to;

    public override void ExecuteOnTransite()
    {
        if (to != null)
        {
            to.ExecuteOnStateMachineEnter(OnTransite(from));
        }
    }

    public virtual StateMachineParameter OnTransite(State from) => default;
}
