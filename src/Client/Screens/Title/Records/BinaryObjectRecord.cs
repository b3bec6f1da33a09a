using System.Formats.Nrbf;
using System.Runtime.Serialization;
using System.Text;
using Engine;
using static BinaryRecordFormat;

/// <summary>
/// The small stored records of the title (the device's user id, the terms consent) in the binary object format: one
/// object of a class of this program, whose members are texts or 64-bit integers. Files are written whole or not at
/// all, and read back only in exactly the shape that was expected.
/// </summary>
public static class BinaryObjectRecord
{
    private const int FirstStringId = 3;

    /// <summary>The name of the code module that the records name as their library.</summary>
    public static string LibraryName => BinaryRecordFormat.LibraryName;

    /// <summary>One member: a text (null when missing) or a 64-bit integer.</summary>
    public readonly record struct Member(string name, string text, long? integer);

    public static byte[] Encode(string className, IReadOnlyList<Member> members)
    {
        using var buffer = new MemoryStream();
        using var writer = new BinaryWriter(buffer, Encoding.UTF8, leaveOpen: true);
        WriteHeader(writer, LibraryName);
        writer.Write(ClassWithMembersAndTypes);
        writer.Write(RootId);
        writer.Write(className);
        writer.Write(members.Count);
        foreach (var member in members)
            writer.Write(member.name);
        foreach (var member in members)
            writer.Write(TypeOf(member));
        foreach (var member in members)
            if (member.integer.HasValue)
                writer.Write(PrimitiveInt64);
        writer.Write(LibraryId);
        var nextId = FirstStringId;
        var written = new List<(string text, int id)>();
        foreach (var member in members)
            WriteValue(writer, member, ref nextId, written);
        writer.Write(MessageEnd);
        writer.Flush();
        return buffer.ToArray();
    }

    /// <summary>Writes the record to a temporary file and moves it over the old one; the error, or null.</summary>
    public static Exception Write(string path, string className, IReadOnlyList<Member> members)
    {
        try
        {
            SafeFile.WriteAllBytes(path, Encode(className, members));
            return null;
        }
        catch (Exception e)
        {
            // Whatever stops the write (a full or read-only disk, a folder the platform refuses, a path it cannot
            // take) is the caller's to handle: it is answered, never raised.
            return e;
        }
    }

    /// <summary>The class record of the file when it holds one object of <paramref name="className"/> from this
    /// program; null for a missing, foreign or damaged file.</summary>
    public static ClassRecord Read(string path, string className)
    {
        if (!File.Exists(path))
            return null;
        try
        {
            using var stream = File.OpenRead(path);
            return NrbfDecoder.Decode(stream) is ClassRecord record && IsOurs(record, className) ? record : null;
        }
        catch (Exception e) when (IsReadFailure(e))
        {
            Log.Warning($"The record {Path.GetFileName(path)} cannot be read and counts as absent: {e.Message}", e);
            return null;
        }
    }

    private static byte TypeOf(Member member) =>
        member.integer.HasValue ? BinaryTypePrimitive
        : member.text is null ? BinaryTypeObject
        : BinaryTypeString;

    // A text that is the very object of an earlier value refers back to that value's string record.
    private static void WriteValue(
        BinaryWriter writer,
        Member member,
        ref int nextId,
        List<(string text, int id)> written
    )
    {
        if (member.integer is { } integer)
        {
            writer.Write(integer);
            return;
        }
        if (member.text is null)
        {
            writer.Write(ObjectNull);
            return;
        }
        foreach (var (text, id) in written)
            if (ReferenceEquals(text, member.text))
            {
                writer.Write(MemberReference);
                writer.Write(id);
                return;
            }
        written.Add((member.text, nextId));
        writer.Write(BinaryObjectString);
        writer.Write(nextId++);
        writer.Write(member.text);
    }
}
