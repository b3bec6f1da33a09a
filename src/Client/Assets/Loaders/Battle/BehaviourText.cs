/*
 * Turns the JSON text of a behaviour tree into the data asset that the tree loader consumes.
 * Decode parses the bytes and hands the rule to Node, which calls itself for children and uses
 * Service, ClassOf and Record for the classes attached to a node. The path of the current entry
 * travels along as where, so that an error can name the exact spot. Class names are checked
 * against the registries while reading, so an unknown one stops the decoding with a
 * BattleTextException.
 */
using System.Reflection;
using System.Text.Json;
using Corvel.BehaviourTree;

/// <summary>
/// Reads a behaviour tree from its compiled text: {"rule": node}, where a node has "node" (a composite class) or
/// "action" (an action class) with "fields", and may have "name", "blockInterrupt", "gateKey", "maxCount",
/// "decorators" and "services" (each {"class", "fields"}) and "children". Classes resolve through the closed node
/// and service registries.
/// </summary>
public static class BehaviourText
{
    public const string Kind = "ai";
    private const string ContainerSuffix = "ParameterContainer";

    public static BehaviourTreeDataFormat Decode(string name, byte[] data)
    {
        // The document is disposed on return, so the tree may hold only values copied out of it,
        // not a JsonElement.
        using var document = SequencerText.Parse(data);
        if (!document.RootElement.TryGetProperty("rule", out var rule))
            throw new BattleTextException("rule", "a tree needs a rule");
        var root = new RootNodeYamlRepresentation { Rule = Node(rule, "rule") };
        var asset = BehaviourDataFormat.CreateInstanceFromYaml(root);
        asset.name = name;
        asset.Name = name;
        return asset;
    }

    private static NodeYamlRepresentation Node(JsonElement entry, string where)
    {
        // A wrong kind of value is treated as absent here: blockInterrupt given as the string
        // "true" reads as false, and maxCount given as the string "3" reads as 0. A number that is
        // no 32-bit integer, such as 2.5, makes GetInt32 throw a plain FormatException that
        // carries no path.
        var node = new NodeYamlRepresentation
        {
            Name = Optional(entry, "name"),
            GateKey = Optional(entry, "gateKey"),
            BlockInterrupt =
                entry.TryGetProperty("blockInterrupt", out var block) && block.ValueKind == JsonValueKind.True,
            MaxCount =
                entry.TryGetProperty("maxCount", out var max) && max.ValueKind == JsonValueKind.Number
                    ? max.GetInt32()
                    : 0,
        };
        // The presence of "node" decides the branch: an entry with both keys is read as a
        // composite and its "action" is ignored.
        if (entry.TryGetProperty("node", out _))
        {
            node.Node = SequencerText.Text(entry, "node", where);
            if (!BehaviourClasses.IsComposite(node.Node))
                throw new BattleTextException(SequencerText.Join(where, "node"), "no node class " + node.Node);
            node.Children = SequencerText
                .ItemsOf(entry, "children", where)
                .Select(c => Node(c.item, c.where))
                .ToArray();
            node.Services = SequencerText
                .ItemsOf(entry, "services", where)
                .Select(s => Service(s.item, s.where))
                .ToArray();
        }
        else
        {
            node.Action = SequencerText.Text(entry, "action", where);
            if (!BehaviourClasses.IsAction(node.Action))
                throw new BattleTextException(SequencerText.Join(where, "action"), "no action class " + node.Action);
            node.Parameter = Record(node.Action, entry, where);
            // Even an empty children list is refused, since only the key's presence is tested.
            if (entry.TryGetProperty("children", out _))
                throw new BattleTextException(where, "an action has no children");
        }
        // Initialisers run in written order, so ClassOf has already checked "class" by the time
        // the Parameter line reads it directly.
        node.Decorators = SequencerText
            .ItemsOf(entry, "decorators", where)
            .Select(d => new DecoratorYamlRepresentation
            {
                Decorator = ClassOf(d.item, d.where, BehaviourClasses.IsDecorator),
                Parameter = Record(d.item.GetProperty("class").GetString(), d.item, d.where),
            })
            .ToArray();
        return node;
    }

    private static ServiceYamlRepresentation Service(JsonElement entry, string where)
    {
        var className = ClassOf(entry, where, BehaviourClasses.Services.Contains);
        return new ServiceYamlRepresentation { Service = className, Parameter = Record(className, entry, where) };
    }

    private static string ClassOf(JsonElement entry, string where, Func<string, bool> known)
    {
        var className = SequencerText.Text(entry, "class", where);
        return known(className)
            ? className
            : throw new BattleTextException(SequencerText.Join(where, "class"), "no class " + className);
    }

    /// <summary>A new record of the class's container type, filled from the entry's fields.</summary>
    private static object Record(string className, JsonElement entry, string where)
    {
        // A class named X needs a registered XParameterContainer, even when the entry gives no
        // fields.
        if (!BehaviourClasses.Containers.TryGet(className + ContainerSuffix, out var container))
            throw new BattleTextException(where, $"{className} has no record container {className}{ContainerSuffix}");
        // The container keeps its record in a non-public field; its type is the record's class.
        var recordType = container
            .Type.GetField("parameter", BindingFlags.Instance | BindingFlags.NonPublic)!
            .FieldType;
        // The record type needs a parameterless constructor; when the entry has no "fields", the
        // record keeps the values it was created with.
        var record = Activator.CreateInstance(recordType)!;
        if (entry.TryGetProperty("fields", out var fields))
            RecordFields.Fill(record, fields, SequencerText.Join(where, "fields"));
        return record;
    }

    private static string Optional(JsonElement entry, string key) =>
        entry.TryGetProperty(key, out var value) && value.ValueKind == JsonValueKind.String ? value.GetString() : null;
}
