namespace CHFSM;

/// <summary>
/// Reports every state of the tree as it is entered, for tools that watch the game from outside (which states a
/// run has been through). Costs one null test per entry when nobody listens.
/// </summary>
public static class StateTrace
{
    public static event Action<State>? entered;

    internal static void Enter(State state) => entered?.Invoke(state);
}
