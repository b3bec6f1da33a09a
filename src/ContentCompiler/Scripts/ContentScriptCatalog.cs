namespace ContentCompiler.Scripts;

/// <summary>
/// What the content folder holds as scripts name it: characters and backgrounds from the scenario tables, music
/// and ambient loops from their folders, character motions from the game's own list. Other kinds are not known.
/// </summary>
public sealed class ContentScriptCatalog(string contentFolder) : IScriptAssetCatalog
{
    const string Tables = "tables/Scenario";

    HashSet<string> characters;
    HashSet<string> backgrounds;

    public bool? Exists(ScriptAsset asset) =>
        asset.Kind switch
        {
            ScriptAssetKind.Character => Characters().Contains(asset.Name),
            ScriptAssetKind.Background => Backgrounds().Contains(asset.Name),
            ScriptAssetKind.Bgm => File.Exists(
                Path.Combine(contentFolder, "bgm", asset.Name, asset.Name + "_entry.entry")
            ),
            ScriptAssetKind.Ambient => File.Exists(
                Path.Combine(contentFolder, "ambient", asset.Name, asset.Name + "_entry.entry")
            ),
            ScriptAssetKind.CharacterAnimation => ScenarioMotions.Find(asset.Name) is not null,
            ScriptAssetKind.CameraAnimation => ScenarioMotions.FindStage(asset.Name) is not null,
            _ => null,
        };

    HashSet<string> Characters() => characters ??= Column("ScenarioCharacter.csv", "id", "alias");

    HashSet<string> Backgrounds() => backgrounds ??= Column("ScenarioBackground.csv", "id", "name", "alias");

    // The scenario tables hold plain cells: no quotes, no commas inside a cell.
    HashSet<string> Column(string table, params string[] columns)
    {
        var found = new HashSet<string>(StringComparer.Ordinal);
        var path = Path.Combine(contentFolder, Tables, table);
        if (!File.Exists(path))
            return found;
        var lines = File.ReadAllLines(path).Where(line => line.Length > 0 && line[0] != '#').ToList();
        if (lines.Count == 0)
            return found;
        var header = lines[0].Split(',');
        var indexes = columns.Select(column => Array.IndexOf(header, column)).Where(index => index >= 0).ToList();
        foreach (var line in lines.Skip(1))
        {
            var cells = line.Split(',');
            foreach (var index in indexes)
                if (index < cells.Length && cells[index].Length > 0)
                    found.Add(cells[index]);
        }
        return found;
    }
}
