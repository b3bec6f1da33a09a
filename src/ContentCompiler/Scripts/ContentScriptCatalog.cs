using YamlDotNet.RepresentationModel;

namespace ContentCompiler.Scripts;

/// <summary>
/// What the content folder holds as scripts name it: characters, backgrounds, effects with their animations and
/// items from the scenario tables, music and ambient loops from their folders, character, stage and effect motions
/// from their clip files, a character's poses from its portrait and its cut-in, tips from the tips table and
/// messages from the message table beside the script. Other kinds are not known.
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
            ScriptAssetKind.Speaker => Speakers().Contains(asset.Name),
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
            ScriptAssetKind.Pose => asset.Owner is null ? null : PortraitPoses(asset.Owner)?.Contains(asset.Name),
            ScriptAssetKind.CutinPose => asset.Owner is null ? null : CutinPoses(asset.Owner)?.Contains(asset.Name),
            ScriptAssetKind.Tips => Column("../Tips/TipsScenario.csv", "id").Contains(asset.Name),
            ScriptAssetKind.Message => asset.Owner is null ? null : Messages(asset.Owner).Contains(asset.Name),
            _ => null,
        };

    readonly Dictionary<string, HashSet<string>> poses = new(StringComparer.Ordinal);
    readonly Dictionary<string, HashSet<string>> messages = new(StringComparer.Ordinal);

    // The faces of the story portrait: the children of the object its diced renderer shows faces from. Null when the
    // character is not in the table (that is reported on its own).
    HashSet<string> PortraitPoses(string character)
    {
        if (PictureName(character) is not { } picture)
            return null;
        if (poses.TryGetValue("portrait " + picture, out var found))
            return found;
        found = new HashSet<string>(StringComparer.Ordinal);
        var path = Path.Combine(contentFolder, "scenario", "characters", picture, picture + ".yaml");
        if (File.Exists(path))
        {
            var yaml = new YamlStream();
            using (var reader = new StreamReader(path))
                yaml.Load(reader);
            if (yaml.Documents.Count > 0 && yaml.Documents[0].RootNode is YamlMappingNode root)
            {
                var faces = Scalar(Mapping(Mapping(root, "components"), "DicingMeshRenderer"), "faces");
                var holder = faces is null ? null : Descend(root, faces.Split('/'));
                if (Child(holder, "children") is YamlSequenceNode children)
                    foreach (var face in children.OfType<YamlMappingNode>())
                        if (Scalar(face, "name") is { } name)
                            found.Add(name);
            }
        }
        return poses["portrait " + picture] = found;
    }

    // The sheets of the cut-in's diced picture ("sheet NAME: layers" lines of its recipe).
    HashSet<string> CutinPoses(string character)
    {
        if (PictureName(character) is not { } picture)
            return null;
        if (poses.TryGetValue("cutin " + picture, out var found))
            return found;
        found = new HashSet<string>(StringComparer.Ordinal);
        var path = Path.Combine(contentFolder, "scenario", "cutin", picture, picture + "_dicing.dicing");
        if (File.Exists(path))
            foreach (var line in File.ReadLines(path))
                if (line.StartsWith("sheet ", StringComparison.Ordinal) && line.IndexOf(':') is var colon and > 6)
                    found.Add(line[6..colon].Trim());
        return poses["cutin " + picture] = found;
    }

    // A character by number or alias, as the scripts name it.
    string PictureName(string character) =>
        Rows("ScenarioCharacter.csv")
            .FirstOrDefault(row => row["id"] == character || row["alias"] == character)
            ?.GetValueOrDefault("picture_name")
            is { Length: > 0 } picture
            ? picture
            : null;

    // The ids of the message table beside a scene's script: each entry starts a line with '@'.
    HashSet<string> Messages(string scriptFile)
    {
        var table = Path.Combine(Path.GetDirectoryName(scriptFile) ?? "", "message" + ScriptSources.Extension);
        if (messages.TryGetValue(table, out var found))
            return found;
        found = new HashSet<string>(StringComparer.Ordinal);
        var path = Path.Combine(contentFolder, table);
        if (File.Exists(path))
            foreach (var line in File.ReadLines(path))
                if (line.StartsWith('@'))
                    found.Add(line[1..].Split(' ', '\t')[0]);
        return messages[table] = found;
    }

    static YamlNode Child(YamlNode node, string key) =>
        node is YamlMappingNode mapping && mapping.Children.TryGetValue(new YamlScalarNode(key), out var child)
            ? child
            : null;

    static YamlMappingNode Mapping(YamlNode node, string key) => Child(node, key) as YamlMappingNode;

    static string Scalar(YamlNode node, string key) => (Child(node, key) as YamlScalarNode)?.Value;

    // An object's descendant by the names along its path.
    static YamlNode Descend(YamlNode node, IEnumerable<string> names)
    {
        foreach (var name in names)
            node = (Child(node, "children") as YamlSequenceNode)
                ?.Children.OfType<YamlMappingNode>()
                .FirstOrDefault(child => Scalar(child, "name") == name);
        return node;
    }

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

    // The name the speaker's dimming looks a character up by.
    HashSet<string> Speakers() => speakers ??= Column("ScenarioCharacter.csv", "alias", "picture_name");

    HashSet<string> speakers;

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
