using Engine;

/// <summary>A supporter's talk lines by message id; one of a message id's lines is picked at random each time.</summary>
public class SupporterTalkBank : Behaviour
{
    /// <summary>One line: its text and its voice name.</summary>
    public class SupporterTalkContainer
    {
        public string message = "";
        public string voice = "";

        public bool IsValid => !string.IsNullOrEmpty(message);
    }

    private readonly Dictionary<string, List<SupporterTalkContainer>> lines = new(StringComparer.Ordinal);

    /// <summary>Every registered line in registration order.</summary>
    public readonly List<(string Key, string Value, string Voice)> Lines = [];

    /// <summary>Which of a message id's lines is said; seeded, so a replay says the same lines.</summary>
    public static RandomSource Random = new(0);

    public void Register(string key, string value, string voice)
    {
        if (!lines.TryGetValue(key, out var list))
        {
            list = new List<SupporterTalkContainer>();
            lines.Add(key, list);
        }
        list.Add(new SupporterTalkContainer { message = value, voice = voice });
        Lines.Add((key, value, voice));
    }

    public SupporterTalkContainer GetMessage(string id)
    {
        if (!lines.TryGetValue(id, out var list) || list.Count == 0)
        {
            Log.Warning("talk_bank doesn't contain " + id);
            return new SupporterTalkContainer();
        }
        return list[Random.Range(0, list.Count)];
    }
}
