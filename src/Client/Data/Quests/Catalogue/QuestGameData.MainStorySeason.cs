/*
 * Holds the chapters of one season and finds the season after it. MainStory creates the seasons,
 * adds their chapters and passes its lookups down to them, and quest lookups go on from here to
 * MainStoryChapter. The reference back to MainStory is what lets a season find its neighbour.
 * Chapters are stored in table order but listed by number.
 */
using Nemor;

public static partial class QuestGameData
{
    /// <summary>One season of the story and its chapters, in chapter table order.</summary>
    public class MainStorySeason
    {
        public readonly MainStory mainStory;
        public readonly MasterQuestSeasonRow masterQuestSeason;
        public readonly OrderedDictionary<uint, MainStoryChapter> chapters = new();

        public MainStorySeason(MainStory mainStory, MasterQuestSeasonRow masterQuestSeason)
        {
            this.mainStory = mainStory;
            this.masterQuestSeason = masterQuestSeason;
        }

        public void AddMainStoryChapter(MasterQuestChapterRow masterQuestChapter)
        {
            // The first row of an id stays, and a later one is ignored; Add would throw on it.
            if (!ContainsMainStoryChapter(masterQuestChapter.Id))
                chapters.Add(masterQuestChapter.Id, new MainStoryChapter(this, masterQuestChapter));
        }

        public bool ContainsMainStoryChapter(uint id) => chapters.ContainsKey(id);

        /// <summary>
        /// Null for an unknown id is what lets MainStory go on to the next season.
        /// </summary>
        public MainStoryChapter GetMainStoryChapter(uint masterChapterId) =>
            chapters.GetValueOrDefault(masterChapterId);

        /// <summary>The chapters that satisfy the predicate, by chapter number.</summary>
        public List<MainStoryChapter> GetMainStoryChapters(Func<MainStoryChapter, bool> predicate)
        {
            // ToList makes a copy, so the sort leaves the stored table order as it is.
            var found = chapters.Values.Where(predicate).ToList();
            found.Sort((a, b) => a.masterQuestChapter.Number.CompareTo(b.masterQuestChapter.Number));
            return found;
        }

        public List<MainStoryChapter> GetAllMainStoryChapter() => GetMainStoryChapters(static _ => true);

        public List<MainStoryChapter> GetOpenedMainStoryChapters()
        {
            // Read once, so one moment decides for the whole list.
            var now = ServerTime.serverTime;
            return GetMainStoryChapters(chapter => chapter.IsOpen(now));
        }

        /// <summary>
        /// Searches by chapter number, so if two chapters hold the quest at this level, the lower
        /// number wins.
        /// </summary>
        public MainStoryQuest GetMainStoryQuest(uint masterQuestId, uint questLevel) =>
            GetAllMainStoryChapter()
                .Select(chapter => chapter.GetMainStoryQuest(masterQuestId, questLevel))
                .FirstOrDefault(quest => quest != null);

        /// <summary>
        /// Follows the stored table order of the chapters, not the number order that
        /// GetAllMainStoryChapter gives.
        /// </summary>
        public List<MainStoryQuest> GetAllMainStoryQuest() =>
            [.. chapters.Values.SelectMany(chapter => chapter.GetAllMainStoryQuest())];

        /// <summary>The season after this one in season table order; the last has none.</summary>
        public MainStorySeason GetNextMainStorySeason()
        {
            var all = mainStory.seasons.Values.ToList();
            // The loop stops one short of the end so that i + 1 stays in range. With seasons A, B
            // and C, B is matched at index 1 and returns C, while C is not compared and falls
            // through to null.
            for (int i = 0; i < all.Count - 1; i++)
            {
                if (all[i].masterQuestSeason.Id == masterQuestSeason.Id)
                    return all[i + 1];
            }

            return null;
        }

        /// <summary>
        /// Checks the season's own dates; the chapters have theirs, tested separately by
        /// MainStoryChapter.IsOpen.
        /// </summary>
        public bool IsOpen(DateTime dateTime) =>
            MasterUtils.IsOpen(dateTime, masterQuestSeason.OpenedAt, masterQuestSeason.ClosedAt);
    }
}
