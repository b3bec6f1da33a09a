using YamlDotNet.RepresentationModel;

namespace ContentCompiler.Battle;

/// <summary>
/// The motion names of a character's battle motion set (its own motions and those of the shared sets it uses), which
/// the state names of its sequences' animation events must be. A dress plays the set of its model name, the part of its
/// name before the first '_' (a sequencer object "ch101.sequencer" plays "ch101").
/// </summary>
public sealed class CharacterMotions(string content)
{
    private const string SharedSets = "kit/characters/motions/";

    /// <summary>The set's file under content, for a sequencer of the given character.</summary>
    public static string SetFile(string character)
    {
        var model = character.Split('.', '_')[0];
        return $"characters/motions/{model}.battle.all/{model}.battle.all.motion";
    }

    /// <summary>The motion names, or none when the character has no battle motion set.</summary>
    public HashSet<string> Of(string character)
    {
        var own = Read(SetFile(character));
        if (own == null)
            return null;
        var names = new HashSet<string>(StringComparer.Ordinal);
        foreach (var used in Items(own, "use"))
            Add(names, Read(SharedSets + ((YamlScalarNode)used).Value + ".yaml"));
        Add(names, own);
        return names;
    }

    private static void Add(HashSet<string> names, YamlMappingNode set)
    {
        if (set == null)
            return;
        foreach (var motion in Items(set, "motions").OfType<YamlMappingNode>())
            if (motion.Children.TryGetValue(new YamlScalarNode("name"), out var name))
                names.Add(((YamlScalarNode)name).Value ?? "");
    }

    private static IEnumerable<YamlNode> Items(YamlMappingNode map, string key) =>
        map.Children.TryGetValue(new YamlScalarNode(key), out var node) && node is YamlSequenceNode list
            ? list.Children
            : [];

    private YamlMappingNode Read(string file)
    {
        var path = Path.Combine(content, file);
        if (!File.Exists(path))
            return null;
        var stream = new YamlStream();
        using (var reader = new StreamReader(path))
            stream.Load(reader);
        return stream.Documents.Count > 0 ? stream.Documents[0].RootNode as YamlMappingNode : null;
    }
}
