/*
 * Rewrites parsed YAML as the JSON layout the game's decoders expect and records where each value
 * was written. Sequences and Tree are the two entry points; both hand class entries to ClassEntry
 * and Fields, while Tree also recurses through Node. Each step passes down the JSON path it is
 * building and adds it to Lines, so the map is complete only after the conversion has returned.
 * The first wrong shape throws a BattleTextMistake with its line and ends the conversion.
 */
using System.Text.Json.Nodes;
using ContentCompiler.Templates;
using YamlDotNet.RepresentationModel;

namespace ContentCompiler.Battle;

/// <summary>
/// Turns the written form of sequences and trees into the compiled text the game reads, noting the line of every
/// value. Written form: an event, decorator or service is a one-key mapping of its class name to its fields.
/// </summary>
public sealed class BattleTextConverter
{
    public LineMap Lines { get; } = new();

    /// <summary>sequences: {name: [ {EventClass: {fields}} ]} becomes {"sequences": [{"name", "events"}]}.</summary>
    public JsonObject Sequences(YamlMappingNode root)
    {
        var list = new JsonArray();
        // A missing key and a value that is not a mapping both end as null here, so they share one
        // message at the root's line.
        var sequences = Child(root, "sequences") as YamlMappingNode ?? throw Mistake(root, "sequences: is missing");
        var i = 0;
        foreach (var (key, value) in sequences.Children)
        {
            // The path counts sequences instead of naming them, because the compiled text holds a
            // list: the second sequence written is "sequences[1]" whatever its name.
            var where = $"sequences[{i++}]";
            Lines.Add(where, key.Start.Line);
            var events = new JsonArray();
            var j = 0;
            // An empty list gives a sequence without events, but a name with nothing after it is a
            // scalar and counts as a mistake.
            foreach (
                var entry in (value as YamlSequenceNode)?.Children
                    ?? throw Mistake(value, "a sequence is a list of events")
            )
                events.Add(ClassEntry(entry, $"{where}.events[{j++}]"));
            list.Add(new JsonObject { ["name"] = ((YamlScalarNode)key).Value, ["events"] = events });
        }
        return new JsonObject { ["sequences"] = list };
    }

    /// <summary>rule: a node mapping, its decorators and services written as class entries.</summary>
    public JsonObject Tree(YamlMappingNode root) =>
        new() { ["rule"] = Node(Child(root, "rule") ?? throw Mistake(root, "rule: is missing"), "rule") };

    private JsonObject Node(YamlNode yaml, string where)
    {
        var mapping = yaml as YamlMappingNode ?? throw Mistake(yaml, "a node is a mapping");
        Lines.Add(where, mapping.Start.Line);
        var node = new JsonObject();
        foreach (var (key, value) in mapping.Children)
        {
            var name = ((YamlScalarNode)key).Value ?? "";
            var at = where + "." + name;
            Lines.Add(at, key.Start.Line);
            // Children come back through Node, so nesting may go to any depth. Other keys are
            // copied as written, and a mistake inside their values is reported at the key's line.
            node[name] = name switch
            {
                "children" => List(value, at, Node),
                "decorators" or "services" => List(value, at, ClassEntry),
                "fields" => Fields(value, at),
                _ => YamlJson.Convert(value),
            };
        }
        return node;
    }

    private JsonArray List(YamlNode yaml, string where, Func<YamlNode, string, JsonObject> item)
    {
        var list = yaml as YamlSequenceNode ?? throw Mistake(yaml, "a list is expected");
        // The spread runs the item function on every child at once, so their lines are recorded
        // before this returns.
        return new JsonArray([.. list.Children.Select((child, i) => (JsonNode)item(child, $"{where}[{i}]"))]);
    }

    private JsonObject ClassEntry(YamlNode yaml, string where)
    {
        // A second key, such as a field indented too little, is refused here. "- Name:" passes
        // with empty fields, while a bare "- Name" is a scalar and fails.
        if (yaml is not YamlMappingNode { Children.Count: 1 } mapping)
            throw Mistake(yaml, "an entry is one class name with its fields: - ClassName: { field: value }");
        var (key, value) = mapping.Children.First();
        Lines.Add(where, key.Start.Line);
        return new JsonObject
        {
            ["class"] = ((YamlScalarNode)key).Value,
            ["fields"] = Fields(value, where + ".fields"),
        };
    }

    private JsonNode Fields(YamlNode yaml, string where)
    {
        // A class written with nothing or "~" after it gets an empty object, so the compiled entry
        // still has its fields key.
        if (yaml is YamlScalarNode { Value: null or "" or "~" })
            return new JsonObject();
        var mapping = yaml as YamlMappingNode ?? throw Mistake(yaml, "fields are a mapping");
        Lines.Add(where, mapping.Start.Line);
        // Only the top level of fields gets lines of its own. A deeper path such as "fields.a.b"
        // is found at the line of "fields.a".
        foreach (var key in mapping.Children.Keys)
            Lines.Add(where + "." + ((YamlScalarNode)key).Value, key.Start.Line);
        return YamlJson.Convert(mapping);
    }

    /// <summary>
    /// Gives null for an absent key, so each caller can throw with its own message.
    /// </summary>
    private static YamlNode Child(YamlMappingNode mapping, string key) =>
        mapping.Children.TryGetValue(new YamlScalarNode(key), out var value) ? value : null;

    private static BattleTextMistake Mistake(YamlNode at, string message) => new((int)at.Start.Line, message);
}
