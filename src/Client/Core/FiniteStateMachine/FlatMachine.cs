namespace Corvel.FiniteStateMachine;

/// <summary>
/// The shared mechanics of the two flat machines. A change that pushes keeps the left state on the stack;
/// one that does not tells a destroy-aware state it is gone. The initial state waits in the queue until
/// the first update.
/// </summary>
public abstract class FlatMachine<TState>
    where TState : class
{
    protected TState currentState;
    protected readonly Stack<TState> previousStates = new();
    protected readonly Stack<TState> queue = new();

    public TState CurrentState => currentState;

    public void ChangeState(TState newState) => ChangeState(newState, true);

    public void ChangeState(TState newState, bool push_state)
    {
        if (push_state)
        {
            previousStates.Push(currentState);
        }
        if (currentState != null)
        {
            ExitState(currentState);
            if (!push_state && currentState is IStateDestroyHandler destroyed)
            {
                destroyed.Destroy();
            }
        }
        currentState = newState;
        Attach(newState);
        if (newState is IStateInitHandler handler && !IsInitialized(newState))
        {
            handler.Init();
            MarkInitialized(newState);
        }
        EnterState(newState);
    }

    public void Update(float deltaTime)
    {
        if (queue.Count > 0)
        {
            ChangeState(queue.Pop(), false);
        }
        if (currentState != null)
        {
            ExecuteState(currentState, deltaTime);
        }
    }

    /// <summary>Returns to the state left last; an empty stack is an error, and so is an empty entry.</summary>
    public void RevertToPreviousState()
    {
        var previous = previousStates.Pop() ?? throw new InvalidOperationException("damepo");
        ChangeState(previous, false);
    }

    /// <summary>True only for the exact class: a subclass does not count.</summary>
    public bool IsInState<T>() => currentState != null && currentState.GetType() == typeof(T);

    public void Terminate()
    {
        if (currentState == null)
        {
            return;
        }
        ExitState(currentState);
        previousStates.Push(currentState);
        currentState = null;
    }

    public virtual void Destroy()
    {
        Terminate();
        previousStates.Clear();
    }

    protected abstract void Attach(TState state);

    protected abstract bool IsInitialized(TState state);

    protected abstract void MarkInitialized(TState state);

    protected abstract void EnterState(TState state);

    protected abstract void ExecuteState(TState state, float deltaTime);

    protected abstract void ExitState(TState state);
}
