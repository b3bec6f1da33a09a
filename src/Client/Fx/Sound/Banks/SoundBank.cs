using Engine;

/// <summary>
/// A data asset of keyed sounds. Playing a key asks the sound player for a request and fills it from the entry:
/// clip, pitch, pan, volume, loop, delay and the priority on top of the bank's base.
/// </summary>
public partial class SoundBank : Asset
{
    private static readonly RandomSource random = new(0x50b4);

    public SoundBankType Type = SoundBankType.SYSTEM;
    public List<SoundBankEntry> Bank = [];
    public string bankName = "";
    public string bankSuffix = "";
    public bool useReferenceCount;
    public Nemor.BankPriority basePriority;

    /// <summary>The entry of the key (exact match); a warning and null when there is none.</summary>
    public SoundBankEntry GetEntry(string key)
    {
        if (Bank is null)
        {
            Log.Error("SoundBank does not set in this object");
            return null;
        }
        foreach (var entry in Bank)
            if (entry.Key == key)
                return entry;
        Log.Warning(
            string.Format(System.Globalization.CultureInfo.InvariantCulture, "SoundBank Key {0} is missing", key)
        );
        return null;
    }

    public bool ExistKey(string key)
    {
        if (Bank is null)
        {
            Log.Error("SoundBank does not set in this object");
            return false;
        }
        return Bank.Exists(entry => entry.Key == key);
    }

    public List<string> GetKeys() => Bank.ConvertAll(entry => entry.Key);

    public void Register(SoundBankEntry entry) => Bank.Add(entry);

    public void Clear()
    {
        Bank.Clear();
        Type = SoundBankType.SYSTEM;
    }

    /// <summary>A bank of its own with copies of the entries, which a merge can change without touching this one.</summary>
    public SoundBank Copy()
    {
        var copy = Create<SoundBank>();
        copy.name = name;
        copy.Type = Type;
        copy.bankName = bankName;
        copy.bankSuffix = bankSuffix;
        copy.useReferenceCount = useReferenceCount;
        copy.basePriority = basePriority;
        foreach (var entry in Bank)
            copy.Bank.Add(entry.Copy());
        return copy;
    }

    /// <summary>Takes the other bank's clips for keys both have and appends its new keys, in its order.</summary>
    public void Overwrite(SoundBank other)
    {
        var appended = new List<SoundBankEntry>();
        foreach (var entry in other.Bank)
        {
            var own = Bank.Find(candidate => candidate.Key == entry.Key);
            if (own is not null)
                own.Clips = entry.Clips;
            else
                appended.Add(entry);
        }
        Bank.AddRange(appended);
    }
}
