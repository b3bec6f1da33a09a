using System.Globalization;
using CsvHelper;
using CsvHelper.Configuration;

namespace ContentCompiler.Maps;

/// <summary>
/// The rows of the quest, stage and character tables that a map's checks read: which quest levels play a map, the stage row of
/// each of its areas, the enemies and gimmicks of each stage and the gimmick rows they name, each with the file and
/// line it came from, and the heroes' movement speed.
/// </summary>
public sealed class StageTables
{
    public sealed record Row(string file, int line, IReadOnlyDictionary<string, string> values)
    {
        public string this[string column] => values.TryGetValue(column, out var v) ? v : "";

        public uint UInt(string column) =>
            uint.TryParse(this[column], NumberStyles.None, CultureInfo.InvariantCulture, out var n) ? n : 0;

        public bool Flag(string column) => this[column] is "true" or "1" or "TRUE" or "True";
    }

    public const string QuestLevels = "tables/Quests/QuestLevel.csv";
    public const string Stages = "tables/Stages/Stage.csv";
    public const string StageEnemies = "tables/Stages/StageEnemy.csv";
    public const string StageGimmicks = "tables/Stages/StageGimmick.csv";
    public const string Gimmicks = "tables/Enemies/Gimmick.csv";
    public const string Models = "tables/Models/Model.csv";
    public const string Characters = "tables/Characters/Character.csv";

    public IReadOnlyList<Row> levels = [];
    public IReadOnlyList<Row> stages = [];
    public IReadOnlyList<Row> enemies = [];
    public IReadOnlyList<Row> gimmicks = [];
    public IReadOnlyList<Row> gimmickKinds = [];
    public IReadOnlyList<Row> models = [];
    public IReadOnlyList<Row> characters = [];

    public static StageTables Load(string content) =>
        new()
        {
            levels = Read(content, QuestLevels),
            stages = Read(content, Stages),
            enemies = Read(content, StageEnemies),
            gimmicks = Read(content, StageGimmicks),
            gimmickKinds = Read(content, Gimmicks),
            models = Read(content, Models),
            characters = Read(content, Characters),
        };

    /// <summary>Every file the checks read, so a changed row checks the maps again.</summary>
    public static IEnumerable<string> Inputs(string content) =>
        new[] { QuestLevels, Stages, StageEnemies, StageGimmicks, Gimmicks, Models, Characters }
            .Select(f => Path.Combine(content, f))
            .Where(File.Exists);

    private static IReadOnlyList<Row> Read(string content, string relative)
    {
        var full = Path.Combine(content, relative);
        if (!File.Exists(full))
            return [];
        var configuration = new CsvConfiguration(CultureInfo.InvariantCulture)
        {
            MissingFieldFound = null,
            BadDataFound = null,
        };
        using var reader = new StreamReader(full);
        using var csv = new CsvReader(reader, configuration);
        var rows = new List<Row>();
        if (!csv.Read() || !csv.ReadHeader())
            return rows;
        var header = csv.HeaderRecord ?? [];
        while (csv.Read())
        {
            var values = new Dictionary<string, string>(StringComparer.Ordinal);
            for (var i = 0; i < header.Length; i++)
                values[header[i]] = csv.GetField(i) ?? "";
            rows.Add(new Row(relative, csv.Parser.RawRow, values));
        }
        return rows;
    }
}
