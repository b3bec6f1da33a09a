using System.Reflection;

namespace CHFSM;

/// <summary>One machine: its class name, the names of its states and its initial edge.</summary>
public class StateMachineConfig : NamedConfig
{
    public string[] m_States = [];
    public ToStateTransitionConfig m_InitialStateTransition;

    private ClassRegistry.Entry? type;
    private FieldInfo transitionField;

    public string[] States
    {
        get => m_States;
        set => m_States = value;
    }

    public ToStateTransitionConfig InitialStateTransition
    {
        get => m_InitialStateTransition;
        set => m_InitialStateTransition = value;
    }

    public static StateMachineConfig Find(string name, StateMachineConfig[] stateMachineConfigs) =>
        Array.Find(stateMachineConfigs, c => c.Name == name) ?? throw ConfigErrors.NoMachine(name);

    /// <summary>Builds this machine with all its states, their edges and, recursively, their child machines.</summary>
    public StateMachine CreateInstance(Config config)
    {
        type ??= Resolved.Class(Resolved.FullName(config, Name));
        transitionField ??= Resolved.Field(type.Value.Type, "transition");
        var machine = (StateMachine)type.Value.Create();
        var states = StateConfig.CreateInstance(config, machine, States);
        if (InitialStateTransition != null)
        {
            transitionField.SetValue(machine, InitialStateTransition.CreateInstance(config, machine, states));
        }
        return machine;
    }
}
