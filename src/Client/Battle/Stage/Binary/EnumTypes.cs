using System.Diagnostics.CodeAnalysis;

namespace BinaryUtils;

/// <summary>
/// The enumerations that binary data may name by their full name. Names resolve only among the types
/// registered here, never against every type in the process.
/// </summary>
public static class EnumTypes
{
    private static readonly Dictionary<string, Type> types = new(StringComparer.Ordinal);

    public static void Register<TEnum>()
        where TEnum : struct, Enum => types[NameOf(typeof(TEnum))] = typeof(TEnum);

    public static bool TryGet(string name, [MaybeNullWhen(false)] out Type type) => types.TryGetValue(name, out type);

    /// <summary>The name an enumeration is known by: its full name with nested types joined by '.'.</summary>
    public static string NameOf(Type type) => (type.FullName ?? type.Name).Replace('+', '.');
}
