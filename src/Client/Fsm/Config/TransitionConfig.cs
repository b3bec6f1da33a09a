using System.Reflection;

namespace CHFSM;

/// <summary>One edge of a state, named by its target state.</summary>
public class TransitionConfig
{
    public string m_State = "";

    private ClassRegistry.Entry? type;
    private FieldInfo stateMachineField;
    private FieldInfo fromField;
    private FieldInfo toField;

    public string State
    {
        get => m_State;
        set => m_State = value;
    }

    /// <summary>
    /// Builds the edges of one state: those of its base state first, then its own, so an own edge to the
    /// same target is the one left in the field.
    /// </summary>
    public static List<(string Target, Transition Edge)> CreateInstance(
        Config config,
        StateConfig record,
        StateMachine stateMachine,
        State from,
        Dictionary<StateConfig, State> states
    )
    {
        var edges = new List<(string, Transition)>();
        if (!string.IsNullOrEmpty(record.Base))
        {
            var baseRecord = StateConfig.Find(record.Base, config.States);
            foreach (var edge in baseRecord.Transitions)
            {
                edges.Add((edge.State, edge.CreateInstance(config, stateMachine, from, states)));
            }
        }
        foreach (var edge in record.Transitions)
        {
            edges.Add((edge.State, edge.CreateInstance(config, stateMachine, from, states)));
        }
        return edges;
    }

    /// <summary>Builds this edge from <paramref name="from"/> to the target's instance in the same machine.</summary>
    public Transition CreateInstance(
        Config config,
        StateMachine stateMachine,
        State from,
        Dictionary<StateConfig, State> states
    )
    {
        var target = StateConfig.Find(State, config.States);
        type ??= Resolved.Class(Resolved.FullName(config, State + "Transition"));
        stateMachineField ??= Resolved.Field(type.Value.Type, "stateMachine");
        fromField ??= Resolved.Field(type.Value.Type, "from");
        toField ??= Resolved.Field(type.Value.Type, "to");
        var edge = (Transition)type.Value.Create();
        if (!states.TryGetValue(target, out var to))
        {
            throw ConfigErrors.NotInMachine(stateMachine, State);
        }
        stateMachineField.SetValue(edge, stateMachine);
        fromField.SetValue(edge, from);
        toField.SetValue(edge, to);
        return edge;
    }
}
