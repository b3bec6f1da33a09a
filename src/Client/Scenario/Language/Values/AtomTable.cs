namespace Velloq;

/// <summary>Two-way map between atom names and their numbers. Names are case-sensitive.</summary>
public sealed class AtomTable
{
    public const string NotDefined = "__not_defined__";

    public int id;
    public Dictionary<string, int> table = new(StringComparer.Ordinal);
    public Dictionary<int, string> rtable = new();

    /// <summary>The name's number, handing out the next counted number when the name is new.</summary>
    public int Register(string name)
    {
        if (table.TryGetValue(name, out var known))
            return known;
        var number = id++;
        table[name] = number;
        rtable[number] = name;
        return number;
    }

    /// <summary>Records the pair both ways, overwriting; explicit numbers never move the counter.</summary>
    public int Register(string name, int value)
    {
        table[name] = value;
        rtable[value] = name;
        return value;
    }

    public int Lookup(string name) => table.TryGetValue(name, out var number) ? number : -1;

    public bool Exists(string name) => table.ContainsKey(name);

    public string ReverseLookup(int number) => rtable.TryGetValue(number, out var name) ? name : NotDefined;

    public void Dump()
    {
        Console.WriteLine("--- atom_table----");
        foreach (var (name, number) in table)
            Console.WriteLine(
                string.Format(System.Globalization.CultureInfo.InvariantCulture, "atom {0} = {1}", name, number)
            );
        Console.WriteLine("--- end atom_table----");
    }

    public void Destroy()
    {
        table.Clear();
        rtable.Clear();
        table = null;
        rtable = null;
    }
}
