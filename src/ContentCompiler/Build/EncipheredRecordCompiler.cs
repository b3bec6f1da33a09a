using System.Reflection;
using System.Text;
using System.Text.Json;

namespace ContentCompiler.Build;

/// <summary>
/// A record that the client reads from a built-in resource before any bundle is open: a JSON object of texts, named
/// like the public fields of <paramref name="record"/>, at the top of the content folder, enciphered like the tables.
/// </summary>
public sealed class EncipheredRecordCompiler(
    Type record,
    string sourceFile,
    string title,
    string shortTitle,
    string member
)
{
    private readonly HashSet<string> fields = record
        .GetFields(BindingFlags.Public | BindingFlags.Instance)
        .Select(field => field.Name)
        .ToHashSet(StringComparer.Ordinal);

    public string SourceFile => sourceFile;

    /// <summary>The enciphered resource, or null with the mistakes added to <paramref name="errors"/>.</summary>
    public byte[] Compile(string sourcePath, string keyMaterialFile, List<ContentError> errors)
    {
        if (!File.Exists(sourcePath))
        {
            errors.Add(new ContentError(sourceFile, 0, $"the client's {title} is missing"));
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
            : throw new InvalidOperationException($"the {title} could not be enciphered", failure);
    }

    private bool Check(string text, List<ContentError> errors)
    {
        var count = errors.Count;
        try
        {
            using var document = JsonDocument.Parse(text);
            if (document.RootElement.ValueKind != JsonValueKind.Object)
            {
                errors.Add(new ContentError(sourceFile, 1, $"the {shortTitle} is an object of texts"));
                return false;
            }
            foreach (var property in document.RootElement.EnumerateObject())
            {
                if (!fields.Contains(property.Name))
                    errors.Add(new ContentError(sourceFile, 0, $"the client reads no {member} \"{property.Name}\""));
                else if (property.Value.ValueKind != JsonValueKind.String)
                    errors.Add(new ContentError(sourceFile, 0, $"\"{property.Name}\" is not a text"));
            }
        }
        catch (JsonException e)
        {
            errors.Add(new ContentError(sourceFile, (int)(e.LineNumber ?? 0) + 1, e.Message));
        }
        return errors.Count == count;
    }
}
