using System.Text;

namespace Corvel.GOAP;

/// <summary>
/// A world state of named true/false facts. States are equal by content: their facts sorted by
/// name, each followed by True or False. An absent fact meets no precondition.
/// </summary>
public abstract class GOAPState
{
    protected Dictionary<string, bool> states;

    protected GOAPState()
        : this(new Dictionary<string, bool>(StringComparer.Ordinal)) { }

    /// <summary>A state around the given map itself, not a copy.</summary>
    protected GOAPState(Dictionary<string, bool> states) => this.states = states;

    public bool this[string name]
    {
        get => states[name];
        set => states[name] = value;
    }

    public bool HasState(string name) => states.ContainsKey(name);

    /// <summary>Writes every fact of the source into this state; facts only here stay.</summary>
    public void Copy(GOAPState src)
    {
        foreach (var (name, value) in src.states)
            states[name] = value;
    }

    /// <summary>The facts of the other state that this one lacks or holds with the other value.</summary>
    public int DistanceTo(GOAPState to)
    {
        var distance = 0;
        foreach (var (name, value) in to.states)
        {
            if (!states.TryGetValue(name, out var mine) || mine != value)
                distance++;
        }
        return distance;
    }

    public bool Achieved(GOAPState another) => DistanceTo(another) == 0;

    /// <summary>Refreshes the facts from the game; true when a new plan is needed.</summary>
    public abstract bool Changed();

    public virtual void Release() => states.Clear();

    public override bool Equals(object obj) => obj is GOAPState other && Text() == other.Text();

    public override int GetHashCode() => StringComparer.Ordinal.GetHashCode(Text());

    public override string ToString() => Text();

    private string Text()
    {
        var text = new StringBuilder();
        foreach (var name in states.Keys.OrderBy(k => k, StringComparer.Ordinal))
            text.Append(name).Append(states[name] ? "True" : "False");
        return text.ToString();
    }

    internal IReadOnlyDictionary<string, bool> Facts => states;
}
