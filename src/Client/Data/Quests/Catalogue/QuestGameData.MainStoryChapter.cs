/*
 * Holds the quests of one chapter by level and answers whether it is open, locked or cleared and
 * which chapter follows. MainStory adds the quests while it builds the catalogue; later questions
 * go to the MainStoryQuest entries or to the dates of the chapter row. The following chapter is
 * found by its number, not its table position, first in this season and then in the next one.
 */
using Nemor;

public static partial class QuestGameData
{
    /// <summary>One chapter and its quests by level, in quest-level table order.</summary>
    public class MainStoryChapter
    {
        public readonly MainStorySeason mainStorySeason;
        public readonly MasterQuestChapterRow masterQuestChapter;
        /// <summary>
        /// The outer key is the quest level and the inner key the quest id, so one quest may appear
        /// under several levels.
        /// </summary>
        public readonly OrderedDictionary<uint, OrderedDictionary<uint, MainStoryQuest>> quests = new();

        public MainStoryChapter(MainStorySeason mainStorySeason, MasterQuestChapterRow masterQuestChapter)
        {
            this.mainStorySeason = mainStorySeason;
            this.masterQuestChapter = masterQuestChapter;
        }

        public MasterQuestSeasonRow masterQuestSeason => mainStorySeason.masterQuestSeason;

        public void AddMainStoryQuest(Quest quest)
        {
            var story = new MainStoryQuest(this, quest);
            uint level = quest.masterQuestLevel.QuestLevel;
            // The first entry for a quest and level stays. Without this check, Add below would
            // throw on the repeated id.
            if (ContainsMainStoryQuest(quest.masterQuest.Id, level))
                return;
            if (!quests.TryGetValue(level, out var byId))
            {
                byId = new OrderedDictionary<uint, MainStoryQuest>();
                quests.Add(level, byId);
            }

            byId.Add(quest.masterQuest.Id, story);
        }

        public MainStoryQuest GetMainStoryQuest(uint masterQuestId, uint questLevel) =>
            quests.TryGetValue(questLevel, out var byId) ? byId.GetValueOrDefault(masterQuestId) : null;

        public bool ContainsMainStoryQuest(uint masterQuestId, uint questLevel) =>
            GetMainStoryQuest(masterQuestId, questLevel) != null;

        /// <summary>
        /// The list is a new one, so callers may sort or change it without touching the chapter; an
        /// unknown level gives an empty list, not null.
        /// </summary>
        public List<MainStoryQuest> GetMainStoryQuests(uint questLevel) =>
            quests.TryGetValue(questLevel, out var byId) ? [.. byId.Values] : [];

        public List<MainStoryQuest> GetAllMainStoryQuest() => [.. quests.Values.SelectMany(byId => byId.Values)];

        public bool IsOpen(DateTime dateTime) =>
            MasterUtils.IsOpen(dateTime, masterQuestChapter.OpenedAt, masterQuestChapter.ClosedAt);

        /// <summary>A level without quests is locked.</summary>
        public bool IsLocked(uint questLevel) => !GetMainStoryQuests(questLevel).Any(quest => quest.IsPlayable());

        /// <summary>
        /// All is true for an empty list, so a level without quests counts as cleared here,
        /// although IsLocked reports it as locked.
        /// </summary>
        public bool IsClearedAllMainStoryQuest(uint questLevel) =>
            GetMainStoryQuests(questLevel).All(quest => quest.IsCleared());

        /// <summary>
        /// From chapter 3 this looks for number 4. A gap in the numbers gives null just as the end
        /// of the season does.
        /// </summary>
        public MainStoryChapter GetNextMainStoryChapterInSeason() =>
            GetMainStoryChapterByNumber(mainStorySeason, masterQuestChapter.Number + 1);

        /// <summary>The next chapter of this season, else the first chapter of the next season.</summary>
        public MainStoryChapter GetNextMainStoryChapter()
        {
            var next = GetNextMainStoryChapterInSeason();
            if (next != null)
                return next;
            var season = mainStorySeason.GetNextMainStorySeason();
            // Only the season directly after this one is tried, and it must hold a chapter
            // numbered 1; otherwise the result is null. Opening dates are not checked, so the
            // chapter returned may still be closed.
            return season == null ? null : GetMainStoryChapterByNumber(season, 1);
        }

        public static MainStoryChapter GetMainStoryChapterByNumber(MainStorySeason season, uint number) =>
            season.GetAllMainStoryChapter().FirstOrDefault(chapter => chapter.masterQuestChapter.Number == number);
    }
}
