namespace CHFSM;

/// <summary>
/// The configuration of the whole tree: which machines and states exist, which edges each state has and
/// which state owns which child machine. <see cref="CreateStateMachine{T}"/> builds every object at once.
/// </summary>
public class Config : Engine.Asset
{
    public string m_NameSpace = "";
    public string m_Root = "";
    public StateMachineConfig[] m_StateMachineConfig = [];
    public StateConfig[] m_States = [];

    public string Namespace
    {
        get => m_NameSpace;
        set => m_NameSpace = value;
    }

    public string Root
    {
        get => m_Root;
        set => m_Root = value;
    }

    public StateMachineConfig[] StateMachines
    {
        get => m_StateMachineConfig;
        set => m_StateMachineConfig = value;
    }

    public StateConfig[] States
    {
        get => m_States;
        set => m_States = value;
    }

    /// <summary>Builds the tree under the root machine; a root of another class raises the cast error.</summary>
    public T CreateStateMachine<T>() => (T)(object)StateMachineConfig.Find(Root, StateMachines).CreateInstance(this);
}
