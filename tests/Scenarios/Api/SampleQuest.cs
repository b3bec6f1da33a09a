/*
 * Builds a throwaway content folder holding one extra quest, so a scenario can play against known
 * rewards. Write first copies the whole content tree, then adds the rows to the copied CSV tables,
 * so the source content is only read. The rows are keyed by column name and laid out by each
 * table's own header, and they refer to one another by id across tables. The constants state the
 * amounts and ids that go into those rows.
 */
namespace Scenarios.Api;

/// <summary>
/// A copy of the game's content with one quest of the scenario's own appended to the tables: three enemies, two of
/// which always drop Crenn, a first-clear reward of gems, and clear Crenn and experience. Cells the rows leave out
/// stay empty, which the tables read as their defaults.
/// </summary>
static class SampleQuest
{
    /// <summary>
    /// The rows spell this id and the level out as the literals "9901" and "1", so a change here
    /// has to be made there too.
    /// </summary>
    public const uint QuestId = 9901;
    public const int Level = 1;
    public const int DropCrenn = 7;
    public const int ClearCrenn = 120;
    public const int FirstClearGems = 30;
    /// <summary>
    /// Counts the StageEnemy rows below that carry DropId and is not derived from them; with 7
    /// Crenn a drop, two such enemies make 14.
    /// </summary>
    public const int DroppingEnemies = 2;
    const string DropId = "9901";
    const string DropRewardId = "9901";
    const string FirstClearRewardId = "9901";

    static readonly (string file, Dictionary<string, string>[] rows)[] Rows =
    [
        (
            "Quests/Quest.csv",
            [
                new()
                {
                    ["master_chapter_id"] = "0",
                    ["number"] = "1",
                    ["id"] = "9901",
                    ["type"] = "MAIN",
                    ["category"] = "BATTLE",
                    ["name"] = "灯台の試し",
                    ["short_name"] = "試し",
                    ["clear_condition_type"] = "KILL_ENEMY",
                    ["failed_condition_type"] = "NONE",
                },
            ]
        ),
        (
            "Quests/QuestLevel.csv",
            [
                new()
                {
                    ["master_quest_id"] = "9901",
                    ["quest_level"] = "1",
                    ["s_rank_time"] = "60",
                    ["a_rank_time"] = "120",
                    ["b_rank_time"] = "180",
                    ["clear_rank_point"] = "10",
                    ["clear_character_exp"] = "30",
                    ["clear_crenn"] = ClearCrenn.ToString(System.Globalization.CultureInfo.InvariantCulture),
                    ["first_clear_master_common_reward_id"] = FirstClearRewardId,
                    ["max_continue_count"] = "2",
                    ["supporter_type"] = "NORMAL",
                    ["play_limit_type"] = "NONE",
                },
            ]
        ),
        (
            "Quests/QuestAppearance.csv",
            [
                new()
                {
                    ["master_quest_id"] = "9901",
                    ["quest_level"] = "1",
                    ["type"] = "INVALID",
                },
            ]
        ),
        ("Stages/StageEnemy.csv", [Enemy("990101", DropId), Enemy("990102", DropId), Enemy("990103", "0")]),
        (
            "Enemies/Drop.csv",
            [
                new()
                {
                    // Joins the chain from enemy to reward: a StageEnemy row's master_drop_id
                    // finds this id, and master_drop_reward_id finds the DropReward row with the 7
                    // Crenn. The third enemy has "0" there and so matches no row added here.
                    ["id"] = DropId,
                    ["number"] = "1",
                    ["priority"] = "1",
                    ["master_drop_reward_id"] = DropRewardId,
                    ["ratio"] = "10000",
                },
            ]
        ),
        ("Enemies/DropReward.csv", [Reward(DropRewardId, "CRENN", DropCrenn)]),
        ("Items/CommonReward.csv", [Reward(FirstClearRewardId, "GEM", FirstClearGems)]),
    ];

    /// <summary>Copies <paramref name="content"/> into <paramref name="folder"/> and appends the quest's rows.</summary>
    public static string Write(string content, string folder)
    {
        Copy(new DirectoryInfo(content), folder);
        foreach (var (file, rows) in Rows)
        {
            var path = Path.Combine(folder, "tables", file);
            // The header decides the order of the cells, so a table may reorder or gain columns
            // without a change here. A key that is not in the header is dropped silently.
            var header = File.ReadLines(path).First().Split(',');
            var text = File.ReadAllText(path);
            // Without a closing line break the first new row would run on from the table's last
            // one.
            if (!text.EndsWith('\n'))
                text += "\n";
            // Under a header of master_quest_id,quest_level,type,note the appearance row becomes
            // "9901,1,INVALID,". Values are joined unquoted, so none may contain a comma.
            foreach (var row in rows)
                text += string.Join(',', header.Select(column => row.GetValueOrDefault(column, ""))) + "\n";
            File.WriteAllText(path, text);
        }
        return folder;
    }

    static Dictionary<string, string> Enemy(string id, string drop) =>
        new()
        {
            ["master_quest_id"] = "9901",
            ["quest_level"] = "1",
            ["id"] = id,
            ["master_drop_id"] = drop,
            ["enemy_level"] = "1",
        };

    /// <summary>
    /// Serves both DropReward and CommonReward, which take the same keys.
    /// </summary>
    static Dictionary<string, string> Reward(string id, string type, int amount) =>
        new()
        {
            ["id"] = id,
            ["number"] = "1",
            ["type"] = type,
            ["value"] = "0",
            ["level"] = "0",
            ["amount"] = amount.ToString(System.Globalization.CultureInfo.InvariantCulture),
        };

    static void Copy(DirectoryInfo from, string to)
    {
        Directory.CreateDirectory(to);
        // CopyTo refuses to overwrite, so a target that already holds these files throws: each
        // call to Write needs a fresh folder.
        foreach (var file in from.GetFiles())
            file.CopyTo(Path.Combine(to, file.Name));
        foreach (var folder in from.GetDirectories())
            Copy(folder, Path.Combine(to, folder.Name));
    }
}
