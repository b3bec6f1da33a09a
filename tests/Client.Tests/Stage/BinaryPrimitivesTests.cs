/*
 * Pins down the bytes that Exporter writes and Importer reads, and how both fail. Layout tests
 * pass a few writes to Written and compare the returned bytes, or feed them to an Importer that
 * must read in the same order, since plain values carry no type marks. Offset and Remaining show
 * how much was consumed, which is how the failure tests see that a refused read left the position
 * alone. The equality of MyVector3 is checked here too, as the round trips compare values with it.
 */
using BinaryUtils;
using Engine;

namespace Client.Tests.Stage;

public class BinaryPrimitivesTests
{
    /// <summary>
    /// Runs the writes on a fresh exporter and returns its exported bytes, so each call starts at
    /// offset zero and shares nothing with another.
    /// </summary>
    private static byte[] Written(Action<Exporter> write)
    {
        var exporter = new Exporter();
        write(exporter);
        return exporter.Export();
    }

    /// <summary>
    /// The width of 4 alone decides the size: "ab" gains two zeros and "LMAPXY" loses its last two
    /// characters, with no length stored and no error.
    /// </summary>
    [Theory]
    [InlineData("LMAP", new byte[] { 0x4C, 0x4D, 0x41, 0x50 })]
    [InlineData("ab", new byte[] { 0x61, 0x62, 0, 0 })]
    [InlineData("LMAPXY", new byte[] { 0x4C, 0x4D, 0x41, 0x50 })]
    public void A_fixed_width_field_holds_the_first_characters_padded_with_zeros(string text, byte[] expected)
    {
        Assert.Equal(expected, Written(e => e.Write(text, 4)));
    }

    [Fact]
    public void Numbers_are_little_endian_whatever_the_host()
    {
        // Lowest byte first: -2 is 0xFFFFFFFE, so FE leads, and 1.0f has the bits 0x3F800000.
        Assert.Equal(new byte[] { 0xFE, 0xFF, 0xFF, 0xFF }, Written(e => e.Write(-2)));
        Assert.Equal(new byte[] { 0x00, 0x00, 0x80, 0x3F }, Written(e => e.Write(1.0f)));
        Assert.Equal(new byte[] { 0x34, 0x12 }, Written(e => e.Write((short)0x1234)));
        Assert.Equal(new byte[] { 0xFF }, Written(e => e.Write((sbyte)-1)));
    }

    [Fact]
    public void Strings_and_string_arrays_put_lengths_before_characters()
    {
        Assert.Equal(new byte[4], Written(e => e.Write("")));
        Assert.Equal("", new Importer(new byte[4]).ReadString());
        // The three lengths come first, then the characters without separators: 12 + 5 = 17 bytes.
        // The element count is not stored, so the reader has to be given 3.
        var array = Written(e => e.Write(new[] { "ab", "", "xyz" }));
        Assert.Equal(
            new byte[] { 2, 0, 0, 0, 0, 0, 0, 0, 3, 0, 0, 0, (byte)'a', (byte)'b', (byte)'x', (byte)'y', (byte)'z' },
            array
        );
        var importer = new Importer(array);
        Assert.Equal(new[] { "ab", "", "xyz" }, importer.ReadStringArray(3));
        Assert.Equal(array.Length, importer.Offset);
    }

    [Fact]
    public void Text_that_does_not_fit_one_byte_per_character_is_refused()
    {
        // é lies outside ASCII and takes more than one byte in UTF-8; the writer throws rather
        // than storing a substitute.
        Assert.Throws<ArgumentException>(() => new Exporter().Write("mapé"));
    }

    [Fact]
    public void A_fixed_string_keeps_its_padding_and_a_bool_is_any_non_zero_byte()
    {
        var importer = new Importer([(byte)'a', (byte)'b', 0, 0, 0x02]);
        // The full width comes back, zeros included, whereas FixedText.Decode in a later test
        // drops them.
        Assert.Equal("ab\0\0", importer.ReadFixedString(4));
        Assert.True(importer.ReadBool());
    }

    [Fact]
    public void Every_value_kind_reads_back_as_written()
    {
        // The reads below must follow this order exactly: a value read with another width than it
        // was written with shifts everything after it.
        var bytes = Written(e =>
        {
            e.Write((byte)200);
            e.Write('字');
            e.Write((ushort)65000);
            // WriteObj picks the format from the runtime type of the boxed value and adds no
            // marker, as ReadLong can read it directly.
            e.WriteObj(12345678L);
            e.Write(-0.25);
            e.Write(new Vector2(1f, -2f));
            e.Write(new Vector3(1f, 2f, 3f));
            e.Write(new MyVector3(4f, 5f, 6f));
            e.Write(new Quaternion(0.1f, 0.2f, 0.3f, 0.4f));
            e.Write(new Color(0.5f, 0.6f, 0.7f, 0.8f));
            e.Write(new[] { 7, -7 });
        });
        var r = new Importer(bytes);
        Assert.Equal(200, r.ReadByte());
        Assert.Equal('字', r.ReadChar());
        Assert.Equal(65000, r.ReadUShort());
        Assert.Equal(12345678L, r.ReadLong());
        Assert.Equal(-0.25, r.ReadDouble());
        Assert.Equal(new Vector2(1f, -2f), r.ReadVector2());
        Assert.Equal(new Vector3(1f, 2f, 3f), r.ReadVector3());
        Assert.Equal(new MyVector3(4f, 5f, 6f), r.ReadMyVector3());
        Assert.Equal(new Quaternion(0.1f, 0.2f, 0.3f, 0.4f), r.ReadQuaternion());
        Assert.Equal(new Color(0.5f, 0.6f, 0.7f, 0.8f), r.ReadColor());
        // The array was written without a count, so the target's length of 2 tells the reader how
        // many values to take.
        var ints = new int[2];
        r.ReadArray(ref ints);
        Assert.Equal(new[] { 7, -7 }, ints);
        Assert.Equal(0, r.Remaining);
    }

    [Fact]
    public void A_read_past_the_end_fails_and_leaves_the_position()
    {
        // After three single bytes four are left: too few for the 8 of a long, exactly enough for
        // an int. If the failed read moved the offset, the int would no longer fit.
        var importer = new Importer(new byte[7]);
        importer.ReadByte();
        importer.ReadByte();
        importer.ReadByte();
        Assert.Throws<IndexOutOfRangeException>(() => importer.ReadLong());
        Assert.Equal(3, importer.Offset);
        importer.ReadInt();
        Assert.Equal(7, importer.Offset);
        Assert.Throws<IndexOutOfRangeException>(() => importer.ReadByte());
    }

    [Fact]
    public void A_short_block_read_is_logged_copies_nothing_and_reading_goes_on()
    {
        var logged = new List<LogMessage>();
        // The event is static, so the handler has to be removed in the finally block or it would
        // stay subscribed for later tests. Removal works because delegates with the same target
        // and method are equal.
        Log.messageLogged += logged.Add;
        try
        {
            // Ten ints need 40 bytes and one is missing. Where single reads throw, a block read
            // logs and returns, so the target keeps its nines and the offset stays 0.
            var importer = new Importer(new byte[39]);
            var target = Enumerable.Repeat(9, 10).ToArray();
            importer.ReadArray(ref target);
            Assert.All(target, v => Assert.Equal(9, v));
            Assert.Equal(0, importer.Offset);

            // The header takes 128 bytes; with 127 the struct keeps the value it had.
            var header = new CityBinaryHeader { DataLength = 5 };
            new Importer(new byte[127]).ReadStruct(ref header);
            Assert.Equal(5, header.DataLength);

            Assert.Equal(2, logged.Count);
            Assert.All(logged, m => Assert.Equal(LogLevel.Info, m.level));
        }
        finally
        {
            Log.messageLogged -= logged.Add;
        }
    }

    /// <summary>
    /// Read as little-endian lengths these are -1 and int.MaxValue, the second followed by only two
    /// bytes.
    /// </summary>
    [Theory]
    [InlineData(new byte[] { 0xFF, 0xFF, 0xFF, 0xFF })]
    [InlineData(new byte[] { 0xFF, 0xFF, 0xFF, 0x7F, 1, 2 })]
    public void A_damaged_length_neither_reads_nor_allocates(byte[] bytes)
    {
        var importer = new Importer(bytes);
        Assert.Throws<IndexOutOfRangeException>(() => importer.ReadString());
        Assert.Equal(0, importer.Offset);
        Assert.Throws<IndexOutOfRangeException>(() => importer.ReadStringArray(-1));
        // Four bytes per length times this count overflows an int, and it must still be refused.
        // So must a count one above the bytes held, 5 for 4 or 7 for 6.
        Assert.Throws<IndexOutOfRangeException>(() => importer.ReadStringArray(int.MaxValue));
        Assert.Throws<IndexOutOfRangeException>(() => importer.ReadStringArray(bytes.Length + 1));
        Assert.Equal(0, importer.Offset);
    }

    [Fact]
    public void A_short_lengths_block_gives_empty_strings_and_reading_goes_on()
    {
        // Two lengths need 8 bytes and 7 are there. Unlike the counts refused above, this yields
        // two empty strings without moving, so the next int is read from offset 0 and gives 3.
        var importer = new Importer(new byte[] { 3, 0, 0, 0, 7, 7, 7 });
        Assert.Equal(new[] { "", "" }, importer.ReadStringArray(2));
        Assert.Equal(0, importer.Offset);
        Assert.Equal(3, importer.ReadInt());
    }

    [Fact]
    public void Generic_values_round_trip_by_type_and_unsupported_types_fail()
    {
        // Each value is read back from its runtime type alone. For the string array the count
        // therefore has to come from the bytes, while ReadStringArray leaves it to the caller.
        object[] values =
        [
            (byte)3,
            true,
            'q',
            (short)-5,
            42,
            long.MinValue,
            2.5f,
            1e300,
            "txt",
            new Vector3(1f, 2f, 3f),
            new MyVector3(7f, 8f, 9f),
            new Quaternion(0f, 0f, 0f, 1f),
            new[] { "a", "bc" },
            LayerMode.ROOF,
        ];
        var exporter = new Exporter();
        foreach (var value in values)
            exporter.WriteObj(value);
        var importer = new Importer(exporter.Export());
        foreach (var value in values)
            Assert.Equal(value, importer.ReadObj(value.GetType()));
        Assert.Equal(0, importer.Remaining);

        // Color has its own Write and ReadColor but is not part of the generic path. The writer's
        // message gives the short type name, the reader's includes the namespace.
        var colour = Assert.Throws<NotSupportedException>(() => new Exporter().WriteObj(Color.red));
        Assert.Equal("Unsupported type: Color", colour.Message);
        var read = Assert.Throws<NotSupportedException>(() => new Importer(new byte[16]).ReadObj(typeof(Color)));
        Assert.Equal("Unsupported type: Engine.Color", read.Message);
    }

    [Fact]
    public void An_enumeration_named_in_the_data_must_be_registered()
    {
        // A type name in the data is found only if it was registered: System.DayOfWeek exists at
        // run time and is still refused.
        EnumTypes.Register<LayerMode>();
        var bytes = Written(e =>
        {
            e.Write("LayerMode");
            e.Write("GIMMICK");
            e.Write("System.DayOfWeek");
            e.Write("Monday");
            e.Write("LayerMode");
            e.Write("NOPE");
        });
        var importer = new Importer(bytes);
        Assert.Equal(LayerMode.GIMMICK, importer.ReadEnum());
        // The failing call consumes "Monday" as well. Had it stopped after the type name, the next
        // call would take "Monday" for a type and throw InvalidCastException again, not the
        // FormatException that "NOPE" causes.
        var unknown = Assert.Throws<InvalidCastException>(() => importer.ReadEnum());
        Assert.Equal("Type not found: System.DayOfWeek", unknown.Message);
        Assert.Throws<FormatException>(() => importer.ReadEnum());
    }

    [Fact]
    public void An_exported_writer_is_closed_but_gives_its_bytes_again()
    {
        var body = new Exporter();
        body.Pad(12);
        var file = new Exporter();
        file.Write("HEAD", 32);
        // Combine appends the body after the 32-byte field, 32 + 12 = 44, and closes it, so even
        // reading its Length throws below.
        file.Combine(body);
        Assert.Equal(44, file.Length);
        var first = file.Export();
        Assert.Equal(first, file.Export());
        Assert.Equal("HEAD", FixedText.Decode(first.AsSpan(0, 32)));
        Assert.Throws<InvalidOperationException>(() => file.Write(1));
        Assert.Throws<InvalidOperationException>(() => _ = body.Length);
    }

    [Fact]
    public void Export_to_a_file_replaces_it_whole()
    {
        var path = Path.Combine(Path.GetTempPath(), "export-" + Guid.NewGuid().ToString("N"));
        try
        {
            // A longer file is put there first, so leftover bytes would show if the exporter wrote
            // over it without cutting it to four.
            File.WriteAllBytes(path, new byte[100]);
            var exporter = new Exporter();
            exporter.Write(5);
            exporter.ExportTo(path);
            Assert.Equal(new byte[] { 5, 0, 0, 0 }, File.ReadAllBytes(path));
        }
        finally
        {
            File.Delete(path);
        }
    }

    [Fact]
    public void MyVector3_compares_by_components_and_only_with_its_own_kind()
    {
        var a = new MyVector3(1f, 2f, 3f);
        var b = new MyVector3(new Vector3(1f, 2f, 3f));
        Assert.Equal(a, b);
        Assert.Equal(a.GetHashCode(), b.GetHashCode());
        Assert.False(a.Equals(new Vector3(1f, 2f, 3f)));
        // NaN differs from itself under the == operator and Equals keeps that rule here, unlike
        // float.Equals, which calls two NaN values equal.
        var nan = new MyVector3(float.NaN, 0f, 0f);
        Assert.False(nan.Equals(nan));
        Assert.Equal(new Vector3(1f, 2f, 3f), (Vector3)a);
    }
}
