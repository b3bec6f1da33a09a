/*
 * Builds the story catalogue as a tree of seasons, chapters and quests by level. The constructor
 * fills it from the top down, because each step looks up its parents among the entries made by the
 * step before, and a row whose parent is not found is left out. Lookups then ask the seasons in
 * table order and return the first match, or null when there is none.
 */
using Nemor;

public static partial class QuestGameData
{
    /// <summary>The quests of story chapters arranged into seasons and chapters, in the order of their tables.</summary>
    public class MainStory
    {
        /// <summary>
        /// Keyed by season id. The insertion order matters: the season without an id is the first
        /// entry, and MainStorySeason finds its successor by position here.
        /// </summary>
        public OrderedDictionary<uint, MainStorySeason> seasons;

        /// <summary>The chapter number that the screens treat as the last chapter of the story.</summary>
        public const uint LAST_CHAPTER_NUMBER = 35;

        public MainStory(QuestManager questManager)
        {
            InitializeMainStorySeasons(questManager);
            InitializeMainStoryChapters(questManager);
            InitializeMainStoryQuests(questManager);
        }

        public List<MainStorySeason> GetAllMainStorySeason() => [.. seasons.Values];

        public MainStorySeason GetMainStorySeason(uint masterSeasonId) => seasons.GetValueOrDefault(masterSeasonId);

        public MainStorySeason GetMainStorySeason() => seasons.Count > 0 ? seasons.GetAt(0).Value : null;

        /// <summary>
        /// Select is lazy, so the search stops at the first season that holds the chapter.
        /// </summary>
        public MainStoryChapter GetMainStoryChapter(uint masterChapterId) =>
            seasons
                .Values.Select(season => season.GetMainStoryChapter(masterChapterId))
                .FirstOrDefault(chapter => chapter != null);

        public MainStoryQuest GetMainStoryQuest(uint masterQuestId, uint questLevel) =>
            seasons
                .Values.Select(season => season.GetMainStoryQuest(masterQuestId, questLevel))
                .FirstOrDefault(quest => quest != null);

        public List<MainStoryQuest> GetAllMainStoryQuest() =>
            [.. seasons.Values.SelectMany(season => season.GetAllMainStoryQuest())];

        /// <summary>
        /// Chapter id 0 marks a quest outside the story; the quest step of the build leaves out
        /// rows by the same test.
        /// </summary>
        public bool IsMainStoryQuest(MasterQuestRow masterQuest) => masterQuest.MasterChapterId != 0;

        private void InitializeMainStorySeasons(QuestManager questManager)
        {
            seasons = new OrderedDictionary<uint, MainStorySeason>();
            // TryAdd keeps the first row of a repeated id, and the season object made for a later
            // one is discarded.
            foreach (var row in questManager.questSeasonMaster.FindAll(static _ => true))
                seasons.TryAdd(row.Id, new MainStorySeason(this, row));
        }

        // The catalogue's own rule: each season keeps the first row of a chapter id, and a lookup by id takes the
        // first season in table order that holds it.
        private void InitializeMainStoryChapters(QuestManager questManager)
        {
            foreach (var row in questManager.questChapterMaster.FindAll(static _ => true))
                GetMainStorySeason(row.MasterSeasonId)?.AddMainStoryChapter(row);
        }

        private void InitializeMainStoryQuests(QuestManager questManager)
        {
            // The level table can name a quest once per level, so each quest row is looked up once
            // and remembered. A missing row is remembered as null, which also spares a second
            // search.
            var questRows = new Dictionary<uint, MasterQuestRow>();
            // Walking levels instead of quests gives each level of a quest its own entry: quest 10
            // with levels 1 and 2 is added twice, under different level keys.
            foreach (var level in questManager.questLevelMaster.GetAll())
            {
                uint id = level.MasterQuestId;
                if (!questRows.TryGetValue(id, out var questRow))
                {
                    questRow = questManager.questMaster.Find(id);
                    questRows[id] = questRow;
                }

                if (questRow == null || questRow.MasterChapterId == 0)
                    continue;
                var chapter = GetMainStoryChapter(questRow.MasterChapterId);
                var quest = questManager.GetQuest(id, level.QuestLevel);
                if (chapter != null && quest != null)
                    chapter.AddMainStoryQuest(quest);
            }
        }
    }
}
