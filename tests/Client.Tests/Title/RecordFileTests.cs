/*
 * Tests the two small records kept as binary files, the user id and the consent to the terms,
 * through writing, reading back, damage and failed writes. Both classes hold their content in
 * static caches, so a test that wants to see what is on disk must first clear the cache with
 * XUID.instance = null or TermOfService.ResetCache. Writes report trouble by returning the
 * exception, and null means success. Expected bytes are put together with the Text helper or made
 * by BinaryObjectRecord.Encode.
 */
using System.Text;
using Client.Tests.Data;
using Xunit;

namespace Client.Tests.Title;

// The records live in the process-wide data folder and cache their content.
[Collection(Client.Tests.AI.EngineStatics.Name)]
public sealed class RecordFileTests : IDisposable
{
    /// <summary>
    /// The field initializer runs before the constructor body, so the folder object exists before
    /// the caches are cleared.
    /// </summary>
    private readonly SettingsFolder folder = new();

    public RecordFileTests()
    {
        XUID.instance = null;
        TermOfService.ResetCache();
    }

    /// <summary>
    /// xUnit makes a new instance for each test case and disposes it afterwards, so cached records
    /// do not leak into the next case.
    /// </summary>
    public void Dispose()
    {
        XUID.instance = null;
        TermOfService.ResetCache();
        folder.Dispose();
    }

    [Fact]
    public void The_user_id_record_is_written_in_the_binary_object_format_and_read_back()
    {
        Assert.Null(XUID.Update("100000001", "tolvarin-orbelline"));
        var bytes = File.ReadAllBytes(XUID.FILE_PATH);
        var library = BinaryObjectRecord.LibraryName;
        // The whole file is compared byte for byte, so a change in member order, numbering or text
        // encoding fails here even if the program could still read its own output. The library
        // name comes from the constant, so it can change without editing this list.
        byte[] expected =
        [
            0,
            1,
            0,
            0,
            0,
            0xFF,
            0xFF,
            0xFF,
            0xFF,
            1,
            0,
            0,
            0,
            0,
            0,
            0,
            0,
            12,
            2,
            0,
            0,
            0,
            .. Text(library),
            5,
            1,
            0,
            0,
            0,
            .. Text("XUID"),
            2,
            0,
            0,
            0,
            .. Text("_xuid"),
            .. Text("_xappid"),
            1,
            1,
            2,
            0,
            0,
            0,
            6,
            3,
            0,
            0,
            0,
            .. Text("100000001"),
            6,
            4,
            0,
            0,
            0,
            .. Text("tolvarin-orbelline"),
            11,
        ];
        Assert.Equal(expected, bytes);

        // Without this the two reads below would be answered from memory and prove nothing about
        // the file.
        XUID.instance = null;
        Assert.Equal("100000001", XUID.xuid);
        Assert.Equal("tolvarin-orbelline", XUID.xappid);
    }

    [Fact]
    public void A_text_written_twice_refers_back_to_its_first_record_and_reads_back()
    {
        var id = "100000001";
        Assert.Null(XUID.Update(id, id));
        var bytes = File.ReadAllBytes(XUID.FILE_PATH);
        // The first value carries its number, 3, and the text; the second carries only that number
        // again. Comparing the tail alone leaves the part before the values to the previous test.
        byte[] values = [6, 3, 0, 0, 0, .. Text(id), 9, 3, 0, 0, 0, 11];
        Assert.Equal(values, bytes[^values.Length..]);

        XUID.instance = null;
        Assert.Equal((id, id), (XUID.xuid, XUID.xappid));
    }

    [Theory]
    [InlineData("garbage")]
    [InlineData("truncated")]
    [InlineData("foreign")]
    [InlineData("numbers")]
    public void A_damaged_or_foreign_file_reads_as_no_record(string kind)
    {
        Assert.Null(XUID.Update("42", "app"));
        var good = File.ReadAllBytes(XUID.FILE_PATH);
        // Half of a good file is cut off, "numbers" has the right class and member names with
        // numeric values, and the last arm, "foreign", has the right members under another class
        // name.
        var bad = kind switch
        {
            "garbage" => Encoding.UTF8.GetBytes("not a record at all"),
            "truncated" => good[..(good.Length / 2)],
            "numbers" => BinaryObjectRecord.Encode("XUID", [new("_xuid", null, 42), new("_xappid", null, 7)]),
            _ => BinaryObjectRecord.Encode("Other", [new("_xuid", "42", null), new("_xappid", "app", null)]),
        };
        File.WriteAllBytes(XUID.FILE_PATH, bad);
        // The same bytes go to the consent file, where even an undamaged user id record is
        // foreign.
        File.WriteAllBytes(TermOfService.FILE_PATH, bad);
        XUID.instance = null;

        // A missing id reads as an empty text, not null, and reading does not raise an error.
        Assert.Equal("", XUID.xuid);
        Assert.False(TermOfService.IsAgreed());
        Assert.True(File.Exists(XUID.FILE_PATH), "an unreadable record stays until the next update or reset");
    }

    [Theory]
    [InlineData("text")]
    [InlineData("out-of-range")]
    public void A_consent_record_whose_date_is_not_a_date_counts_as_no_agreement(string kind)
    {
        // A member takes a name, then either a text or a number, with null for the other.
        // long.MaxValue is a valid number, but its tick part lies beyond the range of DateTime.
        BinaryObjectRecord.Member member =
            kind == "text" ? new("dateTime", "yesterday", null) : new("dateTime", null, long.MaxValue);
        File.WriteAllBytes(TermOfService.FILE_PATH, BinaryObjectRecord.Encode(nameof(TermOfService), [member]));

        Assert.False(TermOfService.IsAgreed());
        // Agreeing must replace the bad file. The cache is then cleared so that the last check
        // reads the new one.
        Assert.Null(TermOfService.Agree());
        TermOfService.ResetCache();
        Assert.True(TermOfService.IsAgreed());
    }

    [Fact]
    public void Reset_forgets_the_id_and_deletes_the_file()
    {
        Assert.Null(XUID.Update("7", "app"));
        XUID.Reset();
        Assert.False(File.Exists(XUID.FILE_PATH));
        Assert.Equal("", XUID.xuid);
        // A second reset, with no file left to delete, must not throw.
        XUID.Reset();
    }

    [Fact]
    public void A_failed_write_is_returned_and_the_new_id_stays_in_memory()
    {
        // A directory standing at the file's path makes the write fail.
        Directory.CreateDirectory(XUID.FILE_PATH);
        var error = XUID.Update("9", "app");
        Assert.NotNull(error);
        // The id is kept although nothing was stored, so the session can go on with it.
        Assert.Equal("9", XUID.xuid);
        Directory.Delete(XUID.FILE_PATH);
    }

    [Fact]
    public void A_path_the_platform_refuses_is_answered_as_an_error_and_not_raised()
    {
        // .NET refuses a path with a null character by throwing ArgumentException; Write must
        // catch it and hand it back.
        var error = BinaryObjectRecord.Write("bad\0name.bytes", nameof(XUID), [new("_xuid", "9", null)]);
        Assert.IsAssignableFrom<ArgumentException>(error);
    }

    [Fact]
    public void Agreeing_stores_the_local_time_as_a_local_binary_date()
    {
        Assert.False(TermOfService.IsAgreed());
        Assert.Null(TermOfService.Agree());
        var agreed = TermOfService.instance.dateTime;

        var bytes = File.ReadAllBytes(TermOfService.FILE_PATH);
        // The date is the last eight bytes before the single closing byte, hence length - 9.
        var value = BitConverter.ToInt64(bytes, bytes.Length - 9);
        Assert.Equal(0, bytes[^10]);
        // DateTime.ToBinary keeps the kind in the top two bits. Local is 1 then 0, which makes the
        // number negative with bit 62 clear; a UTC time would set bit 62 instead.
        Assert.True(value < 0, "bit 63 marks a local time");
        Assert.Equal(0L, value & (1L << 62));

        TermOfService.ResetCache();
        Assert.True(TermOfService.IsAgreed());
        Assert.Equal(agreed, TermOfService.instance.dateTime);
    }

    /// <summary>
    /// Gives one length byte followed by the UTF-8 bytes, so "XUID" becomes 4 and its four letters.
    /// One length byte is enough only for short texts like those used here.
    /// </summary>
    private static byte[] Text(string text)
    {
        var bytes = Encoding.UTF8.GetBytes(text);
        return [(byte)bytes.Length, .. bytes];
    }
}
