using Server.Master;

namespace Server.Quests;

/// <summary>The quest rows the quest rules read, looked up by quest and level.</summary>
sealed class QuestTables(Catalogue catalogue, DateTimeOffset now)
{
    public DateTimeOffset Now => now;

    /// <summary>The sortie conditions of a quest, whatever its level.</summary>
    public IEnumerable<Row> Conditions(uint questId) =>
        catalogue.Rows("QuestCondition").Where(row => row.UInt("master_quest_id") == questId);

    public IEnumerable<Row> Levels() => catalogue.Rows("QuestLevel").Where(row => Periods.IsOpen(row, now));

    public Row? Level(uint questId, int level) =>
        Levels().FirstOrDefault(row => row.UInt("master_quest_id") == questId && row.Int("quest_level") == level);

    public Row? Quest(uint questId) => catalogue.Rows("Quest").FirstOrDefault(row => row.UInt("id") == questId);

    public IEnumerable<Row> Enemies(uint questId, int level) => AtLevel("StageEnemy", questId, level);

    public IEnumerable<Row> Gimmicks(uint questId, int level) => AtLevel("StageGimmick", questId, level);

    public IEnumerable<Row> Appearances(uint questId, int level) => AtLevel("QuestAppearance", questId, level);

    public IEnumerable<Row> Supporters(uint questId, int level) => AtLevel("QuestSupporter", questId, level);

    public IEnumerable<Row> PartyIns(uint questId, int level) => AtLevel("QuestPartyIn", questId, level);

    /// <summary>The missions of a quest level, by number.</summary>
    public List<Row> Missions(Row level) =>
        [
            .. catalogue
                .Rows("QuestMission")
                .Where(row => row.UInt("id") == level.UInt("master_quest_mission_id") && Periods.IsOpen(row, now))
                .OrderBy(row => row.Int("number")),
        ];

    /// <summary>The rows of a reward table that share one id, by number.</summary>
    public IEnumerable<Row> Rewards(string table, uint id) =>
        id == 0 ? [] : catalogue.Rows(table).Where(row => row.UInt("id") == id).OrderBy(row => row.Int("number"));

    public int GemCost(string type) =>
        // The first row of the type counts whatever its period, as the client reads the price it shows.
        catalogue.Rows("GemCost").FirstOrDefault(row => row.Text("type") == type)?.Int("amount")
        ?? 0;

    public Row? Item(uint id) => catalogue.Rows("Item").FirstOrDefault(row => row.UInt("id") == id);

    public Row? Vek(uint id) => catalogue.Rows("VEK").FirstOrDefault(row => row.UInt("id") == id);

    public Row? Character(uint id) => catalogue.Rows("Character").FirstOrDefault(row => row.UInt("id") == id);

    IEnumerable<Row> AtLevel(string table, uint questId, int level) =>
        catalogue.Rows(table).Where(row => row.UInt("master_quest_id") == questId && row.Int("quest_level") == level);
}
