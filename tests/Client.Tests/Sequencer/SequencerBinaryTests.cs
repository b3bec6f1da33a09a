/*
 * Checks the binary form of sequence definitions by writing them with
 * SequencerParameterBinaryFormat.Serialize, looking at or altering the bytes, and reading them
 * back with Deserialize. Sample supplies the definition that most tests share. The layout is a
 * 64-byte header followed by the data, so tests that damage content aim behind byte 64 and tests
 * of the header use fixed offsets. The last test covers the registered event records through
 * reflection, with Settings choosing the fields, Changed altering them and Comparable preparing
 * them for comparison.
 */
using System.Buffers.Binary;
using System.Runtime.CompilerServices;
using BinaryUtils;

namespace Client.Tests.Sequencer;

[Collection(Client.Tests.AI.EngineStatics.Name)]
public class SequencerBinaryTests
{
    static SequencerBinaryTests() => Client.Tests.AI.TestClasses.Ensure();

    private static string EventName => typeof(ProbeEvent).FullName;

    /// <summary>
    /// Both names are set only to show that they are not kept: the event comes back named after its
    /// record's type and the record's own name comes back empty. Angry is not the enum's first
    /// value, so a lost mood would be noticed.
    /// </summary>
    private static SequencerActionParameterYamlEvent Probe(int frame, float power, string label = "") =>
        new()
        {
            Name = "ignored",
            Parameter = new ProbeEventParameter
            {
                frame = frame,
                power = power,
                mood = ProbeMood.Angry,
                offset = new MyVector3(1f, 2f, 3f),
                label = label,
                name = "tool only",
            },
        };

    /// <summary>
    /// Covers three shapes: a sequence with two layers, one whose layers are not set, and one with
    /// an empty array. Only the second is left out of the binary form.
    /// </summary>
    private static SequencerActionParameterYamlRepresentation Sample() =>
        new()
        {
            Definitions =
            [
                new SequencerActionParameterYamlNodeRepresentation
                {
                    Name = "attack",
                    Type = "dropped",
                    Layers =
                    [
                        new SequencerActionLayerYamlEvent { Name = "one", Events = [Probe(0, 1.5f, "slash")] },
                        new SequencerActionLayerYamlEvent { Name = "two", Events = [Probe(0, 2f)] },
                    ],
                },
                new SequencerActionParameterYamlNodeRepresentation { Name = "no layers" },
                new SequencerActionParameterYamlNodeRepresentation { Name = "empty", Layers = [] },
            ],
        };

    [Fact]
    public void A_definition_round_trips_with_its_layers_merged()
    {
        var bytes = SequencerParameterBinaryFormat.Serialize(Sample());
        // Offset 0 holds the magic, 4 the version and 16 the length of the data without the
        // 64-byte header. At 32 stands the number of sequences, 2 because "no layers" is dropped,
        // and at 36 the count that matches the two events.
        Assert.Equal("SEQB", System.Text.Encoding.ASCII.GetString(bytes, 0, 4));
        Assert.Equal(1, BinaryPrimitives.ReadInt32LittleEndian(bytes.AsSpan(4)));
        Assert.Equal(bytes.Length - 64, BinaryPrimitives.ReadInt32LittleEndian(bytes.AsSpan(16)));
        Assert.Equal(2, BinaryPrimitives.ReadInt32LittleEndian(bytes.AsSpan(32)));
        Assert.Equal(2, BinaryPrimitives.ReadInt32LittleEndian(bytes.AsSpan(36)));
        var back = SequencerParameterBinaryFormat.Deserialize(bytes);
        Assert.Equal(["attack", "empty"], back.Definitions.Select(d => d.Name));
        // Layers do not survive as such: the events of "one" and "two" end up, in order, in a
        // single layer with a fixed name.
        var layer = Assert.Single(back.Definitions[0].Layers);
        Assert.Equal("Layer", layer.Name);
        Assert.Equal("", back.Definitions[0].Type);
        Assert.Empty(back.Definitions[1].Layers[0].Events);
        var first = (ProbeEventParameter)layer.Events[0].Parameter;
        Assert.Equal(EventName, layer.Events[0].Name);
        Assert.Equal(
            (1.5f, ProbeMood.Angry, "slash", new MyVector3(1f, 2f, 3f)),
            (first.power, first.mood, first.label, first.offset)
        );
        Assert.Equal("", first.name);
        Assert.Equal(2f, ((ProbeEventParameter)layer.Events[1].Parameter).power);
    }

    [Fact]
    public void Equal_values_of_one_type_are_stored_once_and_types_are_kept_apart()
    {
        var bytes = SequencerParameterBinaryFormat.Serialize(Sample());
        // Offset 52 counts the distinct values and offset 40 the stored settings that refer to
        // them, so sharing makes the first number smaller.
        var values = BinaryPrimitives.ReadInt32LittleEndian(bytes.AsSpan(52));
        var stored = BinaryPrimitives.ReadInt32LittleEndian(bytes.AsSpan(40));
        // frame 0 (int) and duration 1 (int), disabled and forceExec false (bool) repeat across the two events.
        Assert.True(values < stored);
        // The key is type and value together, and the result is the value's index in order of
        // first use. Integer 1 gets 0, true gets 1, and integer 1 again finds its old index 0.
        var map = new Dictionary<(Type, object), ushort>();
        Assert.Equal(0, SequencerParameterBinaryFormat.RegisterValue((typeof(int), (object)1), map));
        Assert.Equal(1, SequencerParameterBinaryFormat.RegisterValue((typeof(bool), (object)true), map));
        Assert.Equal(0, SequencerParameterBinaryFormat.RegisterValue((typeof(int), (object)1), map));
    }

    [Fact]
    public void The_header_and_records_read_back_as_whole_fixed_layout_records()
    {
        // The records are read as whole structs, so their sizes are part of the file format. A new
        // field or padding would shift everything that follows.
        Assert.Equal(
            (64, 4, 4, 6),
            (
                Unsafe.SizeOf<SequencerBinaryHeader>(),
                Unsafe.SizeOf<SequencerEventBinaryData>(),
                Unsafe.SizeOf<SequencerParameterBinaryData>(),
                Unsafe.SizeOf<SequencerParameterKeyValueBinaryData>()
            )
        );
        var bytes = SequencerParameterBinaryFormat.Serialize(Sample());
        var importer = new Importer(bytes);
        var header = new SequencerBinaryHeader();
        // Reading the header moves the importer on to byte 64, where the sequence records begin,
        // so this has to come before ReadArray.
        importer.ReadStruct(ref header);
        Assert.Equal(
            ("SEQB", 1, bytes.Length - 64, 2, 2, "", ""),
            (
                header.MAGIC,
                header.VERSION,
                header.DataLength,
                header.EventCount,
                header.ParameterCount,
                header.DUMMY2,
                header.DUMMY4
            )
        );
        // Despite its name, the header's EventCount is the number of sequences. The events of each
        // one are in the ParameterCount of its record.
        var sequences = new SequencerEventBinaryData[header.EventCount];
        importer.ReadArray(ref sequences);
        // "attack" with its two events of both layers, then "empty" with none.
        Assert.Equal([2, 0], sequences.Select(s => (int)s.ParameterCount));
    }

    [Fact]
    public void An_empty_file_reads_as_no_sequences()
    {
        // A default header must already be valid, with magic and a data length of zero, for this
        // to be read and not refused.
        var header = new Exporter();
        new SequencerBinaryHeader().Serialize(header);
        var bytes = header.Export();
        Assert.Equal(64, bytes.Length);
        Assert.Empty(SequencerParameterBinaryFormat.Deserialize(bytes).Definitions);
    }

    /// <summary>
    /// Offset 3 turns the magic SEQB into SEQX, and offset 16 changes the lowest byte of the data
    /// length. Both are refused with null, not with an exception.
    /// </summary>
    [Theory]
    [InlineData(3, (byte)'X')]
    [InlineData(16, (byte)0x7F)]
    public void A_wrong_magic_or_length_is_refused(int offset, byte value)
    {
        var bytes = SequencerParameterBinaryFormat.Serialize(Sample());
        bytes[offset] = value;
        Assert.Null(SequencerParameterBinaryFormat.Deserialize(bytes));
    }

    [Fact]
    public void Damaged_bytes_give_an_error_and_never_a_crash_or_a_huge_allocation()
    {
        var original = SequencerParameterBinaryFormat.Serialize(Sample());
        // The fixed seed repeats the same damage in each run, so a failing round can be
        // reproduced.
        var random = new System.Random(7);
        for (var round = 0; round < 2000; round++)
        {
            var bytes = (byte[])original.Clone();
            // Overwrites one to four bytes of the data. Magic and length stay intact, or the
            // reader would refuse the bytes at once and the rest of its code would go untested.
            var flips = 1 + random.Next(4);
            for (var i = 0; i < flips; i++)
                bytes[64 + random.Next(bytes.Length - 64)] = (byte)random.Next(256);
            // In about a quarter of the rounds one of the six header integers at offsets 32 to 52
            // also gets a random value, which may be negative or huge.
            if (random.Next(4) == 0)
                BinaryPrimitives.WriteInt32LittleEndian(
                    bytes.AsSpan(32 + 4 * random.Next(6)),
                    random.Next(int.MinValue, int.MaxValue)
                );
            // Reading without an error is also accepted, since some damage only alters values. An
            // exception outside the four listed types, such as running out of memory, passes the
            // filter and fails the test.
            try
            {
                SequencerParameterBinaryFormat.Deserialize(bytes);
            }
            catch (Exception e)
                when (e is InvalidDataException or IndexOutOfRangeException or FormatException or NotSupportedException)
            {
                // Refused as damaged: the one acceptable failure.
            }
        }
    }

    [Fact]
    public void An_event_name_resolves_only_among_sequence_event_records()
    {
        // A class of that name plus the record suffix exists, but it is no sequence event record.
        const string elsewhere = "Corvel.BehaviourTree.SelectorNode";
        // The name is overwritten in place, so the lengths must match or the bytes after it would
        // be damaged too.
        Assert.Equal(EventName.Length, elsewhere.Length);
        var bytes = SequencerParameterBinaryFormat.Serialize(Sample());
        var at = bytes.AsSpan().IndexOf(System.Text.Encoding.ASCII.GetBytes(EventName));
        // A search without a hit gives -1, so this checks both that the name was found and that it
        // lies behind the header.
        Assert.True(at > 64);
        System.Text.Encoding.ASCII.GetBytes(elsewhere).CopyTo(bytes, at);
        var lines = new List<string>();
        void Collect(Engine.LogMessage m) => lines.Add(m.text);
        Engine.Log.messageLogged += Collect;
        try
        {
            var read = SequencerParameterBinaryFormat.Deserialize(bytes);
            // Both events vanish though only one occurrence was overwritten, because they share
            // the stored name. The layer itself remains.
            Assert.Empty(read.Definitions[0].Layers[0].Events);
        }
        finally
        {
            // The log event is static, so a handler left in place would go on collecting messages
            // from later tests.
            Engine.Log.messageLogged -= Collect;
        }
        Assert.Contains("Type not found: " + elsewhere + "Parameter", lines);
    }

    [Fact]
    public void Text_outside_ascii_cannot_be_written()
    {
        var sample = Sample();
        ((ProbeEventParameter)sample.Definitions[0].Layers[0].Events[0].Parameter).label = "斬";
        // The text is refused while writing, so it cannot end up altered in the file.
        Assert.Throws<InvalidOperationException>(() => SequencerParameterBinaryFormat.Serialize(sample));
    }

    [Fact]
    public void A_tree_form_becomes_a_definition_with_counted_container_names()
    {
        var sample = Sample();
        sample.Definitions =
        [
            sample.Definitions[0],
            new SequencerActionParameterYamlNodeRepresentation
            {
                Name = "dash",
                Layers = [new SequencerActionLayerYamlEvent { Events = [Probe(1, 1f)] }],
            },
        ];
        var definition = SequencerDataFormat.CreateInstanceFromYaml(sample);
        Assert.Equal(["attack", "dash"], definition.Definitions.Select(d => d.Name));
        var names = definition.Definitions.SelectMany(d => d.Events).Select(e => e.Parameter.name).ToList();
        // The number counts on through both layers of "attack" and starts again at 1 for "dash".
        Assert.Equal(["attack_" + EventName + "_1", "attack_" + EventName + "_2", "dash_" + EventName + "_1"], names);
        // The container wraps the given record itself, so a later change to the sample would show
        // in the definition.
        Assert.Same(
            sample.Definitions[0].Layers[0].Events[0].Parameter,
            definition.Definitions[0].Events[0].Parameter.Parameter
        );
    }

    [Fact]
    public void Every_setting_of_every_game_event_record_survives_the_binary_form()
    {
        // Creates one record per registered class and moves each setting away from its default. A
        // setting lost in the binary form would come back as the default and so be noticed.
        var records = SequencerEventClasses
            .Parameters.Names.Select(name =>
            {
                SequencerEventClasses.Parameters.TryGet(name, out var entry);
                var record = entry.Create();
                foreach (var field in Settings(record.GetType()))
                    field.SetValue(record, Changed(field.FieldType, field.GetValue(record)));
                return record;
            })
            .ToList();
        var sample = new SequencerActionParameterYamlRepresentation
        {
            Definitions =
            [
                new SequencerActionParameterYamlNodeRepresentation
                {
                    Name = "all",
                    Layers =
                    [
                        new SequencerActionLayerYamlEvent
                        {
                            // The events get no name, so the writer has to find it from the type
                            // of the record.
                            Events = records
                                .Select(r => new SequencerActionParameterYamlEvent { Parameter = r })
                                .ToArray(),
                        },
                    ],
                },
            ],
        };
        var back = SequencerParameterBinaryFormat.Deserialize(SequencerParameterBinaryFormat.Serialize(sample));
        var read = back.Definitions[0].Layers[0].Events.Select(e => e.Parameter).ToList();
        // Zip stops at the shorter list, so without this check missing records at the end would go
        // unnoticed.
        Assert.Equal(records.Count, read.Count);
        // Collects the names of the lost settings as record and field, so a failure lists all of
        // them at once.
        var lost =
            from pair in records.Zip(read)
            from field in Settings(pair.First.GetType())
            where !Equals(Comparable(field.GetValue(pair.First)), Comparable(field.GetValue(pair.Second)))
            select pair.First.GetType().Name + "." + field.Name;
        Assert.Empty(lost);
    }

    // The settings that data fills: lower-case public fields, but for the tool-only texts of the base record.
    private static IEnumerable<System.Reflection.FieldInfo> Settings(Type type) =>
        type.GetFields(System.Reflection.BindingFlags.Public | System.Reflection.BindingFlags.Instance)
            .Where(f => char.IsLower(f.Name[0]) && f.Name is not ("name" or "category" or "background_color"))
            .Where(f => Changed(f.FieldType, null) != null);

    /// <summary>
    /// Derives a different value from the current one: false becomes true, 1 becomes 8 and 1.5
    /// becomes 2.75. Null marks a type that is not handled, and Settings calls this with a null
    /// value to leave such fields out, so a newly supported type needs only a case here.
    /// </summary>
    private static object Changed(Type type, object value) =>
        type switch
        {
            _ when type == typeof(bool) => !(bool)(value ?? false),
            _ when type == typeof(int) => (int)(value ?? 0) + 7,
            _ when type == typeof(float) => (float)(value ?? 0f) + 1.25f,
            _ when type == typeof(string) => "changed",
            _ when type == typeof(MyVector3) => new MyVector3(1f, 2f, 3f),
            _ when type.IsEnum => OtherValue(type, value),
            _ => null,
        };

    private static object OtherValue(Type type, object value)
    {
        var values = Enum.GetValues(type).Cast<object>().ToList();
        // Takes the first enum value that differs from the current one. An enum with a single
        // value falls back to that value, so its loss could not be seen.
        return values.FirstOrDefault(v => !v.Equals(value)) ?? values[0];
    }

    /// <summary>
    /// Vectors are compared by their three numbers, whatever equality their own type defines.
    /// </summary>
    private static object Comparable(object value) => value is MyVector3 v ? (v.x, v.y, v.z) : value;
}
