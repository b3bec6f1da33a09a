/*
 * Creates the edge object that leads a machine into its first state and fills its two ends by
 * reflection.
 */
using System.Reflection;

namespace CHFSM;

/// <summary>The initial edge of a machine, named by its first state.</summary>
public class ToStateTransitionConfig
{
    public string m_State = "";

    private ClassRegistry.Entry? type;
    private FieldInfo fromField;
    private FieldInfo toField;

    public string State
    {
        get => m_State;
        set => m_State = value;
    }

    /// <summary>Builds the nested <c>ToStateTransition</c> of the machine's class.</summary>
    public ToStateTransition CreateInstance(Config config, StateMachine from, Dictionary<StateConfig, State> states)
    {
        // The plus sign is how reflection names nested classes: machine class Foo in namespace N
        // gives "N.Foo+ToStateTransition".
        type ??= Resolved.Class(Resolved.FullName(config, from.GetType().Name + "+ToStateTransition"));
        fromField ??= Resolved.Field(type.Value.Type, "from");
        toField ??= Resolved.Field(type.Value.Type, "to");
        var edge = (ToStateTransition)type.Value.Create();
        var target = StateConfig.Find(State, config.States);
        // The name must match a state record of the configuration and also one of this machine's
        // own states; each failure has its own error.
        if (!states.TryGetValue(target, out var to))
        {
            throw ConfigErrors.NotInMachine(from, State);
        }
        fromField.SetValue(edge, from);
        toField.SetValue(edge, to);
        return edge;
    }
}
