using Corvel.BehaviourTree;

/// <summary>
/// A character's table of hate, one entry per other character, in the order they were entered. Hits raise the
/// hate of the attacker and lower the attacker's hate of the one it hit; the current-target controller enters
/// every target it takes.
/// </summary>
public class EnmityComponent : BasicComponent
{
    private readonly Dictionary<int, Enmity> di = new();

    /// <summary>Adds an entry for <paramref name="id"/>; an entry already there keeps its hate.</summary>
    public void Register(int id, EnmityComponent enmity) => di.TryAdd(id, new Enmity(enmity));

    public Enmity Get(int id) => di.TryGetValue(id, out var entry) ? entry : null;

    public void Clear() => di.Clear();

    /// <summary>The most hated living character's entry; of equal hate, the one entered first.</summary>
    public Enmity Current
    {
        get
        {
            Enmity best = null;
            foreach (var entry in di.Values)
            {
                var table = entry.Target;
                if (table == null || !table.sceneObject)
                {
                    continue;
                }
                var combat = table.GetComponent<CombatComponent>();
                // Only a combat state can say a character is dead; an object without one is never skipped as dead.
                if (combat != null && combat.IsDeadReserve)
                {
                    continue;
                }
                if (best == null || entry.Count > best.Count)
                {
                    best = entry;
                }
            }
            return best;
        }
    }

    public CombatComponent CurrentTarget => Current?.Target?.GetComponent<CombatComponent>();
}
