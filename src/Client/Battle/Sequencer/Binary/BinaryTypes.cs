using BinaryUtils;
using Engine;

/// <summary>The value types the sequencer binary can hold, by the names written to its type table.</summary>
internal static class BinaryTypes
{
    private static readonly Dictionary<string, Type> Known = new(StringComparer.Ordinal)
    {
        ["System.Boolean"] = typeof(bool),
        ["System.Byte"] = typeof(byte),
        ["System.Char"] = typeof(char),
        ["System.Int16"] = typeof(short),
        ["System.Int32"] = typeof(int),
        ["System.Int64"] = typeof(long),
        ["System.Single"] = typeof(float),
        ["System.Double"] = typeof(double),
        ["System.String"] = typeof(string),
        ["System.String[]"] = typeof(string[]),
        ["Engine.Vector3"] = typeof(Vector3),
        ["Engine.Quaternion"] = typeof(Quaternion),
        ["BinaryUtils.MyVector3"] = typeof(MyVector3),
    };

    public static string NameOf(Type type) => ClassRegistry<object>.NameOf(type);

    /// <summary>
    /// A type named in a file: a known value type or a registered enumeration, nothing else. A name from a file never
    /// resolves against every type loaded in the process, and these are the only types with an encoding.
    /// </summary>
    public static Type Resolve(string name)
    {
        if (Known.TryGetValue(name, out var type))
            return type;
        if (SequencerEventClasses.Enumerations.TryGetValue(name, out type))
            return type;
        throw new InvalidDataException("Unsupported type: " + name);
    }
}
