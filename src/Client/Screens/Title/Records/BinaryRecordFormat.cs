using System.Formats.Nrbf;
using System.Runtime.Serialization;

/// <summary>
/// What the stored records in the binary object format share: the record kinds and types that they write, the
/// opening of a stream with its one library, the check that a class record is one of this program's, and which
/// read failures mean a damaged file.
/// </summary>
public static class BinaryRecordFormat
{
    public const byte SerializedStreamHeader = 0;
    public const byte ClassWithId = 1;
    public const byte ClassWithMembersAndTypes = 5;
    public const byte BinaryObjectString = 6;
    public const byte BinaryArray = 7;
    public const byte MemberReference = 9;
    public const byte ObjectNull = 10;
    public const byte MessageEnd = 11;
    public const byte BinaryLibrary = 12;
    public const byte BinaryTypePrimitive = 0;
    public const byte BinaryTypeString = 1;
    public const byte BinaryTypeObject = 2;
    public const byte BinaryTypeClass = 4;
    public const byte ArrayTypeSingle = 0;
    public const byte PrimitiveInt32 = 8;
    public const byte PrimitiveInt64 = 9;
    public const byte PrimitiveUInt32 = 15;
    public const int RootId = 1;
    public const int LibraryId = 2;

    /// <summary>The name of the code module that the records name as their library.</summary>
    public static string LibraryName => typeof(BinaryRecordFormat).Assembly.GetName().Name;

    /// <summary>The stream's header, with the root's id, and the one library record under the given name.</summary>
    public static void WriteHeader(BinaryWriter writer, string libraryName)
    {
        writer.Write(SerializedStreamHeader);
        writer.Write(RootId);
        writer.Write(-1);
        writer.Write(1);
        writer.Write(0);
        writer.Write(BinaryLibrary);
        writer.Write(LibraryId);
        writer.Write(libraryName);
    }

    /// <summary>Whether the record is of the named class from this program.</summary>
    public static bool IsOurs(ClassRecord record, string typeName) =>
        // A class of the runtime's own library is written without a library name; such a record is never ours.
        record.TypeName.FullName == typeName
        && record.TypeName.AssemblyName?.Name == LibraryName;

    /// <summary>The failures of reading a record that count as a damaged file rather than a fault of the program.</summary>
    public static bool IsReadFailure(Exception error) =>
        error
            is IOException
                or UnauthorizedAccessException
                or SerializationException
                or NotSupportedException
                or InvalidCastException
                or FormatException
                or ArgumentException
                or OverflowException
                or KeyNotFoundException;
}
