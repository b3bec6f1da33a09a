/*
 * Pins down how JsonDescriptor turns payload records into JSON bytes and back. Both directions
 * report failure by returning null instead of throwing, and many cases here check just that. The
 * final theory finds the success records by reflection and walks the decoded objects, so a newly
 * added record is covered without a change here. No client statics are touched, so the class stays
 * outside the ApiCollection.
 */
using System.Collections;
using System.Reflection;
using System.Text;

namespace Client.Tests.Net;

public sealed class JsonDescriptorTests
{
    readonly JsonDescriptor descriptor = new();

    /// <summary>
    /// The record arrives as object, so the fields the tests expect must come from its runtime
    /// type. A failed encoding would make GetString throw on null.
    /// </summary>
    string Encoded(object record) => Encoding.UTF8.GetString(descriptor.Encode(record)!);

    [Fact]
    public void BaseFieldsComeFirstUnderTheirOwnNames()
    {
        // The id is the largest ulong and the name is not ASCII: the expected text has the id in
        // full and the character itself rather than an escape. code and server_time must precede
        // data.
        var record = new PlayerEditPostSuccessResponsePayload
        {
            code = 200,
            server_time = 5,
            data = new PlayerEditPostDataStruct
            {
                player = new PlayerStruct { id = 18_446_744_073_709_551_615, name = "凛" },
                complete_master_mission_ids = [3, 4],
            },
        };

        var json = Encoded(record);

        Assert.StartsWith(
            """{"code":200,"server_time":5,"data":{"player":{"id":18446744073709551615,"name":"凛",""",
            json
        );
        Assert.EndsWith("\"complete_master_mission_ids\":[3,4]}}", json);
    }

    [Fact]
    public void SixtyFourBitIdsSurviveTheRoundTripExactly()
    {
        // This is 2^53 + 1, the first positive whole number a double cannot hold; passing through
        // one would give 9007199254740992.
        var request = new FriendFollowPostRequestPayload { follow_player_id = 9_007_199_254_740_993 };

        var decoded = descriptor.Decode<FriendFollowPostRequestPayload>(descriptor.Encode(request)!);

        Assert.Equal(9_007_199_254_740_993ul, decoded!.follow_player_id);
    }

    [Fact]
    public void ARecordWithoutFieldsIsAnEmptyObject()
    {
        Assert.Equal("{}", Encoded(new GiftBulkPostRequestPayload()));
    }

    [Fact]
    public void ANumberJsonCannotHoldFailsToEncode()
    {
        // JSON has no notation for infinity, so the whole record fails rather than the one field
        // being dropped.
        Assert.Null(descriptor.Encode(new RequestTestRequestPayload { float_value = float.PositiveInfinity }));
    }

    // A record that holds a record of its own kind nests without end when written, even with the inner one unset.
    [Fact]
    public void ARecordThatNestsItselfFailsToEncode()
    {
        var looped = new NestingRecord();
        looped.inner = looped;

        Assert.Null(descriptor.Encode(looped));
        Assert.Null(descriptor.Encode(new NestingRecord()));
    }

    [Fact]
    public void NoBodyDecodesToNull()
    {
        Assert.Null(descriptor.Decode<ResponsePayload>(null!));
    }

    public sealed class NestingRecord : RequestPayload
    {
        public NestingRecord? inner;
    }

    /// <summary>
    /// The cases are an empty body, a truncated object, an array, a bare string, and an object
    /// whose field has the wrong type.
    /// </summary>
    [Theory]
    [InlineData("")]
    [InlineData("{\"code\":")]
    [InlineData("[]")]
    [InlineData("\"text\"")]
    [InlineData("{\"code\":\"two hundred\"}")]
    public void ABodyThatHoldsNoRecordDecodesToNull(string body)
    {
        Assert.Null(descriptor.Decode<ResponsePayload>(Encoding.UTF8.GetBytes(body)));
    }

    [Fact]
    public void InvalidUtf8DecodesToNull()
    {
        // The byte 0xFF cannot occur in UTF-8; here it stands between an opening and a closing
        // brace.
        Assert.Null(descriptor.Decode<ResponsePayload>([0x7B, 0xFF, 0x7D]));
    }

    [Fact]
    public void MembersTheRecordDoesNotDeclareAreIgnored()
    {
        var body = """{"code":300,"message":12,"added_later":{"x":1}}"""u8.ToArray();

        var failure = descriptor.Decode<FailedResponsePayload>(body)!;

        Assert.Equal((300, 12u), (failure.code, failure.message));
    }

    public static TheoryData<Type> SuccessRecords()
    {
        var data = new TheoryData<Type>();
        // IsAssignableFrom also accepts SuccessResponsePayload itself, so the base record is
        // tested along with those derived from it.
        foreach (var type in typeof(SuccessResponsePayload).Assembly.GetTypes())
            if (typeof(SuccessResponsePayload).IsAssignableFrom(type))
                data.Add(type);
        return data;
    }

    [Theory]
    [MemberData(nameof(SuccessRecords))]
    public void AnEnvelopeAloneDecodesIntoEverySuccessRecordLeavingNothingUnset(Type type)
    {
        // The record type is known only at run time, so the generic method is closed over it by
        // reflection. Finding it by name works while JsonDescriptor has a single public Decode; an
        // overload would make the lookup ambiguous.
        var decode = typeof(JsonDescriptor).GetMethod(nameof(JsonDescriptor.Decode))!.MakeGenericMethod(type);

        var record = decode.Invoke(descriptor, ["""{"code":200,"server_time":1800000000}"""u8.ToArray()]);

        Assert.Equal(1_800_000_000, ((SuccessResponsePayload)record!).server_time);
        AssertNothingUnset(record, type.Name);
    }

    /// <summary>
    /// Walks the public instance fields and follows nested payloads, so an answer without data
    /// still yields objects that can be read without null checks. Lists must be present but empty.
    /// The path grows with each level so that a failure names the exact field.
    /// </summary>
    static void AssertNothingUnset(object record, string path)
    {
        foreach (var field in record.GetType().GetFields(BindingFlags.Public | BindingFlags.Instance))
        {
            // Value types are skipped, and that includes nullable ones: a Nullable field may stay
            // unset without failing the test.
            if (field.FieldType.IsValueType)
                continue;
            var value = field.GetValue(record);
            Assert.True(value != null, $"{path}.{field.Name} is null");
            if (value is IList list)
                Assert.Empty(list);
            else if (value is IPayload nested)
                AssertNothingUnset(nested, path + "." + field.Name);
        }
    }
}
