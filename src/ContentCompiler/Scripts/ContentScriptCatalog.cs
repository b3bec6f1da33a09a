namespace ContentCompiler.Scripts;

/// <summary>
/// What the content folder holds as scripts name it: characters, backgrounds, effects with their animations and
/// items from the scenario tables, music and ambient loops from their folders, character, stage and effect motions
/// from their clip files. Other kinds are not known.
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
            ScriptAssetKind.CharacterAnimation => File.Exists(Clip("animations/character", asset.Name)),
            ScriptAssetKind.CameraAnimation => File.Exists(Clip("animations/camera", asset.Name)),
            ScriptAssetKind.Effect => Effects().Contains(asset.Name),
            ScriptAssetKind.EffectAnimation => EffectAnimationExists(asset),
            ScriptAssetKind.Item => Items().Contains(asset.Name),
            ScriptAssetKind.Lut => File.Exists(LutFile(asset.Name)),
            _ => null,
        };

    /// <summary>A story clip: <c>scenario/FOLDER/NAME.clip</c>.</summary>
    string Clip(string folder, string name) => Path.Combine(contentFolder, "scenario", folder, name + ".clip");

    /// <summary>The recipe of a colour lookup table: <c>scenario/lut/ID/ID.lut</c>.</summary>
    public string LutFile(string id) => Path.Combine(contentFolder, "scenario", "lut", id, id + ".lut");

    HashSet<string> effects;
    HashSet<string> items;

    HashSet<string> Effects() => effects ??= Column("ScenarioEffect.csv", "id", "name");

    HashSet<string> Items() => items ??= Column("ScenarioItem.csv", "id");

    // By its own id, or by its name among the animations of the effect named before it.
    bool? EffectAnimationExists(ScriptAsset asset)
    {
        var rows = Rows("ScenarioEffectAnimation.csv");
        if (asset.Name.All(char.IsAsciiDigit))
            return rows.Any(row => row["id"] == asset.Name);
        if (asset.Owner is null)
            return null;
        var owner = Rows("ScenarioEffect.csv")
            .FirstOrDefault(row => row["id"] == asset.Owner || row["name"] == asset.Owner);
        var found = owner is null
            ? null
            : rows.FirstOrDefault(row => row["master_effect_id"] == owner["id"] && row["name"] == asset.Name);
        // The row names a clip beside the effect's layout; a missing one would fail the scene's load.
        var layout = owner?["layout"] ?? "";
        return found is not null && File.Exists(Clip("effects/" + layout, found["animation_file"]));
    }

    List<Dictionary<string, string>> Rows(string table)
    {
        var path = Path.Combine(contentFolder, Tables, table);
        if (!File.Exists(path))
            return [];
        var lines = File.ReadAllLines(path).Where(line => line.Length > 0 && line[0] != '#').ToList();
        if (lines.Count == 0)
            return [];
        var header = lines[0].Split(',');
        return lines
            .Skip(1)
            .Select(line => line.Split(','))
            .Select(cells =>
                header
                    .Select((name, i) => (name, cell: i < cells.Length ? cells[i] : ""))
                    .ToDictionary(p => p.name, p => p.cell)
            )
            .ToList();
    }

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
