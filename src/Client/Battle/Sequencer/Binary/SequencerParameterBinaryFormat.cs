using System.Reflection;
using BinaryUtils;

/// <summary>
/// Writes sequencer definitions in their tree form to the compact "SEQB" binary, where every name,
/// type name and value is stored once in a table and referred to by a 16-bit id, and reads it back.
/// </summary>
public static partial class SequencerParameterBinaryFormat
{
    private const int MaxEntries = 65535;
    private const string ParameterSuffix = "Parameter";

    /// <summary>Properties of a parameter record that serve editing tools only and are never stored.</summary>
    public static readonly List<string> IgnoredProperties = ["Category", "BackgroundColor", "Name"];

    public static byte[] Serialize(SequencerActionParameterYamlRepresentation sequencer)
    {
        var strings = new Dictionary<string, ushort>(StringComparer.Ordinal);
        var types = new Dictionary<Type, ushort>();
        var values = new Dictionary<(Type, object), ushort>();
        var sequences = new List<SequencerEventBinaryData>();
        var parameters = new List<SequencerParameterBinaryData>();
        var keyValues = new List<SequencerParameterKeyValueBinaryData>();
        // A definition list, node, layer list or name left out of the tree form is written as empty, as the tree reader
        // leaves it.
        foreach (var node in sequencer.Definitions ?? [])
        {
            if (node?.Layers == null)
                continue;
            var eventCount = 0;
            foreach (var layer in node.Layers)
            {
                if (layer?.Events == null)
                    continue;
                foreach (var ev in layer.Events)
                {
                    var stored = WriteProperties(ev.Parameter, strings, types, values, keyValues);
                    if (eventCount >= MaxEntries)
                        throw new InvalidOperationException("number of parameters overflow");
                    var eventName = ClassRegistry<object>
                        .NameOf(ev.Parameter.GetType())
                        .Replace(ParameterSuffix, "", StringComparison.Ordinal);
                    parameters.Add(
                        new SequencerParameterBinaryData
                        {
                            NameId = RegisterValue(eventName, strings),
                            KeyValueCount = (ushort)stored,
                        }
                    );
                    eventCount++;
                }
            }
            sequences.Add(
                new SequencerEventBinaryData
                {
                    NameId = RegisterValue(node.Name ?? "", strings),
                    ParameterCount = (ushort)eventCount,
                }
            );
        }
        var body = new Exporter();
        sequences.ForEach(s => s.Serialize(body));
        parameters.ForEach(p => p.Serialize(body));
        keyValues.ForEach(kv => kv.Serialize(body));
        body.Write(strings.Keys.Select(RequireAscii).ToArray());
        body.Write(types.Keys.Select(BinaryTypes.NameOf).ToArray());
        foreach (var (_, value) in values.Keys)
            body.WriteObj(value);
        var header = new SequencerBinaryHeader
        {
            DataLength = checked((int)body.Length),
            EventCount = sequences.Count,
            ParameterCount = parameters.Count,
            ValueCount = keyValues.Count,
            StringCount = strings.Count,
            TypeCount = types.Count,
            ObjectCount = values.Count,
        };
        var file = new Exporter();
        header.Serialize(file);
        file.Combine(body);
        return file.Export();
    }

    /// <summary>The id of a value in its table; a new value gets the next id.</summary>
    public static ushort RegisterValue<T>(T value, Dictionary<T, ushort> valueMap)
        where T : notnull
    {
        if (valueMap.TryGetValue(value, out var id))
            return id;
        if (valueMap.Count > MaxEntries)
            throw new InvalidOperationException("number of parameters overflow");
        id = (ushort)valueMap.Count;
        valueMap.Add(value, id);
        return id;
    }

    private static int WriteProperties(
        object record,
        Dictionary<string, ushort> strings,
        Dictionary<Type, ushort> types,
        Dictionary<(Type, object), ushort> values,
        List<SequencerParameterKeyValueBinaryData> keyValues
    )
    {
        // An event without its record has no properties to read; the write stops here with a named error, not a null reference.
        if (record == null)
            throw new InvalidOperationException("sequencer event without a parameter record");
        var stored = 0;
        foreach (var property in StoredProperties(record.GetType()))
        {
            var value = property.GetValue(record);
            if (value == null)
                continue;
            if (stored >= MaxEntries)
                throw new InvalidOperationException("number of values overflow");
            if (value is string text)
                RequireAscii(text);
            keyValues.Add(
                new SequencerParameterKeyValueBinaryData
                {
                    KeyId = RegisterValue(property.Name, strings),
                    TypeId = RegisterValue(property.PropertyType, types),
                    ValueId = RegisterValue((property.PropertyType, value), values),
                }
            );
            stored++;
        }
        return stored;
    }

    private static IEnumerable<PropertyInfo> StoredProperties(Type type) =>
        type.GetProperties(BindingFlags.Public | BindingFlags.Instance)
            .Where(p => p.CanRead && p.GetIndexParameters().Length == 0 && !IgnoredProperties.Contains(p.Name));

    // The format stores one byte per character.
    private static string RequireAscii(string text)
    {
        foreach (var c in text)
        {
            if (c > 0x7F)
                throw new InvalidOperationException("text outside 7-bit ASCII cannot be stored: " + text);
        }
        return text;
    }
}
