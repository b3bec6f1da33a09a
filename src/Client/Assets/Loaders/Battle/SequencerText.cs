/*
 * Walks a JSON document from the top down and turns it into a SequencerDataFormat. Decode opens
 * the document, Sequence and Event build the nested representation, and the finished tree is
 * converted in one call. A path string travels down with each element, so a BattleTextException
 * names the spot that failed, such as sequences[0].events[2].class. No state is kept between
 * calls.
 */
using System.Text.Json;
using Corvel.ActionSequencer;

/// <summary>
/// Reads a character's sequences from their compiled text: {"sequences": [{"name", "events": [{"class",
/// "fields"}]}]}. Event classes and their records resolve through the closed event registry.
/// </summary>
// This game delivers its sequences as text rather than as stored assets, so the loader builds each asset through
// the same tree-form conversion that the tools use, one layer per sequence.
public static class SequencerText
{
    public const string Kind = "sequencer";
    private const string ParameterSuffix = "Parameter";

    public static SequencerDataFormat Decode(string name, byte[] data)
    {
        // JsonElement values can be read only while their document is open. The using holds it
        // until Decode returns, and the ToArray calls finish the lazy walk before that.
        using var document = Parse(data);
        var representation = new SequencerActionParameterYamlRepresentation
        {
            Definitions = Items(document.RootElement, "sequences", "").Select(Sequence).ToArray(),
        };
        var asset = SequencerDataFormat.CreateInstanceFromYaml(representation);
        asset.name = name;
        return asset;
    }

    private static SequencerActionParameterYamlNodeRepresentation Sequence(JsonElement sequence, string where)
    {
        var sequenceName = Text(sequence, "name", where);
        // Text has already proved that the sequence is an object, which the property lookup for
        // the list requires. ToArray makes a bad event raise here.
        var events = Items(sequence, "events", where).Select(Event).ToArray();
        return new SequencerActionParameterYamlNodeRepresentation
        {
            Name = sequenceName,
            Layers = [new SequencerActionLayerYamlEvent { Name = sequenceName, Events = events }],
        };
    }

    private static SequencerActionParameterYamlEvent Event(JsonElement entry, string where)
    {
        var className = Text(entry, "class", where);
        if (!SequencerEventClasses.Events.Contains(className))
            throw new BattleTextException(where, "no sequence event class " + className);
        // The record is found by name alone: an event class Foo needs a record called
        // FooParameter.
        if (!SequencerEventClasses.Parameters.TryGet(className + ParameterSuffix, out var record))
            throw new BattleTextException(where, "the event class has no record " + className + ParameterSuffix);
        var parameter = record.Create();
        // Without the property the record stays as Create returned it. An explicit null counts as
        // present and is passed on to Fill.
        if (entry.TryGetProperty("fields", out var fields))
            RecordFields.Fill(parameter, fields, Join(where, "fields"));
        return new SequencerActionParameterYamlEvent { Name = className, Parameter = parameter };
    }

    internal static JsonDocument Parse(byte[] data)
    {
        try
        {
            return JsonDocument.Parse(data);
        }
        catch (JsonException error)
        {
            throw new BattleTextException("", "the text is not well formed: " + error.Message);
        }
    }

    /// <summary>The items of a list property, each with its path; an absent list has none.</summary>
    internal static IEnumerable<(JsonElement item, string where)> ItemsOf(JsonElement parent, string key, string where)
    {
        // Being an iterator, this checks nothing until it is enumerated. A missing or null list
        // gives no items, while another kind of value raises.
        if (!parent.TryGetProperty(key, out var list) || list.ValueKind == JsonValueKind.Null)
            yield break;
        if (list.ValueKind != JsonValueKind.Array)
            throw new BattleTextException(Join(where, key), "a list is expected");
        var i = 0;
        foreach (var item in list.EnumerateArray())
            yield return (item, $"{Join(where, key)}[{i++}]");
    }

    /// <summary>
    /// Spreads each pair over two arguments so that Sequence and Event can be passed by name. The
    /// one-argument lambda inside binds to LINQ's Select, not to this method.
    /// </summary>
    private static IEnumerable<T> Select<T>(
        this IEnumerable<(JsonElement item, string where)> items,
        Func<JsonElement, string, T> make
    ) => items.Select(pair => make(pair.item, pair.where));

    private static IEnumerable<(JsonElement, string)> Items(JsonElement parent, string key, string where) =>
        ItemsOf(parent, key, where);

    internal static string Text(JsonElement parent, string key, string where)
    {
        // The kind is tested first because TryGetProperty throws on anything but an object. An
        // empty text passes; a missing, null or numeric value ends in the error below.
        if (parent.ValueKind == JsonValueKind.Object && parent.TryGetProperty(key, out var value))
            if (value.ValueKind == JsonValueKind.String)
                return value.GetString();
        throw new BattleTextException(Join(where, key), "a text is expected");
    }

    /// <summary>
    /// An empty path stands for the root, so the first key gets no leading dot.
    /// </summary>
    internal static string Join(string where, string key) => where.Length == 0 ? key : where + "." + key;
}
