/*
 * Reads and writes one typed property whose kind number decides how the bytes after its name are
 * encoded. Serialize and Deserialize mirror each other field by field, so a kind added to one
 * switch must be added to the other, to ValueType and to TypeMap. The name always fills 32 bytes,
 * whatever its length, while the value's size depends on its kind.
 */
using BinaryUtils;
using Engine;

/// <summary>
/// One property of a gimmick's parameter object: its kind, its name in a 32-byte field and its value. A kind
/// outside the known ones carries no value, and its record ends after the name.
/// </summary>
public sealed class CityValueBinaryData
{
    public const int KeyWidth = 32;

    /// <summary>The bytes of a record before its value.</summary>
    public const int MinimumSize = sizeof(int) + KeyWidth;

    /// <summary>
    /// These numbers are stored in files, so renumbering a member would change how existing records
    /// are read.
    /// </summary>
    public enum ValueType
    {
        Bool = 0,
        Int = 1,
        Float = 2,
        String = 3,
        Vector3 = 4,
        Quaternion = 5,
        StringArray = 6,
        /// <summary>
        /// Neither switch has a case for this number, so a record holding it carries no value.
        /// </summary>
        END_OF_ENUM = 7,
    }

    /// <summary>The property types that can be stored, with the kind each is stored as.</summary>
    public static readonly Dictionary<Type, int> TypeMap = new()
    {
        [typeof(bool)] = (int)ValueType.Bool,
        [typeof(int)] = (int)ValueType.Int,
        [typeof(float)] = (int)ValueType.Float,
        [typeof(string)] = (int)ValueType.String,
        [typeof(Vector3)] = (int)ValueType.Vector3,
        [typeof(Quaternion)] = (int)ValueType.Quaternion,
        [typeof(string[])] = (int)ValueType.StringArray,
    };

    public int TypeId;
    public string Key;
    /// <summary>
    /// Its runtime type must match TypeId exactly, since Serialize unboxes by cast: a boxed int
    /// under Float throws InvalidCastException. Null after reading an unknown kind.
    /// </summary>
    public object Value;

    public void Serialize(Exporter exporter)
    {
        exporter.Write(TypeId);
        // Longer names are cut to 32 characters; "Speed" becomes 5 bytes and 27 zeros.
        exporter.Write(Key, KeyWidth);
        switch ((ValueType)TypeId)
        {
            case ValueType.Bool:
                exporter.Write((bool)Value);
                break;
            case ValueType.Int:
                exporter.Write((int)Value);
                break;
            case ValueType.Float:
                exporter.Write((float)Value);
                break;
            case ValueType.String:
                exporter.Write((string)Value);
                break;
            case ValueType.Vector3:
                exporter.Write((Vector3)Value);
                break;
            case ValueType.Quaternion:
                exporter.Write((Quaternion)Value);
                break;
            case ValueType.StringArray:
                var strings = (string[])Value;
                // The array overload writes no count, and Deserialize needs one first.
                exporter.Write(strings.Length);
                exporter.Write(strings);
                break;
        }
    }

    public static CityValueBinaryData Deserialize(Importer importer)
    {
        var record = new CityValueBinaryData
        {
            TypeId = importer.ReadInt(),
            Key = UpToFirstZero(importer.ReadFixedString(KeyWidth)),
        };
        // Each value is boxed as its own type, which Serialize's casts rely on.
        record.Value = (ValueType)record.TypeId switch
        {
            ValueType.Bool => importer.ReadBool(),
            ValueType.Int => importer.ReadInt(),
            ValueType.Float => importer.ReadFloat(),
            ValueType.String => importer.ReadString(),
            ValueType.Vector3 => importer.ReadVector3(),
            ValueType.Quaternion => importer.ReadQuaternion(),
            ValueType.StringArray => importer.ReadStringArray(importer.ReadInt()),
            _ => null,
        };
        return record;
    }

    /// <summary>
    /// ReadFixedString keeps the padding as NUL characters, which would make a lookup by name fail.
    /// </summary>
    private static string UpToFirstZero(string field)
    {
        var end = field.IndexOf('\0');
        return end < 0 ? field : field[..end];
    }
}
