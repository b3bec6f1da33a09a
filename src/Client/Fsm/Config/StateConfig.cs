/*
 * Builds the State objects of a machine and connects them through reflected fields. The static
 * CreateInstance first creates each named state, which recursively builds its child machine, and
 * only then sets the edges. Child machines must therefore not lead back to a machine above them,
 * or the recursion would not end. The looked-up class and fields stay cached on the record for
 * later builds.
 */
using System.Reflection;

namespace CHFSM;

/// <summary>One state: its class name, an optional state whose edges it also gets, its edges and its child machine.</summary>
public class StateConfig : NamedConfig
{
    public TransitionConfig[] m_Transitions = [];
    public ToStateMachineTransitionConfig m_StateMachineTransition;

    private ClassRegistry.Entry? type;
    private FieldInfo transitionField;
    private readonly Dictionary<string, FieldInfo> edgeFields = new();

    public TransitionConfig[] Transitions
    {
        get => m_Transitions;
        set => m_Transitions = value;
    }

    public ToStateMachineTransitionConfig StateMachineTransition
    {
        get => m_StateMachineTransition;
        set => m_StateMachineTransition = value;
    }

    public static StateConfig Find(string name, StateConfig[] stateConfigs) =>
        Array.Find(stateConfigs, c => c.Name == name) ?? throw ConfigErrors.NoState(name);

    /// <summary>Builds one state and, when it has one, its child machine.</summary>
    public State CreateInstance(Config config)
    {
        type ??= Resolved.Class(Resolved.FullName(config, Name));
        // Looked up even for a state without a child machine, so a class lacking this field stops
        // the build.
        transitionField ??= Resolved.Field(type.Value.Type, "transition");
        var state = (State)type.Value.Create();
        if (StateMachineTransition != null && !string.IsNullOrEmpty(StateMachineTransition.StateMachine))
        {
            transitionField.SetValue(state, StateMachineTransition.CreateInstance(config, state));
        }
        return state;
    }

    /// <summary>Builds the states of one machine, then wires every state's edges within that machine.</summary>
    public static Dictionary<StateConfig, State> CreateInstance(
        Config config,
        StateMachine stateMachine,
        string[] stateNames
    )
    {
        var states = new Dictionary<StateConfig, State>();
        foreach (var name in stateNames)
        {
            var record = Find(name, config.States);
            states[record] = record.CreateInstance(config);
        }
        // Needs the finished dictionary: an edge may point to a state listed later, or back to its
        // own state.
        foreach (var (record, state) in states)
        {
            foreach (var (target, edge) in TransitionConfig.CreateInstance(config, record, stateMachine, state, states))
            {
                // Base edges come before own edges in this list, so an own edge to the same target
                // overwrites the inherited one.
                record.EdgeField(target).SetValue(state, edge);
            }
        }
        return states;
    }

    private FieldInfo EdgeField(string target)
    {
        if (!edgeFields.TryGetValue(target, out var field))
        {
            // The target "Idle" is stored in the field "IdleTransition". The type is already set,
            // since the first loop has built this record's state.
            field = Resolved.Field(type!.Value.Type, target + "Transition");
            edgeFields[target] = field;
        }
        return field;
    }
}
