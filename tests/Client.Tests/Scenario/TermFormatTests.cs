/*
 * Checks the binary form in which script terms are stored, in both directions and on damaged
 * input. Read and Write wrap the two conversions with a new environment per call, so no atom
 * numbers carry over from one call to the next. Hand-written bytes fix the layout and the error
 * messages, generated values check that writing, reading and writing again gives the same bytes,
 * and random damage checks that a bad document fails only with the two expected exceptions.
 */
using CsCheck;
using Velloq;

namespace Client.Tests.Scenario;

public class TermFormatTests
{
    static GValue Read(params byte[] bytes) => VelloqGValueWriter.BinaryToTerm(bytes, new ScriptEnvironment());

    static byte[] Write(GValue value) => VelloqGValueWriter.TermToBinary(value, new ScriptEnvironment());

    [Fact]
    public void Reads_each_kind_of_term()
    {
        // A number after 97 is one unsigned byte, so 255 stays 255; after 98 it is four signed
        // bytes, so four times 255 is -1.
        Assert.Equal(255, Read(131, 97, 255).lval);
        Assert.Equal(-1, Read(131, 98, 255, 255, 255, 255).lval);
        Assert.Equal(GValType.LIST, Read(131, 108, 0, 0, 0, 0, 106).type);
        Assert.Equal(0, Read(131, 104, 0).tuple_length);
        Assert.Same(GValue.Nil(), Read(131, 106));
        // The name "true" already has number 1 in a new environment, so the atom comes back with
        // that number as well as its text.
        var atom = Read(131, 100, 0, 4, (byte)'t', (byte)'r', (byte)'u', (byte)'e');
        Assert.Equal((GValType.ATOM, 1, "true"), (atom.type, atom.lval, atom.sval));
        Assert.Equal("true", Read(131, 115, 0, 4, (byte)'t', (byte)'r', (byte)'u', (byte)'e').sval);
        // Inside a tuple a nil after an empty list is the next element, not trailing bytes.
        Assert.Equal(GValType.NIL, Read(131, 104, 2, 108, 0, 0, 0, 0, 106).tuple[1].type);
        // The second argument is the index to start from. Reading begins at the 97, so a term read
        // this way has no leading 131.
        Assert.Equal(7, VelloqGValueWriter.BinaryToTerm([0, 97, 7], 1, new ScriptEnvironment()).lval);
    }

    /// <summary>
    /// The byte in a message is an index from zero. For the bad text, 131, 107 and the two length
    /// bytes fill 0 to 3, so the text starts at 4. An empty document is reported as a wrong
    /// version, not as one cut short.
    /// </summary>
    [Theory]
    [InlineData(new byte[] { 130, 97, 1 }, "tag version is not 131.")]
    [InlineData(new byte[] { 131, 99, 0 }, "99 type is not supported")]
    [InlineData(new byte[] { 131, 108, 255, 255, 255, 255 }, "list of -1 elements does not fit at byte 6")]
    [InlineData(new byte[] { 131, 107, 0, 1, 255 }, "text at byte 4 is not UTF-8")]
    [InlineData(new byte[] { }, "tag version is not 131.")]
    public void Damaged_documents_give_a_load_error(byte[] bytes, string message) =>
        Assert.Equal(message, Assert.Throws<VelloqTermFormatException>(() => Read(bytes)).Message);

    /// <summary>
    /// The message gives the index where the failing read began. In the last row the count is 2 and
    /// the 106 at index 6 is the first element, so the second is missing at 7. Assert.Throws wants
    /// the exact type, so these must stay apart from the format exception.
    /// </summary>
    [Theory]
    [InlineData(new byte[] { 131, 98, 0, 0 }, "document ends inside a term at byte 2")]
    [InlineData(new byte[] { 131, 107, 0, 9, 65 }, "document ends inside a term at byte 4")]
    [InlineData(new byte[] { 131, 104, 2, 97 }, "document ends inside a term at byte 4")]
    [InlineData(new byte[] { 131, 108, 127, 255, 255, 255, 97 }, "document ends inside a term at byte 7")]
    [InlineData(new byte[] { 131, 108, 0, 0, 0, 2, 106 }, "document ends inside a term at byte 7")]
    public void A_document_cut_short_is_out_of_range(byte[] bytes, string message) =>
        Assert.Equal(message, Assert.Throws<IndexOutOfRangeException>(() => Read(bytes)).Message);

    [Fact]
    public void Endless_nesting_gives_a_load_error_before_the_stack_runs_out()
    {
        // The version byte is followed by 100,000 tuples of one element, each inside the one
        // before. The reader has to stop by its own depth limit, because .NET cannot catch a stack
        // overflow and the whole test run would end.
        var bytes = new byte[] { 131 }
            .Concat(Enumerable.Repeat(new byte[] { 104, 1 }, 100_000).SelectMany(b => b))
            .ToArray();
        Assert.Contains("nests deeper", Assert.Throws<VelloqTermFormatException>(() => Read(bytes)).Message);
    }

    /// <summary>
    /// 0 to 255 fit the one-byte form. Negative numbers and those from 256 up take four bytes,
    /// highest first, so 256 is 0, 0, 1, 0.
    /// </summary>
    [Fact]
    public void Writes_numbers_by_size()
    {
        Assert.Equal(new byte[] { 131, 98, 255, 255, 255, 255 }, Write(GValue.Long(-1)));
        Assert.Equal(new byte[] { 131, 98, 0, 0, 1, 0 }, Write(GValue.Long(256)));
        Assert.Equal(new byte[] { 131, 97, 255 }, Write(GValue.Long(255)));
    }

    /// <summary>
    /// Each value is just too much for the format: an object reference has no tag, 70,000 bytes
    /// exceed the 65,535 that a two-byte length can hold, and 256 elements exceed a one-byte count.
    /// </summary>
    [Fact]
    public void Refuses_values_without_an_encoding()
    {
        Assert.Throws<ArgumentException>(() => Write(GValue.Reference(new object())));
        Assert.Throws<ArgumentException>(() => Write(GValue.String(new string('x', 70_000))));
        Assert.Throws<ArgumentException>(() =>
            Write(GValue.Tuple(Enumerable.Range(0, 256).Select(GValue.Long).ToArray()))
        );
    }

    [Fact]
    public void Long_texts_use_unsigned_lengths()
    {
        // 13,333 characters of three UTF-8 bytes each make 39,999 bytes. That is above 32,767, so
        // a length read as a signed 16-bit number would turn negative, yet still below 65,535.
        var text = new string('あ', 40_000 / 3);
        Assert.Equal(text, Read(Write(GValue.String(text))).sval);
    }

    /// <summary>
    /// Atoms are made with a name only; their number is missing until Name registers them in the
    /// environment that will write them. A new object is made per atom because Name changes it.
    /// </summary>
    static readonly Gen<GValue> Leaf = Gen.OneOf(
        Gen.Int.Select(GValue.Long),
        Gen.Float.Select(GValue.Float),
        Gen.String.Select(GValue.String),
        Gen.OneOfConst("ok", "アオイ", "bg_room", "x.y")
            .Select(name => new GValue { type = GValType.ATOM, sval = name }),
        Gen.Const(0).Select(_ => GValue.Nil())
    );

    /// <summary>
    /// Each level may stop at a leaf or hold up to four values of the level below, so the recursion
    /// ends at depth 0 and empty tuples and lists occur too.
    /// </summary>
    static Gen<GValue> Value(int depth) =>
        depth == 0
            ? Leaf
            : Gen.OneOf(
                Leaf,
                Value(depth - 1).Array[0, 4].Select(GValue.Tuple),
                Value(depth - 1).Array[0, 4].Select(items => GValue.List(items))
            );

    // Atoms read under a name get that name's number in the reading environment, so compare the writing.
    [Fact]
    public void Every_writable_value_reads_back_the_same()
    {
        Value(3)
            .Sample(value =>
            {
                var env = new ScriptEnvironment();
                // Has to run before the writing, since it gives each atom its number in the
                // writing environment.
                Name(value, env);
                var bytes = VelloqGValueWriter.TermToBinary(value, env);
                var back = VelloqGValueWriter.BinaryToTerm(bytes, new ScriptEnvironment());
                // The atoms in back carry numbers from an environment that was not kept. Reading
                // the same bytes again registers the same names in the same order, so ReaderOf
                // supplies a table with matching numbers. Bytes are compared because Equals throws
                // on nil.
                Assert.Equal(bytes, VelloqGValueWriter.TermToBinary(back, ReaderOf(bytes)));
            });
    }

    /// <summary>
    /// Walks tuples and lists down to the leaves and sets each atom's number in place; a value with
    /// neither has no children to visit.
    /// </summary>
    static void Name(GValue value, ScriptEnvironment env)
    {
        if (value.type == GValType.ATOM)
            value.lval = env.atom_table.Register(value.sval);
        foreach (var child in value.tuple ?? value.list?.ToArray() ?? [])
            Name(child, env);
    }

    static ScriptEnvironment ReaderOf(byte[] bytes)
    {
        var env = new ScriptEnvironment();
        VelloqGValueWriter.BinaryToTerm(bytes, env);
        return env;
    }

    /// <summary>
    /// Must stay above Damaged: static fields are set in the order they are written, and Damaged
    /// reads Sample.Length when it is created.
    /// </summary>
    static readonly byte[] Sample = SampleDocument();

    /// <summary>
    /// Mixes nested calls, non-ASCII text, small and large integers, a float, an empty sequence,
    /// nil and a negative number, so that damage can hit many kinds of term.
    /// </summary>
    static byte[] SampleDocument()
    {
        var env = new ScriptEnvironment();
        var call = GValue.Tuple([
            GValue.Atom((int)AstNodeType.CALL_FUNCTION),
            GValue.String("character_in"),
            Nodes.L(
                Nodes.Const("アオイ"),
                Nodes.Const(300),
                GValue.Tuple([GValue.Atom((int)AstNodeType.LOAD_CONST), GValue.Float(0.5f)])
            ),
        ]);
        return VelloqGValueWriter.TermToBinary(Nodes.Seq(call, Nodes.Seq(), GValue.Nil(), GValue.Long(-7)), env);
    }

    // Damage: bytes overwritten, then the document cut short at some point.
    static readonly Gen<byte[]> Damaged = Gen.Select(
        Gen.Select(Gen.Int[0, Sample.Length - 1], Gen.Byte).Array[1, 6],
        Gen.Int[1, Sample.Length],
        (writes, length) =>
        {
            // Works on a clone, as Sample is shared by every generated case. One to six bytes are
            // overwritten and at least one byte is kept.
            var bytes = (byte[])Sample.Clone();
            foreach (var (at, value) in writes)
                bytes[at] = value;
            return bytes[..length];
        }
    );

    [Fact]
    public void Randomly_damaged_documents_read_or_give_a_load_error_only()
    {
        Damaged.Sample(
            bytes =>
            {
                // Damage may still leave a readable document, so success is accepted. An exception
                // of another type passes the filter and fails the test.
                try
                {
                    Read(bytes);
                }
                catch (Exception e) when (e is VelloqTermFormatException or IndexOutOfRangeException) { }
            },
            iter: 5000
        );
    }
}
