using System.Globalization;
using Engine;
using Nemor;

public static partial class QuestGameData
{
    /// <summary>The catalogue: every quest level of the master data by level and quest id, in table order.</summary>
    public partial class QuestManager
    {
        private const string QuestNotFound = "[MasterQuest/id]{0} not found";
        private const string RepeatedLevel = "[MasterQuestLevel/master_quest_id:quest_level]{0} : {1} repeated";
        private const string AppearanceNotFound =
            "[MasterQuestAppearance/master_quest_id:quest_level]{0} : {1} not found";
        private const string UnsupportedAppearance =
            "not supporter appearance type:{0}, master_quest_id:{1}, quest_level:{2}";

        public MasterQuest questMaster { get; }
        public MasterQuestLevel questLevelMaster { get; }
        public MasterQuestMission questMissionMaster { get; }
        public MasterQuestAppearance questAppearanceMaster { get; }
        public MasterQuestCondition questConditionMaster { get; }
        public MasterQuestSeason questSeasonMaster { get; }
        public MasterQuestChapter questChapterMaster { get; }
        public MasterEvent eventMaster { get; }
        public MasterEventTime eventTimeMaster { get; }
        public MasterEventQuest eventQuestMaster { get; }

        public readonly OrderedDictionary<uint, OrderedDictionary<uint, Quest>> questsByLevel = new();

        public QuestManager(
            MasterQuest questMaster,
            MasterQuestLevel questLevelMaster,
            MasterQuestMission questMissionMaster,
            MasterQuestAppearance questAppearanceMaster,
            MasterQuestCondition questConditionMaster,
            MasterQuestSeason questSeasonMaster,
            MasterQuestChapter questChapterMaster,
            MasterEvent eventMaster,
            MasterEventTime eventTimeMaster,
            MasterEventQuest eventQuestMaster
        )
        {
            this.questMaster = questMaster;
            this.questLevelMaster = questLevelMaster;
            this.questMissionMaster = questMissionMaster;
            this.questAppearanceMaster = questAppearanceMaster;
            this.questConditionMaster = questConditionMaster;
            this.questSeasonMaster = questSeasonMaster;
            this.questChapterMaster = questChapterMaster;
            this.eventMaster = eventMaster;
            this.eventTimeMaster = eventTimeMaster;
            this.eventQuestMaster = eventQuestMaster;
        }

        public void Initialize(QuestStruct[] progresses)
        {
            BuildQuestTable();
            SetProgress(progresses);
            UpdateUnlock();
        }

        public void BuildQuestTable()
        {
            ClearQuestTable();
            foreach (var row in questLevelMaster.GetAll())
            {
                var quest = CreateQuest(row);
                if (quest != null)
                    AddQuest(quest);
            }
        }

        public void ClearQuestTable() => questsByLevel.Clear();

        public Quest CreateQuest(MasterQuestLevelRow masterQuestLevel)
        {
            if (masterQuestLevel == null)
                return null;
            uint id = masterQuestLevel.MasterQuestId;
            uint level = masterQuestLevel.QuestLevel;
            var masterQuest = questMaster.Find(id);
            if (masterQuest == null)
            {
                Log.Error(string.Format(CultureInfo.InvariantCulture, QuestNotFound, id, level));
                return null;
            }

            var appearance = questAppearanceMaster.Find(id, level);
            if (appearance == null)
            {
                Log.Error(string.Format(CultureInfo.InvariantCulture, AppearanceNotFound, id, level));
                return null;
            }

            var missions = questMissionMaster.FindAll(masterQuestLevel.MasterQuestMissionId).ToArray();
            var conditions = questConditionMaster.FindAll(id).ToArray();
            return new Quest(masterQuest, masterQuestLevel, appearance, missions, conditions);
        }

        /// <summary>
        /// A second row of the same quest and level keeps the first and is logged as an error rather than ending the
        /// build: the content build already refuses such a pair, and one that slipped through would otherwise stop the
        /// game at every quest answer.
        /// </summary>
        public void AddQuest(Quest quest)
        {
            if (quest == null)
                return;
            uint level = quest.masterQuestLevel.QuestLevel;
            if (!questsByLevel.TryGetValue(level, out var quests))
            {
                quests = new OrderedDictionary<uint, Quest>();
                questsByLevel.Add(level, quests);
            }

            if (!quests.TryAdd(quest.masterQuest.Id, quest))
                Log.Error(string.Format(CultureInfo.InvariantCulture, RepeatedLevel, quest.masterQuest.Id, level));
        }

        public void SetProgress(QuestStruct[] progresses)
        {
            if (progresses == null)
                return;
            foreach (var progress in progresses)
                SetProgress(progress);
        }

        public void SetProgress(QuestStruct progress)
        {
            if (progress == null)
                return;
            var quest = GetQuest(progress.master_quest_id, (uint)progress.level);
            if (quest != null)
                quest.server = progress;
        }

        /// <summary>Unlocks what the client may unlock by itself; never locks a quest again.</summary>
        public void UpdateUnlock()
        {
            foreach (var quest in GetAllQuest())
            {
                if (!quest.server.playable && IsPlayable(quest))
                    quest.server.playable = true;
            }
        }

        public Quest GetQuest(uint masterQuestId, uint questLevel)
        {
            if (!questsByLevel.TryGetValue(questLevel, out var quests))
                return null;
            return quests.GetValueOrDefault(masterQuestId);
        }

        public List<Quest> GetAllQuest()
        {
            var all = new List<Quest>();
            foreach (var level in questsByLevel.Keys.Order())
                all.AddRange(questsByLevel[level].Values);
            return all;
        }

        public bool IsPlayable(Quest quest)
        {
            var appearance = quest.masterQuestAppearance;
            switch (appearance.Type)
            {
                case QuestAppearanceType.INVALID:
                    return true;
                case QuestAppearanceType.CLEAR_COUNT:
                    return IsPlayableClearCount(appearance);
                case QuestAppearanceType.REWARD:
                    return IsPlayableReward(appearance);
                default:
                    Log.Warning(
                        string.Format(
                            CultureInfo.InvariantCulture,
                            UnsupportedAppearance,
                            appearance.Type,
                            appearance.MasterQuestId,
                            appearance.QuestLevel
                        )
                    );
                    return false;
            }
        }

        public bool IsPlayableClearCount(MasterQuestAppearanceRow appearance)
        {
            var target = GetQuest(appearance.TargetMasterQuestId, appearance.TargetQuestLevel);
            return target != null && (long)target.server.clear_count >= appearance.Value;
        }

        /// <summary>Only the server unlocks a reward quest: the quest itself must already be playable.</summary>
        public bool IsPlayableReward(MasterQuestAppearanceRow appearance)
        {
            var quest = GetQuest(appearance.MasterQuestId, appearance.QuestLevel);
            return quest?.server != null && quest.server.playable;
        }
    }
}
