/*
 * Checks the JSON mapper on small record types declared at the end of the class: writing, decoding
 * into a new object, overwriting an existing one, and reading fields ahead for a later write.
 * Decoding reports a bad body by returning null and overwriting by returning false, so neither is
 * expected to throw. The two differ on fields the body leaves out: a decoded object gets empty
 * values, while an overwritten one keeps what it had. The initial values of the record types are
 * part of the expectations, so changing one changes what the tests assert.
 */
using Engine;
using Engine.Json;

namespace Engine.Tests.Json;

public class JsonMapperTests
{
    [Fact]
    public void Base_fields_come_first_and_64_bit_integers_are_exact()
    {
        // Both integers lie beyond 2^53, where a double no longer holds each whole number. Passing
        // through one would turn 9223372036854775806 into 9223372036854775808.
        var payload = new Derived
        {
            id = long.MaxValue - 1,
            big = ulong.MaxValue,
            name = "名前",
            extra = 1.5f,
        };
        var json = JsonMapper.ToJson(payload);
        // The inherited id and name come before the fields of Derived, and within each class the
        // order is that of declaration. Moving a field in those classes breaks this string.
        Assert.Equal(
            """{"id":9223372036854775806,"name":"名前","big":18446744073709551615,"extra":1.5,"items":[],"inner":{"label":"","values":[]}}""",
            json
        );
        var back = JsonMapper.FromJson<Derived>(json)!;
        Assert.Equal(long.MaxValue - 1, back.id);
        Assert.Equal(ulong.MaxValue, back.big);
    }

    [Fact]
    public void Absent_and_null_values_decode_to_empty_values_never_null()
    {
        var decoded = JsonMapper.FromJson<Derived>("""{"id":5,"name":null,"items":null}""")!;
        Assert.Equal(5, decoded.id);
        Assert.Equal("", decoded.name);
        Assert.Empty(decoded.items);
        Assert.NotNull(decoded.inner);
        Assert.Equal("", decoded.inner.label);
        Assert.Empty(decoded.inner.values);
    }

    [Fact]
    public void Nested_lists_of_records_decode()
    {
        // The empty second record still yields an Item with its empty label and array, and the
        // unknown member is skipped instead of making the body bad.
        var decoded = JsonMapper.FromJson<Derived>(
            """{"items":[{"label":"a","values":[1,2]},{}],"unknown":{"x":1}}"""
        )!;
        Assert.Equal(["a", ""], decoded.items.Select(i => i.label));
        Assert.Equal([1, 2], decoded.items[0].values);
        Assert.Empty(decoded.items[1].values);
    }

    /// <summary>
    /// The cases cover text that is not JSON, an array where an object is needed, a string or a
    /// fraction for an integer field, an object for a list, and a body cut off before its closing
    /// brace.
    /// </summary>
    [Theory]
    [InlineData("")]
    [InlineData("not json")]
    [InlineData("[1,2]")]
    [InlineData("{\"id\":\"five\"}")]
    [InlineData("{\"id\":1.5}")]
    [InlineData("{\"items\":{}}")]
    [InlineData("{\"id\":1")]
    public void A_bad_body_gives_null(string body) => Assert.Null(JsonMapper.FromJson<Derived>(body));

    [Fact]
    public void A_record_that_contains_itself_decodes_without_endless_defaults()
    {
        // Node has a field of its own type, so filling each absent object with a new one would
        // never end. The empty body only has to give a node; what its next holds is not asserted.
        var node = JsonMapper.FromJson<Node>("""{"value":1,"next":{"value":2}}""")!;
        Assert.Equal(2, node.next!.value);
        Assert.NotNull(JsonMapper.FromJson<Node>("{}"));
    }

    [Fact]
    public void Overwrite_leaves_the_target_alone_on_a_bad_body()
    {
        var target = new Derived { id = 9 };
        Assert.False(JsonMapper.FromJsonOverwrite("{", target));
        Assert.Equal(9, target.id);
        Assert.True(JsonMapper.FromJsonOverwrite("""{"id":3}""", target));
        Assert.Equal(3, target.id);
    }

    // Templates name only the fields they change: a colour, a position or a text they leave out keeps its default.
    [Fact]
    public void Overwrite_keeps_the_fields_the_body_does_not_name()
    {
        var target = new Derived
        {
            id = 9,
            name = "lamp",
            extra = 2f,
            inner = new Item { label = "wick" },
        };
        Assert.True(JsonMapper.FromJsonOverwrite("""{"id":3}""", target));
        Assert.Equal(3, target.id);
        Assert.Equal("lamp", target.name);
        Assert.Equal(2f, target.extra);
        Assert.Equal("wick", target.inner.label);
    }

    // A null where a new object would keep its own value: the overwrite gives that value, not the target's.
    [Fact]
    public void Overwrite_with_a_null_number_gives_a_new_objects_value()
    {
        // Neither starting value is what a new Derived holds, so a null that was merely skipped
        // would leave 2 and "lamp" behind and fail. A new object has 0 and an empty name.
        var target = new Derived { extra = 2f, name = "lamp" };
        Assert.True(JsonMapper.FromJsonOverwrite("""{"extra":null,"name":null}""", target));
        Assert.Equal(0f, target.extra);
        Assert.Equal("", target.name);
    }

    // Values read ahead, with no object of the type, write what the overwrite writes; those it cannot read ahead
    // (a body that is bad, a value that does not fit, a null that keeps a new object's value) are left to it.
    [Theory]
    [InlineData("""{"id":3,"items":[{"label":"a","values":[1,2]}],"inner":{"label":"b"}}""", true)]
    [InlineData("""{"big":18446744073709551615,"name":"x"}""", true)]
    [InlineData("""{"unknown":1}""", true)]
    [InlineData("""{"extra":null}""", false)]
    [InlineData("""{"id":"three"}""", false)]
    [InlineData("""[1]""", false)]
    [InlineData("{", false)]
    public void Fields_read_ahead_write_what_the_overwrite_writes(string json, bool readAhead)
    {
        // A null result means the body could not be read ahead; it does not mean the overwrite
        // fails. The body with a null for extra gives null here, although the overwrite accepts
        // such a body.
        var values = JsonMapper.ReadFields(json, typeof(Derived));
        Assert.Equal(readAhead, values is not null);
        if (values is null)
            return;
        // Both ways of writing change their target in place, so each needs its own object with the
        // same start. The values differ from a new object's, which makes a field that was wrongly
        // reset visible.
        Derived Fresh() =>
            new()
            {
                id = 9,
                name = "lamp",
                extra = 2f,
                inner = new Item { label = "wick" },
            };
        var written = Fresh();
        values.WriteTo(written);
        var overwritten = Fresh();
        Assert.True(JsonMapper.FromJsonOverwrite(json, overwritten));
        // Derived defines no equality of its own, so the two objects are compared through their
        // JSON.
        Assert.Equal(JsonMapper.ToJson(overwritten), JsonMapper.ToJson(written));
    }

    [Fact]
    public void Overwrite_writes_nothing_when_one_named_value_does_not_fit_and_a_null_gives_the_starting_value()
    {
        // The id in the body is valid and stands before the value that does not fit. That it is
        // still 9 afterwards shows that values are checked before the first one is written.
        var target = new Derived { id = 9, extra = 2f };
        Assert.False(JsonMapper.FromJsonOverwrite("""{"id":3,"extra":"wide"}""", target));
        Assert.Equal(9, target.id);
        Assert.Equal(2f, target.extra);

        target.inner = new Item { label = "wick" };
        Assert.True(JsonMapper.FromJsonOverwrite("""{"id":null,"inner":{"label":"flame"}}""", target));
        Assert.Equal(0, target.id);
        Assert.Equal("flame", target.inner.label);
        Assert.Equal(2f, target.extra);
    }

    // Objects are numbered as they are made, and the order of numbered objects shows in what a scene runs first:
    // filling a component takes the same numbers whatever its body names.
    [Fact]
    public void Overwriting_a_component_takes_the_same_object_numbers_whatever_the_body_names()
    {
        // Counts the numbers used between two lamps, the second lamp's own included. An extra
        // object made during the overwrite would widen the gap.
        int NumbersTaken(string body)
        {
            var lamp = new Lamp();
            var before = lamp.GetInstanceID();
            Assert.True(JsonMapper.FromJsonOverwrite(body, lamp));
            return new Lamp().GetInstanceID() - before;
        }
        // The null is the case at risk: finding the starting value of brightness could call for a
        // new Lamp, which would take a number that the plain body does not.
        Assert.Equal(NumbersTaken("""{"brightness":3}"""), NumbersTaken("""{"brightness":null,"colour":"amber"}"""));
        Assert.Equal(NumbersTaken("{}"), NumbersTaken("""{"colour":"amber"}"""));
    }

    /// <summary>
    /// Deriving from Behaviour is what gives the lamp an instance number.
    /// </summary>
    public sealed class Lamp : Behaviour
    {
        public int brightness = 5;
        public string colour = "white";
    }

    public class Base
    {
        public long id;
        public string name = "";
    }

    /// <summary>
    /// The initialisers of items and inner supply the empty values that decoding leaves for absent
    /// fields; extra has none and starts at 0.
    /// </summary>
    public sealed class Derived : Base
    {
        public ulong big;
        public float extra;
        public List<Item> items = [];
        public Item inner = new();
    }

    public sealed class Item
    {
        public string label = "";
        public int[] values = [];
    }

    public sealed class Node
    {
        public int value;
        public Node? next;
    }
}
