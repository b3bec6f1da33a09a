/*
 * Links a quest to its story chapter and finds the quest that follows it. The search goes by quest
 * level and number inside MainStoryChapter, and when the chapter has no next number it moves on
 * through the chapter to the next chapter or season.
 */
using Nemor;

public static partial class QuestGameData
{
    /// <summary>A quest of a story chapter.</summary>
    public class MainStoryQuest : QuestContainer
    {
        private const uint FirstNumber = 1;

        public readonly MainStoryChapter mainStoryChapter;

        public MainStoryQuest(MainStoryChapter mainStoryChapter, Quest quest)
            : base(quest, QuestType.MAIN)
        {
            this.mainStoryChapter = mainStoryChapter;
        }

        public MasterQuestChapterRow masterQuestChapter => mainStoryChapter.masterQuestChapter;
        public MasterQuestSeasonRow masterQuestSeason => mainStoryChapter.masterQuestSeason;

        public bool IsNormalQuest() => quest.masterQuestLevel.QuestLevel == QUEST_LEVEL_NORMAL;

        /// <summary>
        /// Stays on this quest's own level: number 3 leads to number 4 of the same level, or to
        /// null when the chapter has none. Unlike GetNextMainStoryQuest, it answers for levels
        /// other than normal too.
        /// </summary>
        public MainStoryQuest GetNextMainStoryQuestInChapter() =>
            GetMainStoryQuestByNumber(
                mainStoryChapter,
                quest.masterQuestLevel.QuestLevel,
                quest.masterQuest.Number + 1
            );

        /// <summary>Only normal quests have a successor: the next in the chapter, else the first of the next chapter.</summary>
        public MainStoryQuest GetNextMainStoryQuest()
        {
            if (!IsNormalQuest())
                return null;
            var next = GetNextMainStoryQuestInChapter();
            if (next != null)
                return next;
            // One chapter further is tried and no more: if it has no quest numbered 1 on this
            // level, the result is null. Whether the quest found can be played yet is left to the
            // caller.
            var chapter = mainStoryChapter.GetNextMainStoryChapter();
            return chapter == null
                ? null
                : GetMainStoryQuestByNumber(chapter, quest.masterQuestLevel.QuestLevel, FirstNumber);
        }

        /// <summary>
        /// Goes through the quests in the order they were added, so the first of two with the same
        /// number is returned.
        /// </summary>
        public static MainStoryQuest GetMainStoryQuestByNumber(
            MainStoryChapter chapter,
            uint questLevel,
            uint number
        ) => chapter.GetMainStoryQuests(questLevel).FirstOrDefault(quest => quest.masterQuest.Number == number);
    }
}
