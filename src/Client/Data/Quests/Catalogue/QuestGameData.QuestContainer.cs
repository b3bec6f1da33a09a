using Nemor;

public static partial class QuestGameData
{
    /// <summary>A quest as a screen handles it: the quest with its kind and the last time its lists were built for.</summary>
    public abstract class QuestContainer
    {
        private static readonly TimeSpan JapanOffset = TimeSpan.FromHours(9);
        private static readonly TimeSpan HalfDay = TimeSpan.FromHours(12);
        private const int HalfDayHour = 12;

        public Quest quest;
        public QuestType questType;
        public DateTime? currentUtcDateTime;

        protected QuestContainer(Quest quest, QuestType questType)
        {
            this.quest = quest;
            this.questType = questType;
        }

        public MasterQuestRow masterQuest => quest.masterQuest;
        public MasterQuestLevelRow masterQuestLevel => quest.masterQuestLevel;
        public MasterQuestAppearanceRow masterQuestAppearance => quest.masterQuestAppearance;
        public MasterQuestMissionRow[] masterQuestMissions => quest.masterQuestMissions;
        public MasterQuestConditionRow[] masterQuestConditions => quest.masterQuestConditions;
        public QuestStruct server => quest.server;

        public void SetQuest(Quest quest, QuestType questType)
        {
            this.quest = quest;
            this.questType = questType;
        }

        /// <summary>A quest with sortie conditions never takes a supporter; otherwise only WITHOUT forbids one.</summary>
        public virtual bool CanSelectSupporter() =>
            quest.masterQuestConditions.Length == 0 && masterQuestLevel.SupporterType != SupporterType.WITHOUT;

        public virtual bool ForcedToSelectSupporter() =>
            CanSelectSupporter() && masterQuestLevel.SupporterType == SupporterType.FORCED;

        public virtual bool IsOpen(DateTime utcDateTime) => IsOpened(utcDateTime) && !IsClosed(utcDateTime);

        public virtual bool IsOpened(DateTime utcDateTime) => quest.IsOpened(utcDateTime);

        public virtual bool IsClosed(DateTime utcDateTime) => quest.IsClosed(utcDateTime);

        public virtual bool IsPlayable() => quest.IsPlayable();

        public virtual bool IsNew() => quest.IsNew();

        public virtual bool IsCleared() => quest.IsCleared();

        public virtual bool IsCompleted() => quest.IsCompleted();

        public bool ReachedLimitCount()
        {
            long limit = masterQuestLevel.LimitCount;
            return masterQuestLevel.PlayLimitType switch
            {
                QuestPlayLimitType.PLAY => server.play_count >= limit,
                QuestPlayLimitType.CLEAR => server.clear_count >= limit,
                QuestPlayLimitType.CLEAR_PER_DAY or QuestPlayLimitType.CLEAR_PER_HALF_DAY => server.period_clear_count
                    >= limit,
                _ => false,
            };
        }

        public bool IsLimitCountResetQuest() =>
            masterQuestLevel.PlayLimitType is QuestPlayLimitType.CLEAR_PER_DAY or QuestPlayLimitType.CLEAR_PER_HALF_DAY;

        /// <summary>
        /// Clears the period count once the new time has crossed the reset moment of the previous one; the first
        /// call, on an empty time, never clears.
        /// </summary>
        public void UpdateTime(DateTime utcDateTime)
        {
            currentUtcDateTime ??= utcDateTime;
            if (IsLimitCountResetQuest() && utcDateTime + JapanOffset >= GetResetDateTime())
                server.period_clear_count = 0;
            currentUtcDateTime = utcDateTime;
        }

        /// <summary>The next reset of the period count, in Japan time.</summary>
        public DateTime GetResetDateTime()
        {
            currentUtcDateTime ??= ServerTime.serverTime;
            return GetResetDateTime(currentUtcDateTime.Value + JapanOffset, masterQuestLevel.PlayLimitType);
        }

        /// <summary>The reset after a local time: noon or midnight for half days, midnight for days, else zero.</summary>
        public static DateTime GetResetDateTime(DateTime currentDateTime, QuestPlayLimitType type)
        {
            var nextDate = currentDateTime.Date.AddDays(1);
            return type switch
            {
                QuestPlayLimitType.CLEAR_PER_HALF_DAY => currentDateTime.Hour < HalfDayHour
                    ? currentDateTime.Date + HalfDay
                    : nextDate,
                QuestPlayLimitType.CLEAR_PER_DAY => nextDate,
                _ => default,
            };
        }
    }
}
