/*
 * Checks the value records that hold gimmick parameters: a four-byte type id, a 32-byte key and a
 * value whose size depends on the type id. Each test serializes one record, checks its bytes and
 * reads it back.
 */
using BinaryUtils;
using Engine;

namespace Client.Tests.Stage;

public class CityValueRecordTests
{
    /// <summary>
    /// The last number is 36 plus the value. "ab" takes 4 + 2; the array takes 4 for its count, 8
    /// for two lengths and 3 for characters, 51 in all. Types 7 and 9 store no value.
    /// </summary>
    public static TheoryData<int, object, int> Records =>
        new()
        {
            { 0, true, 37 },
            { 1, -7, 40 },
            { 2, 1.5f, 40 },
            { 3, "ab", 42 },
            { 4, new Vector3(1f, 2f, 3f), 48 },
            { 5, new Quaternion(0f, 0f, 0f, 1f), 52 },
            { 6, new[] { "a", "bc" }, 51 },
            { 7, null, 36 },
            { 9, null, 36 },
        };

    [Theory]
    [MemberData(nameof(Records))]
    public void A_value_record_has_the_length_of_its_kind_and_reads_back(int typeId, object value, int length)
    {
        var exporter = new Exporter();
        new CityValueBinaryData
        {
            TypeId = typeId,
            Key = "speed",
            Value = value,
        }.Serialize(exporter);
        var bytes = exporter.Export();

        Assert.Equal(length, bytes.Length);
        var importer = new Importer(bytes);
        var read = CityValueBinaryData.Deserialize(importer);
        Assert.Equal(bytes.Length, importer.Offset);
        Assert.Equal((typeId, "speed"), (read.TypeId, read.Key));
        Assert.Equal(value, read.Value);
    }

    [Theory]
    [InlineData("k", "k")]
    [InlineData("0123456789abcdef0123456789abcdefXXXXXXXX", "0123456789abcdef0123456789abcdef")]
    public void A_key_is_padded_or_cut_to_its_thirty_two_bytes(string key, string stored)
    {
        var exporter = new Exporter();
        new CityValueBinaryData
        {
            TypeId = 1,
            Key = key,
            Value = 3,
        }.Serialize(exporter);
        var bytes = exporter.Export();

        Assert.Equal(40, bytes.Length);
        // For "k" this covers bytes 5 to 35; for the 40-character key the range is 36..36, so
        // there is no padding to check.
        Assert.All(bytes[Math.Min(4 + key.Length, 36)..36], b => Assert.Equal(0, b));
        Assert.Equal(stored, CityValueBinaryData.Deserialize(new Importer(bytes)).Key);
    }
}
