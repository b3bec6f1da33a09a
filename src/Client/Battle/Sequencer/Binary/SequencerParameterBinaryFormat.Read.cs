using System.Reflection;
using System.Runtime.CompilerServices;
using BinaryUtils;
using Engine;

public static partial class SequencerParameterBinaryFormat
{
    private const string LayerName = "Layer";

    /// <summary>Reads a sequencer binary back into its tree form; none when the file is refused.</summary>
    public static SequencerActionParameterYamlRepresentation Deserialize(byte[] bytes)
    {
        if (!HasMagic(bytes))
        {
            Log.Error("Invalid binary format");
            return null;
        }
        // Shorter than its header, a file cannot hold the length it would give; it is refused before the header is read.
        if (bytes.Length < SequencerBinaryHeader.Size)
        {
            Log.Error("Invalid binary file");
            return null;
        }
        var importer = new Importer(bytes);
        var header = new SequencerBinaryHeader();
        importer.ReadStruct(ref header);
        if (SequencerBinaryHeader.Size + (long)header.DataLength != bytes.Length)
        {
            Log.Error("Invalid binary file");
            return null;
        }
        var sequences = ReadRecords<SequencerEventBinaryData>(importer, header.EventCount);
        var parameters = ReadRecords<SequencerParameterBinaryData>(importer, header.ParameterCount);
        var keyValues = ReadRecords<SequencerParameterKeyValueBinaryData>(importer, header.ValueCount);
        var strings = importer.ReadStringArray(header.StringCount);
        var types = importer.ReadStringArray(header.TypeCount).Select(BinaryTypes.Resolve).ToArray();
        var values = ReadValues(importer, keyValues, types, header.ObjectCount);
        return Rebuild(sequences, parameters, keyValues, strings, values);
    }

    private static bool HasMagic(byte[] bytes)
    {
        var magic = SequencerBinaryHeader.Magic;
        if (bytes == null || bytes.Length < magic.Length)
            return false;
        for (var i = 0; i < magic.Length; i++)
        {
            if (bytes[i] != magic[i])
                return false;
        }
        return true;
    }

    // One block per section. The bytes are checked before the array is made, so a damaged count cannot ask for a
    // huge allocation, and a short section fails the read rather than leaving zeroed records behind.
    private static T[] ReadRecords<T>(Importer importer, int count)
        where T : unmanaged
    {
        importer.CheckBoundary(Unsafe.SizeOf<T>(), count);
        var records = new T[count];
        importer.ReadArray(ref records);
        return records;
    }

    // Ids are given in order of first use, so walking the key-value records reads the table in id order.
    // A value id out of that order, or a count the records do not use up, marks a damaged file: it is refused
    // rather than read into the wrong slots.
    private static object[] ReadValues(
        Importer importer,
        SequencerParameterKeyValueBinaryData[] keyValues,
        Type[] types,
        int objectCount
    )
    {
        if (objectCount < 0 || objectCount > keyValues.Length)
            throw new InvalidDataException("value count does not match the key-value records");
        var values = new object[objectCount];
        var read = 0;
        foreach (var kv in keyValues)
        {
            if (kv.ValueId < read)
                continue;
            if (kv.ValueId != read || read >= objectCount)
                throw new InvalidDataException("value id out of order: " + kv.ValueId);
            values[read++] = importer.ReadObj(At(types, kv.TypeId));
        }
        if (read != objectCount)
            throw new InvalidDataException("value table has entries no property uses");
        return values;
    }

    private static SequencerActionParameterYamlRepresentation Rebuild(
        SequencerEventBinaryData[] sequences,
        SequencerParameterBinaryData[] parameters,
        SequencerParameterKeyValueBinaryData[] keyValues,
        string[] strings,
        object[] values
    )
    {
        var nodes = new List<SequencerActionParameterYamlNodeRepresentation>();
        // Full-width positions: a file with more than 65,536 events or stored properties in all reads back whole,
        // where 16-bit positions would wrap round to its first records and hand them to the wrong events.
        var p = 0;
        var k = 0;
        foreach (var sequence in sequences)
        {
            var events = new List<SequencerActionParameterYamlEvent>();
            for (var i = 0; i < sequence.ParameterCount; i++)
            {
                var parameter = At(parameters, p++);
                var eventName = At(strings, parameter.NameId);
                var className = eventName + ParameterSuffix;
                // Only registered parameter classes are made from a file's names, as with its type table.
                if (!SequencerEventClasses.Parameters.TryGet(className, out var entry))
                {
                    Log.Warning("Type not found: " + className);
                    k += parameter.KeyValueCount;
                    continue;
                }
                var record = entry.Create();
                for (var j = 0; j < parameter.KeyValueCount; j++)
                {
                    var kv = At(keyValues, k++);
                    SetProperty(record, At(strings, kv.KeyId), At(values, kv.ValueId));
                }
                events.Add(new SequencerActionParameterYamlEvent { Name = eventName, Parameter = record });
            }
            nodes.Add(
                new SequencerActionParameterYamlNodeRepresentation
                {
                    Name = At(strings, sequence.NameId),
                    Type = "",
                    Layers = [new SequencerActionLayerYamlEvent { Name = LayerName, Events = events.ToArray() }],
                }
            );
        }
        return new SequencerActionParameterYamlRepresentation { Definitions = nodes.ToArray() };
    }

    private static void SetProperty(object record, string name, object value)
    {
        var property = record.GetType().GetProperty(name, BindingFlags.Public | BindingFlags.Instance);
        if (property == null || !property.CanWrite)
            throw new InvalidDataException(record.GetType().Name + " has no settable property " + name);
        if (value != null && !property.PropertyType.IsInstanceOfType(value))
            throw new InvalidDataException(name + " cannot hold a " + value.GetType().Name);
        property.SetValue(record, value);
    }

    private static T At<T>(T[] table, int index) =>
        index >= 0 && index < table.Length ? table[index] : throw new InvalidDataException("id out of range: " + index);
}
