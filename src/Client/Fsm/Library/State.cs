namespace CHFSM;

/// <summary>
/// A node of the tree. A state may own a child machine, entered after the state's own enter handler and
/// exited before its exit handler.
/// </summary>
public class State
{
    public StateMachine child;

    // Counts exits so that an enter that was overtaken by a transition fired from inside its own handler
    // does not go on to enter a child machine.
    internal int exitCount;

    public virtual void FixedUpdate(float deltaTime) { }

    public virtual void Update(float deltaTime) { }

    public virtual void OnStateExit() { }

    public virtual void OnApplicationPause(bool pauseStatus) { }

    public void ExecuteFixedUpdate(float deltaTime)
    {
        FixedUpdate(deltaTime);
        child?.ExecuteFixedUpdate(deltaTime);
    }

    public void ExecuteUpdate(float deltaTime)
    {
        Update(deltaTime);
        child?.ExecuteUpdate(deltaTime);
    }

    public void ExecuteOnApplicationPause(bool pauseStatus)
    {
        OnApplicationPause(pauseStatus);
        child?.ExecuteOnApplicationPause(pauseStatus);
    }

    public void ExecuteOnStateExit()
    {
        exitCount++;
        var machine = child;
        if (machine != null)
        {
            machine.ExecuteOnStateMachineExit();
            // An exit handler below may have entered this state again with a fresh child machine; that one stays.
            if (child == machine)
            {
                child = null;
            }
        }
        OnStateExit();
    }
}
