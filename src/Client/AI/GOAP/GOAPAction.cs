using System.Globalization;

namespace Corvel.GOAP;

/// <summary>An action of a plan: true/false preconditions and effects, and a cost.</summary>
public class GOAPAction
{
    public enum ActionStatus
    {
        Init = 0,
        Working = 1,
        Done = 2,
    }

    public string Name;
    public int Cost;
    public ActionStatus Status;
    public Dictionary<string, bool> Preconditions = new(StringComparer.Ordinal);
    public Dictionary<string, bool> Effects = new(StringComparer.Ordinal);

    public GOAPAction(string name, int cost)
    {
        Name = name;
        Cost = cost;
        Status = ActionStatus.Init;
    }

    public override string ToString() => "Action(" + Name + ": " + Cost.ToString(CultureInfo.InvariantCulture) + ")";

    public virtual void Init() { }

    public virtual void Enter() { }

    /// <summary>Runs one step; an action ends itself by setting Status to Done.</summary>
    public virtual void Execute(float deltaTime) { }

    public virtual void Exit() { }

    public virtual void Release()
    {
        // A second release finds the maps already dropped.
        Preconditions?.Clear();
        Effects?.Clear();
        Preconditions = null;
        Effects = null;
    }

    public void AddPrecondition(string key, bool value) => Preconditions[key] = value;

    public void AddEffect(string key, bool value) => Effects[key] = value;

    public bool Satisfied(GOAPState state)
    {
        foreach (var (key, value) in Preconditions)
        {
            if (!state.HasState(key) || state[key] != value)
                return false;
        }
        return true;
    }

    public void Apply(GOAPState state)
    {
        foreach (var (key, value) in Effects)
            state[key] = value;
    }
}
