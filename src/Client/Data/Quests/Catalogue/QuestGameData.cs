/// <summary>
/// The quest catalogue and its views: every quest level of the master data joined with the player's progress, the
/// main story, the events and the quest a screen has picked. Nothing creates an instance of this holder.
/// </summary>
public static partial class QuestGameData
{
    public const uint QUEST_LEVEL_NORMAL = 1;
    public const uint QUEST_LEVEL_HARD = 2;
}
