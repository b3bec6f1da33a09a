using System.Globalization;

/// <summary>
/// The errors of a test-battle run, one list per quest level under "{quest id}-{level}", in the order the levels were
/// first played. A level with an empty list was played without error.
/// </summary>
public class BattleErrorContainer
{
    public const string NotSetMessage = "CurrentQuestLevel is not set";

    /// <summary>The whole map, which a caller may replace with its own; a map it must be, never null.</summary>
    public Dictionary<string, List<Exception>> Errors { get; set; } = new();

    public string CurrentKey { get; private set; }

    public static string GetKey(Nemor.MasterQuestLevelRow questLevel) =>
        string.Format(CultureInfo.InvariantCulture, "{0}-{1}", questLevel.MasterQuestId, questLevel.QuestLevel);

    /// <summary>Makes the level current; a level played again keeps collecting into its list.</summary>
    public void SetCurrentQuestLevel(Nemor.MasterQuestLevelRow questLevel)
    {
        CurrentKey = GetKey(questLevel);
        if (!Errors.ContainsKey(CurrentKey))
            Errors[CurrentKey] = [];
    }

    // A map put in place of the run's own may lack the current level: the error starts its list there rather than
    // being lost to a missing key in the middle of the run, and a level without a list counts no errors.
    public void AddError(Exception error)
    {
        var key = Current();
        if (!Errors.TryGetValue(key, out var list))
            Errors[key] = list = [];
        list.Add(error);
    }

    public int ErrorCount => Errors.TryGetValue(Current(), out var list) ? list.Count : 0;

    string Current() =>
        string.IsNullOrEmpty(CurrentKey) ? throw new InvalidOperationException(NotSetMessage) : CurrentKey;
}
