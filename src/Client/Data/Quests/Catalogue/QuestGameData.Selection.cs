using System.Globalization;
using Engine;
using Nemor;

public static partial class QuestGameData
{
    private const string UnsupportedQuestType = "unsupporterd quest type : {0}";

    /// <summary>The story quest after the selected one; event and sub-story quests have no successor here.</summary>
    public static QuestContainer GetNextQuest(SelectedQuestParameter parameter)
    {
        if (parameter.questType != QuestType.MAIN)
            return null;
        return parameter.GetQuestContainer<MainStoryQuest>()?.GetNextMainStoryQuest();
    }

    public static SelectedQuestParameter CreateMainStoryQuestSelectedQuestParameter(uint masterQuestId, uint questLevel)
    {
        var quest = GameData.instance?.mainStory?.GetMainStoryQuest(masterQuestId, questLevel);
        return quest == null ? null : new SelectedQuestParameter(quest);
    }

    /// <summary>The number argument is not used: the parameter takes the unit's current occurrence.</summary>
    public static SelectedQuestParameter CreateEventQuestSelectedQuestParameter(
        uint masterEventId,
        uint number,
        uint masterQuestId
    )
    {
        var unit = GameData.instance?.eventQuest?.GetEventUnit(masterEventId);
        return unit == null ? null : CreateEventQuestSelectedQuestParameter(unit, masterQuestId);
    }

    public static SelectedQuestParameter CreateEventQuestSelectedQuestParameter(EventUnit unit, uint masterQuestId)
    {
        var quest = unit.GetEventQuest(masterQuestId);
        return quest == null ? null : new SelectedQuestParameter(quest);
    }

    public static SelectedQuestParameter CreateSelectedQuestParameter(
        uint masterQuestId,
        uint questLevel,
        uint masterEventId,
        uint number,
        QuestType questType
    )
    {
        switch (questType)
        {
            case QuestType.MAIN:
                return CreateMainStoryQuestSelectedQuestParameter(masterQuestId, questLevel);
            case QuestType.SUB:
            case QuestType.EVENT:
                return CreateEventQuestSelectedQuestParameter(masterEventId, number, masterQuestId);
            default:
                Log.Warning(string.Format(CultureInfo.InvariantCulture, UnsupportedQuestType, questType));
                return null;
        }
    }

    /// <summary>The quest a battle plays, from the battle's own parameter.</summary>
    public static SelectedQuestParameter CreateSelectedQuestParameter(BattleStateParameter parameter) =>
        parameter.SelectedQuest();
}
