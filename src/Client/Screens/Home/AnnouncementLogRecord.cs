using System.Formats.Nrbf;
using System.Runtime.Serialization;
using System.Text;
using static BinaryRecordFormat;

/// <summary>
/// The announcement log in the binary object format: the root is one <see cref="AnnouncementCache.History"/> whose
/// member <c>log</c> references an array of <see cref="AnnouncementCache.Log"/> values, each with <c>id</c> and
/// <c>ucnt</c>. Any conforming encoding of that shape reads back; anything else is refused.
/// </summary>
public static class AnnouncementLogRecord
{
    public const string HistoryTypeName = "AnnouncementCache+History";
    public const string LogTypeName = "AnnouncementCache+Log";
    private const string LogMember = "log";
    private const string IdMember = "id";
    private const string CountMember = "ucnt";

    private const int ArrayId = 3;
    private const int FirstElementId = 4;

    public static byte[] Encode(AnnouncementCache.History history)
    {
        var entries = history.log;
        using var buffer = new MemoryStream();
        using var writer = new BinaryWriter(buffer, Encoding.UTF8, leaveOpen: true);
        // The log names its library by the module's full name, as it always has.
        WriteHeader(writer, typeof(AnnouncementLogRecord).Assembly.FullName);

        writer.Write(ClassWithMembersAndTypes);
        writer.Write(RootId);
        writer.Write(HistoryTypeName);
        writer.Write(1);
        writer.Write(LogMember);
        writer.Write(BinaryTypeClass);
        writer.Write(LogTypeName + "[]");
        writer.Write(LibraryId);
        writer.Write(LibraryId);
        writer.Write(MemberReference);
        writer.Write(ArrayId);

        writer.Write(BinaryArray);
        writer.Write(ArrayId);
        writer.Write(ArrayTypeSingle);
        writer.Write(1);
        writer.Write(entries.Length);
        writer.Write(BinaryTypeClass);
        writer.Write(LogTypeName);
        writer.Write(LibraryId);
        for (var i = 0; i < entries.Length; i++)
        {
            if (i == 0)
            {
                writer.Write(ClassWithMembersAndTypes);
                writer.Write(FirstElementId);
                writer.Write(LogTypeName);
                writer.Write(2);
                writer.Write(IdMember);
                writer.Write(CountMember);
                writer.Write(BinaryTypePrimitive);
                writer.Write(BinaryTypePrimitive);
                writer.Write(PrimitiveUInt32);
                writer.Write(PrimitiveInt32);
                writer.Write(LibraryId);
            }
            else
            {
                writer.Write(ClassWithId);
                writer.Write(FirstElementId + i);
                writer.Write(FirstElementId);
            }
            writer.Write(entries[i].id);
            writer.Write(entries[i].ucnt);
        }
        writer.Write(MessageEnd);
        writer.Flush();
        return buffer.ToArray();
    }

    /// <summary>Reads a log; throws <see cref="SerializationException"/> when the root is not a history of this
    /// program, and the decoder's own errors for a damaged file.</summary>
    public static AnnouncementCache.History Decode(Stream stream)
    {
        if (NrbfDecoder.Decode(stream, leaveOpen: true) is not ClassRecord root || !IsOurs(root, HistoryTypeName))
            throw new SerializationException("the root object is not an announcement history");
        if (root.GetArrayRecord(LogMember) is not { Rank: 1 } array)
            return new AnnouncementCache.History { log = [] };
        var entries = new List<AnnouncementCache.Log>();
        foreach (var item in array.GetArray(typeof(AnnouncementCache.Log[])))
        {
            if (item is not ClassRecord entry || !IsOurs(entry, LogTypeName))
                throw new SerializationException("an entry of the announcement log is not a log entry");
            entries.Add(
                new AnnouncementCache.Log { id = entry.GetUInt32(IdMember), ucnt = entry.GetInt32(CountMember) }
            );
        }
        return new AnnouncementCache.History { log = [.. entries] };
    }

    /// <summary>The failures of reading a log that count as a damaged file rather than a fault of the program.</summary>
    public static bool IsReadFailure(Exception error) => BinaryRecordFormat.IsReadFailure(error);
}
