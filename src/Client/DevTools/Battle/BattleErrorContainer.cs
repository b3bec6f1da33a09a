using System.Globalization;

/// <summary>
/// The errors of a test-battle run, one list per quest level under "{quest id}-{level}", in the order the levels were
/// first played. A level with an empty list was played without error.
/// </summary>
public class BattleErrorContainer
{
    public const string NotSetMessage = "CurrentQuestLevel is not set";

    public Dictionary<string, List<Exception>> Errors { get; set; } = new();

    public string CurrentKey { get; private set; }

    public static string GetKey(Nemor.MasterQuestLevelRow questLevel) =>
        GetKey(questLevel.MasterQuestId, questLevel.QuestLevel);

    public static string GetKey(uint questId, uint level) =>
        string.Format(CultureInfo.InvariantCulture, "{0}-{1}", questId, level);

    /// <summary>Makes the level current; a level played again keeps collecting into its list.</summary>
    public void SetCurrentQuestLevel(Nemor.MasterQuestLevelRow questLevel)
    {
        CurrentKey = GetKey(questLevel);
        if (!Errors.ContainsKey(CurrentKey))
            Errors[CurrentKey] = [];
    }

    public void AddError(Exception error) => Current().Add(error);

    public int ErrorCount => Current().Count;

    List<Exception> Current()
    {
        if (string.IsNullOrEmpty(CurrentKey))
            throw new InvalidOperationException(NotSetMessage);
        return Errors[CurrentKey];
    }
}
