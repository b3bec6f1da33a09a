/*
 * Decodes the whole stream into records first, then walks the array and copies each entry's
 * members into a new BinaryManifestEntry. Read checks the outer shape, ReadEntry checks each
 * element and Assign converts one member. Input that fails these checks leaves as
 * ManifestFormatException, the type that BinaryManifestObject catches and passes to its caller,
 * and no partial array is returned.
 */
using System.Formats.Nrbf;
using System.Runtime.Serialization;
using System.Text;
using Engine;

namespace AssetBundleComponent;

/// <summary>
/// Reads the manifest's record stream: one array of entry records, each member taken by name. It reads records
/// only, never creating objects of types the stream names, and refuses any other shape.
/// </summary>
public static class ManifestEntryReader
{
    public static IManifestEntry[] Read(byte[] bytes)
    {
        SerializationRecord root;
        try
        {
            root = NrbfDecoder.Decode(new MemoryStream(bytes, writable: false), leaveOpen: false);
        }
        // A name whose bytes are not text fails the decoder's text step rather than its record step.
        catch (Exception exception)
            when (exception
                    is SerializationException
                        or NotSupportedException
                        or EndOfStreamException
                        or DecoderFallbackException
            )
        {
            throw new ManifestFormatException("The manifest is not a readable record stream.", exception);
        }
        if (root is not SZArrayRecord<SerializationRecord> array)
            throw new ManifestFormatException("The manifest's root is not an array of entries.");
        // Entries keep the array's order, and an empty array gives an empty result. ToArray runs
        // the conversion here, so a bad entry fails inside Read and not when a caller enumerates.
        return array.GetArray().Select(ReadEntry).ToArray();
    }

    private static IManifestEntry ReadEntry(SerializationRecord record)
    {
        // A null element also fails this test, so the result holds no null entries.
        if (record is not ClassRecord entry)
            throw new ManifestFormatException("A manifest entry is not an entry record.");
        var result = new BinaryManifestEntry();
        // Walking the names the record really has means a missing member is no error: its property
        // keeps the default, such as 0 for length. An unknown name matches no case and is skipped.
        foreach (var member in entry.MemberNames)
            Assign(result, entry, member);
        return result;
    }

    private static void Assign(BinaryManifestEntry result, ClassRecord entry, string member)
    {
        try
        {
            switch (member)
            {
                case "identifier":
                    result.identifier = entry.GetString(member);
                    break;
                case "path":
                    result.path = entry.GetString(member);
                    break;
                case "hash":
                    result.hash = Hash128.Parse(entry.GetString(member));
                    break;
                case "crc":
                    result.crc = entry.GetUInt32(member);
                    break;
                case "length":
                    result.length = entry.GetInt64(member);
                    break;
                case "dependencies":
                    result.dependencies = entry.GetArrayRecord(member) switch
                    {
                        null => null,
                        SZArrayRecord<string> names => names.GetArray(),
                        _ => throw new ManifestFormatException(
                            $"The manifest member \"{member}\" is not a list of names."
                        ),
                    };
                    break;
            }
        }
        catch (InvalidOperationException exception)
        {
            // The record's typed getters throw InvalidOperationException when the stored value is
            // of another type, for example a crc stored as a signed 64-bit number.
            throw new ManifestFormatException($"The manifest member \"{member}\" has the wrong type.", exception);
        }
    }
}
