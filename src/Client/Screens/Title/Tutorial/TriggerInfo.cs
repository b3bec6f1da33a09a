/*
 * Turns a tutorial table row plus the player's cleared flag into the mutable record that Build
 * sorts into the main list or the extension dictionary.
 */
using Nemor;

public partial class TutorialManager
{
    /// <summary>One tutorial step as the table gives it, with whether the player has cleared it.</summary>
    public class TriggerInfo
    {
        public TutorialId masterTutorialId;
        public uint masterQuestId;
        public uint questLevel;
        public uint supporterId;
        public uint order;
        /// <summary>
        /// After a restart, InitialTrigger walks back to the nearest step with this set: with steps
        /// 0 to 3 cleared and only step 2 marked, play resumes at 2, not 4.
        /// </summary>
        public bool isRecoveryPoint;
        public string scenarioName;
        public string scenarioScene;
        public uint masterTipsScenarioId;
        /// <summary>
        /// Keeps the step out of triggerList, so it never becomes nextTrigger.
        /// </summary>
        public bool isExtension;
        public bool isCleared;

        public static TriggerInfo From(MasterTutorialRow row, bool cleared) =>
            new()
            {
                masterTutorialId = row.Id,
                masterQuestId = row.MasterQuestId,
                questLevel = row.QuestLevel,
                supporterId = row.SupporterId,
                order = row.Order,
                isRecoveryPoint = row.RecoveryPoint != 0,
                scenarioName = row.Scenario,
                scenarioScene = row.Scene,
                masterTipsScenarioId = row.MasterTipsScenarioId,
                isExtension = row.Extension != 0,
                isCleared = cleared,
            };
    }
}
