/*
 * Checks the manifest's record stream, its key and its address. Entries go through
 * ManifestEntryWriter and back through ManifestEntryReader; other tests cut or edit the written
 * bytes and expect either a ManifestFormatException or a clean skip. Find locates the place to
 * edit and Describe turns an entry into text for comparison. The tests share no state, and the
 * bytes stay in memory.
 */
using System.Text;
using AssetBundleComponent;
using Engine;

namespace Client.Tests.Assets;

public sealed class ManifestTests
{
    [Fact]
    public void Entries_round_trip_through_the_record_stream_in_order()
    {
        var hash = Hash128.Compute("a");
        // The three entries differ in their dependencies: two names, null, and an empty list.
        // Members left out keep their defaults, such as a crc of 0.
        BinaryManifestEntry[] written =
        [
            new()
            {
                identifier = "ui/title",
                path = "ui_title",
                hash = hash,
                crc = 7u,
                length = 1234L,
                dependencies = ["kit/button", "kit/panel"],
            },
            new()
            {
                identifier = "kit/button",
                path = "kit_button",
                hash = default,
                length = 0L,
                dependencies = null,
            },
            new()
            {
                identifier = "kit/panel",
                path = "kit_panel",
                hash = hash,
                dependencies = [],
            },
        ];

        var read = ManifestEntryReader.Read(ManifestEntryWriter.Write(written));

        Assert.Equal(written.Select(Describe), read.Select(Describe));
        // Describe prints null as "<null>", which a list holding that very text would print too,
        // so null is checked directly.
        Assert.Null(read[1].dependencies);
    }

    [Fact]
    public void A_json_key_gives_its_hash_and_no_checksum_or_length()
    {
        // The text carries only a hash. The key must give back the same 32 digits and zeros for
        // what is absent.
        var key = Engine.Json.JsonMapper.FromJson<JsonManifestKey>("{\"hash\":\"00112233445566778899aabbccddeeff\"}");

        Assert.Equal("00112233445566778899aabbccddeeff", key.hash128.ToString());
        Assert.Equal((0u, 0L), (key.crc, key.length));
    }

    // The key hash names the manifest file, so the address is the same for one hash and another for a new one.
    [Fact]
    public void The_manifest_address_changes_exactly_with_the_key_hash()
    {
        var instantiator = new BinaryManifestObjectInstantiator
        {
            manifestUri = new ManifestUri
            {
                domain = new ServerDomain { url = "http://127.0.0.1:8080/bundles/" },
                path = new ManifestPath(),
            },
        };
        // Only the hash varies between calls; everything else is fixed, so a difference in the
        // address can come from nothing else.
        string Address(string text) =>
            instantiator.Instantiate(null!, null!, "Desktop", new JsonManifestKey { hash = text }.hash128, 0, 0).url;
        const string first = "00112233445566778899aabbccddeeff";
        const string second = "ffeeddccbbaa99887766554433221100";

        // Two separate calls, so anything that changes from call to call and found its way into
        // the address would show.
        Assert.Equal(Address(first), Address(first));
        Assert.NotEqual(Address(first), Address(second));
        Assert.EndsWith("/manifest_" + first, Address(first), StringComparison.Ordinal);
    }

    /// <summary>
    /// Assert.Throws wants exactly this type, so an index or decoding error escaping from the
    /// reader would fail the test.
    /// </summary>
    [Theory]
    [InlineData("")]
    [InlineData("not a record stream at all")]
    public void A_stream_that_is_not_records_is_refused(string text) =>
        Assert.Throws<ManifestFormatException>(() => ManifestEntryReader.Read(Encoding.UTF8.GetBytes(text)));

    [Fact]
    public void A_cut_stream_is_refused()
    {
        var bytes = ManifestEntryWriter.Write([new BinaryManifestEntry { identifier = "x", path = "x" }]);

        // An entry without dependencies ends with the bytes 10 and 11, so dropping six takes those
        // two and four bytes of the data before them.
        Assert.Throws<ManifestFormatException>(() => ManifestEntryReader.Read(bytes[..^6]));
    }

    // The name's two letter bytes are overwritten with bytes that are no text at all.
    [Fact]
    public void A_name_that_is_not_text_is_refused()
    {
        var bytes = ManifestEntryWriter.Write([new BinaryManifestEntry { identifier = "é", path = "x" }]);
        // "é" is C3 A9 in UTF-8. Single throws unless the pair occurs exactly once, so a wrong
        // place cannot be overwritten unnoticed.
        var at = Enumerable.Range(0, bytes.Length - 1).Single(i => bytes[i] == 0xC3 && bytes[i + 1] == 0xA9);
        // FF never occurs in UTF-8. Two bytes replace two, so the name's stored length still fits
        // and only its text is broken.
        bytes[at] = 0xFF;
        bytes[at + 1] = 0xFF;

        Assert.Throws<ManifestFormatException>(() => ManifestEntryReader.Read(bytes));
    }

    // The same entry with its dependencies stored as an array of numbers: the member's type becomes a primitive
    // array of 32-bit integers, and the null record in its place a single-dimension array of two of them.
    [Fact]
    public void Dependencies_that_are_not_names_are_refused()
    {
        var bytes = ManifestEntryWriter.Write([new BinaryManifestEntry { identifier = "x", path = "x" }]).ToList();
        // The first six bytes are the types of the six members in order, so index 5 belongs to the
        // dependencies. The run must occur exactly once for the edit to hit the right place.
        byte[] types = [1, 1, 1, 0, 0, 6, 15, 9];
        var at = Enumerable
            .Range(0, bytes.Count - types.Length)
            .Single(i => bytes.Skip(i).Take(types.Length).SequenceEqual(types));
        bytes[at + 5] = 7;
        // The new type needs one more byte, added after the existing run; everything behind it
        // moves by one.
        bytes.Insert(at + types.Length, 8);
        // The stream ends with the null record and a closing 11. Both are taken off, the array is
        // written where the null was, and the 11 is put back last.
        Assert.Equal([10, 11], bytes[^2..]);
        bytes.RemoveRange(bytes.Count - 2, 2);
        bytes.Add(15);
        bytes.AddRange(BitConverter.GetBytes(99));
        bytes.AddRange(BitConverter.GetBytes(2));
        bytes.Add(8);
        bytes.AddRange(BitConverter.GetBytes(1));
        bytes.AddRange(BitConverter.GetBytes(2));
        bytes.Add(11);

        var error = Assert.Throws<ManifestFormatException>(() => ManifestEntryReader.Read([.. bytes]));
        Assert.Contains("dependencies", error.Message);
    }

    // The same entry with a seventh member, a text named "note", after the six it was written with.
    [Fact]
    public void A_member_the_entry_does_not_know_is_skipped()
    {
        var bytes = ManifestEntryWriter
            .Write([
                new BinaryManifestEntry
                {
                    identifier = "ui/title",
                    path = "ui_title",
                    crc = 7u,
                    length = 9L,
                },
            ])
            .ToList();
        // A name is stored behind its length: 0A is 10 for "identifier", 0C is 12 for
        // "dependencies", 04 is 4 for "note". The member count is the four bytes before the first
        // name, hence the step back by 4.
        var identifier = Encoding.UTF8.GetBytes("\u000Aidentifier");
        var count = Find(bytes, identifier) - 4;
        Assert.Equal(6, BitConverter.ToInt32([.. bytes.GetRange(count, 4)]));
        bytes.RemoveRange(count, 4);
        bytes.InsertRange(count, BitConverter.GetBytes(7));
        var dependencies = Encoding.UTF8.GetBytes("\u000Cdependencies");
        // Goes straight after the sixth name. Each place is searched for again, because the
        // inserts before it have moved the bytes.
        bytes.InsertRange(Find(bytes, dependencies) + dependencies.Length, Encoding.UTF8.GetBytes("\u0004note"));
        // Six bytes on is just behind the six member types, so the new type becomes the seventh.
        bytes.Insert(Find(bytes, [1, 1, 1, 0, 0, 6, 15, 9]) + 6, 1);
        Assert.Equal([10, 11], bytes[^2..]);
        // Inserted before the closing 11 and after the null dependencies, so the values keep the
        // order of the names. The 4 is the length of "late".
        bytes.InsertRange(bytes.Count - 1, [6, .. BitConverter.GetBytes(99), 4, .. "late"u8.ToArray()]);

        var entry = Assert.Single(ManifestEntryReader.Read([.. bytes]));

        Assert.Equal($"ui/title|ui_title|{default(Hash128)}|7|9|<null>", Describe(entry));
    }

    /// <summary>
    /// Throws when the part is missing or occurs twice, so an edit never lands on a guess.
    /// </summary>
    private static int Find(List<byte> bytes, byte[] part) =>
        Enumerable.Range(0, bytes.Count - part.Length).Single(i => bytes.Skip(i).Take(part.Length).SequenceEqual(part));

    /// <summary>
    /// Compares entries by content. Null dependencies print as "&lt;null&gt;" and an empty list as
    /// nothing, so the two stay apart.
    /// </summary>
    private static string Describe(IManifestEntry entry) =>
        $"{entry.identifier}|{entry.path}|{entry.hash}|{entry.crc}|{entry.length}|{string.Join(",", entry.dependencies ?? ["<null>"])}";
}
