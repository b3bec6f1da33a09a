/*
 * Turns the names in a configuration into registered classes and reflected fields, throwing a
 * ConfigErrors exception when a name has no match.
 */
using System.Reflection;

namespace CHFSM;

/// <summary>Looks classes up in the closed registry and fields by name; the records cache the results.</summary>
internal static class Resolved
{
    private const BindingFlags InstanceFields = BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic;

    public static ClassRegistry.Entry Class(string fullName) =>
        ClassRegistry.TryGet(fullName, out var entry) ? entry : throw ConfigErrors.NoType(fullName);

    public static FieldInfo Field(Type type, string name)
    {
        // Climbs one class at a time because reflection on a derived type does not return private
        // fields of its bases; the most derived match wins.
        for (var t = type; t != null; t = t.BaseType)
        {
            var field = t.GetField(name, InstanceFields | BindingFlags.DeclaredOnly);
            if (field != null)
            {
                return field;
            }
        }
        throw ConfigErrors.NoField(name);
    }

    public static string FullName(Config config, string name) =>
        string.IsNullOrEmpty(config.Namespace) ? name : config.Namespace + "." + name;
}
