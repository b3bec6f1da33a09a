using Engine;

namespace Corvel.GOAP;

/// <summary>
/// A party member's goal planner for auto play; enabled only while the battle is in auto mode. Declared with what
/// the stage build sets; the planning step is not built yet.
/// </summary>
public class GOAPComponent : Behaviour
{
    public readonly List<GOAPAction> Actions = [];
    public readonly Dictionary<string, bool> GoalState = new(StringComparer.Ordinal);

    public void Init()
    {
        Actions.Clear();
        GoalState.Clear();
    }

    public void AddAction(GOAPAction action) => Actions.Add(action);
}
