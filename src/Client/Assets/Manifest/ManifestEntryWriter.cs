/*
 * Builds the bytes in one pass: header and library, the array that is the root, the entries, then
 * the end mark. Ids tie the records together: 1 is the array, 2 the library, entries run from 3,
 * and IdSource hands the numbers after the last entry to strings and dependency lists. Member
 * names, types and values must stay in one order, because the values are written without names.
 */
using System.Text;

namespace AssetBundleComponent;

/// <summary>
/// Writes the manifest's record stream in the published binary record format: a header, the library, an array of
/// entry references, then one class record per entry (the first with its member types, the rest by reference to it).
/// It writes this one shape only.
/// </summary>
public static class ManifestEntryWriter
{
    private const string LibraryName = "Client, Version=1.0.0.0, Culture=neutral, PublicKeyToken=null";
    private const string ArrayTypeName = "AssetBundleComponent.IManifestEntry";
    private const string EntryTypeName = "AssetBundleComponent.BinaryManifestEntry";
    private const int LibraryId = 2;
    private const int ArrayId = 1;
    /// <summary>
    /// First of a run of consecutive ids, one for each entry; the record with this id also holds
    /// the layout that later entries refer to.
    /// </summary>
    private const int FirstEntryId = 3;

    /// <summary>
    /// Written once, with the first entry. The type codes and the value writes in WriteEntry follow
    /// this order, so a change here must be made there too.
    /// </summary>
    private static readonly string[] MemberNames = ["identifier", "path", "hash", "crc", "length", "dependencies"];

    private enum Record : byte
    {
        Header = 0,
        ClassWithId = 1,
        ClassWithMembersAndTypes = 5,
        ObjectString = 6,
        BinaryArray = 7,
        MemberReference = 9,
        ObjectNull = 10,
        MessageEnd = 11,
        Library = 12,
        ArraySingleString = 17,
    }

    public static byte[] Write(IReadOnlyList<BinaryManifestEntry> entries)
    {
        using var stream = new MemoryStream();
        using (var writer = new BinaryWriter(stream, Encoding.UTF8, leaveOpen: true))
        {
            // Starts past the entry ids, since an id must be unique in the stream: three entries
            // take 3, 4 and 5, and the first string gets 6.
            var ids = new IdSource(FirstEntryId + entries.Count);
            WriteHeader(writer);
            WriteArray(writer, entries.Count);
            for (var i = 0; i < entries.Count; i++)
                WriteEntry(writer, entries[i], FirstEntryId + i, i == 0, ids);
            writer.Write((byte)Record.MessageEnd);
        }
        // The inner using has disposed the writer by now, so everything written has been flushed
        // into the stream.
        return stream.ToArray();
    }

    private static void WriteHeader(BinaryWriter writer)
    {
        writer.Write((byte)Record.Header);
        writer.Write(ArrayId);
        writer.Write(-1);
        writer.Write(1);
        writer.Write(0);
        writer.Write((byte)Record.Library);
        writer.Write(LibraryId);
        writer.Write(LibraryName);
    }

    private static void WriteArray(BinaryWriter writer, int count)
    {
        writer.Write((byte)Record.BinaryArray);
        writer.Write(ArrayId);
        writer.Write((byte)0); // a single-dimension array
        writer.Write(1);
        writer.Write(count);
        writer.Write((byte)4); // of a class
        writer.Write(ArrayTypeName);
        writer.Write(LibraryId);
        // The references point forward to records not yet written: two entries give references to
        // 3 and 4, and WriteEntry must be given the same ids.
        for (var i = 0; i < count; i++)
        {
            writer.Write((byte)Record.MemberReference);
            writer.Write(FirstEntryId + i);
        }
    }

    private static void WriteEntry(BinaryWriter writer, BinaryManifestEntry entry, int id, bool first, IdSource ids)
    {
        if (first)
        {
            writer.Write((byte)Record.ClassWithMembersAndTypes);
            writer.Write(id);
            writer.Write(EntryTypeName);
            writer.Write(MemberNames.Length);
            foreach (var name in MemberNames)
                writer.Write(name);
            // string, string, string, primitive, primitive, string array; then the two primitive kinds
            writer.Write([1, 1, 1, 0, 0, 6]);
            writer.Write((byte)15); // unsigned 32-bit
            writer.Write((byte)9); // signed 64-bit
            writer.Write(LibraryId);
        }
        else
        {
            writer.Write((byte)Record.ClassWithId);
            writer.Write(id);
            // Points back to the first entry for names and types, which is why that entry has to
            // carry the full layout.
            writer.Write(FirstEntryId);
        }
        // For a lone entry with no null members and one dependency the ids run: identifier 4, path
        // 5, hash 6, list 7, dependency 8.
        WriteString(writer, entry.identifier, ids);
        WriteString(writer, entry.path, ids);
        WriteString(writer, entry.hash.ToString(), ids);
        writer.Write(entry.crc);
        writer.Write(entry.length);
        WriteStrings(writer, entry.dependencies, ids);
    }

    private static void WriteString(BinaryWriter writer, string value, IdSource ids)
    {
        if (value is null)
        {
            // A null takes no id and stays distinct from an empty string.
            writer.Write((byte)Record.ObjectNull);
            return;
        }
        writer.Write((byte)Record.ObjectString);
        writer.Write(ids.Next());
        writer.Write(value);
    }

    private static void WriteStrings(BinaryWriter writer, string[] values, IdSource ids)
    {
        if (values is null)
        {
            writer.Write((byte)Record.ObjectNull);
            return;
        }
        writer.Write((byte)Record.ArraySingleString);
        writer.Write(ids.Next());
        // An empty list is written with a count of zero, which keeps it apart from null.
        writer.Write(values.Length);
        foreach (var value in values)
            WriteString(writer, value, ids);
    }

    private sealed class IdSource(int first)
    {
        private int next = first;

        public int Next() => next++;
    }
}
