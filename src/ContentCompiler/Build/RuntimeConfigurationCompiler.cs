using System.Reflection;
using System.Text;
using System.Text.Json;

namespace ContentCompiler.Build;

/// <summary>
/// The client's runtime configuration, <c>RuntimeConfiguration.json</c> at the top of the content folder: an object
/// of texts named like the fields of the record the client reads, enciphered like the tables into the built-in
/// resource "RuntimeConfiguration". Secrets and the server's addresses stay out of it: the client takes those from
/// its settings.
/// </summary>
public static class RuntimeConfigurationCompiler
{
    public const string SourceFile = "RuntimeConfiguration.json";
    public const string ResourceFile = "RuntimeConfiguration.bytes";

    private static readonly HashSet<string> Fields = typeof(RuntimeConfiguration.Json)
        .GetFields(BindingFlags.Public | BindingFlags.Instance)
        .Select(field => field.Name)
        .ToHashSet(StringComparer.Ordinal);

    /// <summary>The enciphered resource, or null with the mistakes added to <paramref name="errors"/>.</summary>
    public static byte[] Compile(string sourcePath, string keyMaterialFile, List<ContentError> errors)
    {
        if (!File.Exists(sourcePath))
        {
            errors.Add(new ContentError(SourceFile, 0, "the client's runtime configuration is missing"));
            return null;
        }
        var text = File.ReadAllText(sourcePath);
        if (!Check(text, errors))
            return null;
        Cryptograph.LoadKeyMaterial(keyMaterialFile);
        byte[] block = null;
        Exception failure = null;
        Cryptograph.Encrypt(Encoding.UTF8.GetBytes(text), bytes => block = bytes, e => failure = e);
        return failure == null
            ? block
            : throw new InvalidOperationException("the runtime configuration could not be enciphered", failure);
    }

    private static bool Check(string text, List<ContentError> errors)
    {
        var count = errors.Count;
        try
        {
            using var document = JsonDocument.Parse(text);
            if (document.RootElement.ValueKind != JsonValueKind.Object)
            {
                errors.Add(new ContentError(SourceFile, 1, "the configuration is an object of texts"));
                return false;
            }
            foreach (var property in document.RootElement.EnumerateObject())
            {
                if (!Fields.Contains(property.Name))
                    errors.Add(new ContentError(SourceFile, 0, $"the client reads no setting \"{property.Name}\""));
                else if (property.Value.ValueKind != JsonValueKind.String)
                    errors.Add(new ContentError(SourceFile, 0, $"\"{property.Name}\" is not a text"));
            }
        }
        catch (JsonException e)
        {
            errors.Add(new ContentError(SourceFile, (int)(e.LineNumber ?? 0) + 1, e.Message));
        }
        return errors.Count == count;
    }
}
