namespace Affordance;

/// <summary>What an object of the stage offers: its traits by registration order and by name.</summary>
public class Affordance
{
    private readonly List<Trait> affordances = new();
    private readonly Dictionary<string, Trait> dictinoary = new(StringComparer.Ordinal);

    /// <summary>Adds a trait; a later trait of the same name takes the name, both stay in the list.</summary>
    public void Register(Trait trait)
    {
        affordances.Add(trait);
        dictinoary[trait.Name] = trait;
    }

    public List<Trait> GetTables() => affordances;

    public List<Trait> GetSatisfiedTraits(World world) => affordances.Where(t => t.isSatisfied(world)).ToList();

    public bool HasTrait(string name) => dictinoary.ContainsKey(name);

    public Trait GetTrait(string name) => dictinoary.TryGetValue(name, out var trait) ? trait : null;
}
