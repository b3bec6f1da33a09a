namespace CHFSM;

/// <summary>Base of every initial edge.</summary>
public class ToStateTransition { }

/// <summary>The initial edge of a machine over <c>StateMachineParameter</c>.</summary>
public abstract class ToStateTransition<StateMachineParameter> : ToStateTransition
    where StateMachineParameter : Parameter
{
    public abstract State state { get; }

    public abstract void ExecuteOnTransite();
}

/// <summary>The initial edge from a machine to its first state; <c>OnTransite</c> builds that state's parameter.</summary>
public class ToStateTransition<StateMachine, StateMachineParameter, StateParameter>
    : ToStateTransition<StateMachineParameter>
    where StateMachine : StateMachine<StateMachineParameter>
    where StateMachineParameter : Parameter
    where StateParameter : Parameter
{
    public StateMachine from;
    public State<StateParameter> to;

    public override State state => to;

    public override void ExecuteOnTransite()
    {
        if (to != null)
        {
            to.ExecuteOnStateEnter(OnTransite(from));
        }
    }

    public virtual StateParameter OnTransite(StateMachine from) => default;
}
