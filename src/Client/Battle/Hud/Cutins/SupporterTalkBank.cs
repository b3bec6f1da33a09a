using Engine;

/// <summary>The lines a computer-controlled supporter can say in battle, by message key.</summary>
public class SupporterTalkBank
{
    private readonly RandomSource mRandom;

    public readonly Dictionary<string, List<SupporterTalkContainer>> messages = [];

    public SupporterTalkBank(RandomSource random = null) => mRandom = random ?? RandomSource.shared;

    /// <summary>Appends a line to its key; the same line may be registered twice.</summary>
    public void Register(string key, string value, string voice)
    {
        if (!messages.TryGetValue(key, out var list))
            messages[key] = list = [];
        list.Add(new SupporterTalkContainer(value, voice));
    }

    /// <summary>One line of the key, each with equal chance; an invalid entry when the key has none.</summary>
    public SupporterTalkContainer GetMessage(string key)
    {
        if (!messages.TryGetValue(key, out var list) || list.Count == 0)
        {
            Log.Info("talk_bank doesn't contain " + key);
            return default;
        }
        return list[mRandom.Range(0, list.Count)];
    }

    public void Clear()
    {
        foreach (var list in messages.Values)
            list.Clear();
        messages.Clear();
    }
}
