namespace CHFSM;

/// <summary>The edge into the state class <c>State</c>, fired with that state's parameter.</summary>
public class Transition<State, StateParameter> : Transition
    where State : State<StateParameter>
    where StateParameter : Parameter
{
    public StateMachine stateMachine;
    public State to;

    /// <summary>
    /// Leaves <c>from</c> (its subtree first) and enters <c>to</c>. Fails, changing nothing, when <c>from</c>
    /// is not the machine's current state: a transition fired twice, or by a state already left.
    /// </summary>
    public void Transite(StateParameter parameter)
    {
        var current = stateMachine.current;
        if (current != from)
        {
            throw new InvalidOperationException(
                string.Format(
                    "StateMachine:{0} Current:{1} From:{2}",
                    stateMachine.GetType(),
                    current == null ? "" : current.GetType().ToString(),
                    from.GetType()
                )
            );
        }
        current.ExecuteOnStateExit();
        stateMachine.current = to;
        to.ExecuteOnStateEnter(parameter);
    }
}
