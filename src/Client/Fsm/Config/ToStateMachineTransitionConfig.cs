using System.Reflection;

namespace CHFSM;

/// <summary>The child-machine edge of a state, named by the child machine.</summary>
public class ToStateMachineTransitionConfig
{
    public string m_StateMachine = "";

    private ClassRegistry.Entry? type;
    private FieldInfo fromField;
    private FieldInfo toField;

    public string StateMachine
    {
        get => m_StateMachine;
        set => m_StateMachine = value;
    }

    /// <summary>Builds the nested <c>ToStateMachineTransition</c> of the state's class and the child machine.</summary>
    public ToStateMachineTransition CreateInstance(Config config, State from)
    {
        type ??= Resolved.Class(Resolved.FullName(config, from.GetType().Name + "+ToStateMachineTransition"));
        fromField ??= Resolved.Field(type.Value.Type, "from");
        toField ??= Resolved.Field(type.Value.Type, "to");
        var edge = (ToStateMachineTransition)type.Value.Create();
        var machine = StateMachineConfig.Find(StateMachine, config.StateMachines).CreateInstance(config);
        fromField.SetValue(edge, from);
        toField.SetValue(edge, machine);
        return edge;
    }
}
