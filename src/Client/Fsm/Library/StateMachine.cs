namespace CHFSM;

/// <summary>A machine has at most one current state; the tree-wide calls walk parents before children.</summary>
public class StateMachine
{
    public State current;

    internal int exitCount;

    public virtual void FixedUpdate(float deltaTime) { }

    public virtual void Update(float deltaTime) { }

    public virtual void OnStateMachineExit() { }

    public virtual void OnApplicationPause(bool pauseStatus) { }

    public void ExecuteFixedUpdate(float deltaTime)
    {
        FixedUpdate(deltaTime);
        current?.ExecuteFixedUpdate(deltaTime);
    }

    public void ExecuteUpdate(float deltaTime)
    {
        Update(deltaTime);
        current?.ExecuteUpdate(deltaTime);
    }

    public void ExecuteOnApplicationPause(bool pauseStatus)
    {
        OnApplicationPause(pauseStatus);
        current?.ExecuteOnApplicationPause(pauseStatus);
    }

    public void ExecuteOnStateMachineExit()
    {
        exitCount++;
        var state = current;
        if (state != null)
        {
            state.ExecuteOnStateExit();
            // A sibling that an exit handler has already entered in the state's place stays current: clearing it would
            // leave that state entered with nothing left to call its exit.
            if (current == state)
            {
                current = null;
            }
        }
        OnStateMachineExit();
    }
}
