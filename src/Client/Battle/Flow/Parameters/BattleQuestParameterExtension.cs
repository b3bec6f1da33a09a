namespace Nemor;

// Every parameter of the battle's machines descends from the battle's own, which carries the quest from the start.
public partial class BattleStateParameter : BattleQuestParameter { }

/// <summary>The battle's quest as the out-game screens select it.</summary>
public static class BattleQuestParameterExtension
{
    /// <summary>The quest the battle plays, or null (with a warning) for a kind of quest that cannot be selected.</summary>
    public static QuestGameData.SelectedQuestParameter SelectedQuest(this BattleQuestParameter parameter) =>
        QuestGameData.CreateSelectedQuestParameter(
            parameter.questId,
            (uint)parameter.level,
            parameter.eventId,
            parameter.number,
            parameter.questType
        );
}
