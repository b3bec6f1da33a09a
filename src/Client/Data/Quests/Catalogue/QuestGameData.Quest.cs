using Nemor;

public static partial class QuestGameData
{
    /// <summary>One quest level: views into the master rows (never copied) and the progress record the store shares.</summary>
    public class Quest
    {
        public readonly MasterQuestRow masterQuest;
        public readonly MasterQuestLevelRow masterQuestLevel;
        public readonly MasterQuestAppearanceRow masterQuestAppearance;
        public readonly MasterQuestMissionRow[] masterQuestMissions;
        public readonly MasterQuestConditionRow[] masterQuestConditions;
        public QuestStruct server;

        public Quest(
            MasterQuestRow masterQuest,
            MasterQuestLevelRow masterQuestLevel,
            MasterQuestAppearanceRow masterQuestAppearance,
            MasterQuestMissionRow[] masterQuestMissions,
            MasterQuestConditionRow[] masterQuestConditions
        )
        {
            this.masterQuest = masterQuest;
            this.masterQuestLevel = masterQuestLevel;
            this.masterQuestAppearance = masterQuestAppearance;
            this.masterQuestMissions = masterQuestMissions;
            this.masterQuestConditions = masterQuestConditions;
            server = DefaultProgress();
        }

        public void SetProgress(QuestStruct server)
        {
            if (server != null)
                this.server = server;
        }

        public MasterQuestMissionRow GetQuestMission(uint number) =>
            masterQuestMissions?.FirstOrDefault(row => row.Number == number);

        public bool IsOpen(DateTime utcDateTime) =>
            MasterUtils.IsOpen(utcDateTime, masterQuestLevel.OpenedAt, masterQuestLevel.ClosedAt);

        public bool IsOpened(DateTime utcDateTime) => MasterUtils.IsOpened(utcDateTime, masterQuestLevel.OpenedAt);

        public bool IsClosed(DateTime utcDateTime) => MasterUtils.IsClosed(utcDateTime, masterQuestLevel.ClosedAt);

        public bool IsPlayable() => server.playable;

        public bool IsNew() => server.playable && server.play_count == 0;

        public bool IsCleared() => server.clear_count > 0;

        /// <summary>An empty mission list counts as completed; an absent one does not.</summary>
        public bool IsCompleted() =>
            server.clear_count > 0 && server.quest_missions != null && server.quest_missions.All(m => m.is_complete);

        private QuestStruct DefaultProgress() =>
            new()
            {
                master_chapter_id = 0,
                master_quest_id = masterQuest.Id,
                level = (int)masterQuestLevel.QuestLevel,
                quest_missions = masterQuestMissions
                    .Select(row => new QuestMissionStruct
                    {
                        master_quest_mission_id = row.Id,
                        number = (int)row.Number,
                    })
                    .ToArray(),
            };
    }
}
