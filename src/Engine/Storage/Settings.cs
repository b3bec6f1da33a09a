using System.Globalization;
using System.Text;
using System.Text.Json;

namespace Engine;

/// <summary>
/// Stored key/value settings (integers, floats, strings) in one JSON file in the data folder, loaded on first use and
/// written whole by <see cref="Save"/> (also when the program quits). A damaged file is moved aside, reported once as
/// an error and never overwritten; the game then starts from empty settings. The settings follow the data folder: after
/// <see cref="DataFolders.Use"/> names another one, the next read loads that folder's file (save before switching).
/// </summary>
public static class Settings
{
    /// <summary>The file's name inside the stored-data folder.</summary>
    public const string FileName = "settings.json";

    private static Dictionary<string, JsonElement>? values;
    private static string? loadedFrom;
    private static bool dirty;

    // Set when the file exists but could not be read: saving then would replace settings we never saw.
    private static bool unreadable;

    /// <summary>The file settings are read from and saved to.</summary>
    public static string filePath => Path.Combine(DataFolders.persistentDataPath, FileName);

    public static bool HasKey(string key) => Values.ContainsKey(key);

    public static int GetInt(string key, int defaultValue = 0) =>
        Values.TryGetValue(key, out var value)
        && value.ValueKind == JsonValueKind.Number
        && value.TryGetInt32(out var result)
            ? result
            : defaultValue;

    public static float GetFloat(string key, float defaultValue = 0f) =>
        Values.TryGetValue(key, out var value) && value.ValueKind == JsonValueKind.Number
            ? value.GetSingle()
            : defaultValue;

    public static string GetString(string key, string defaultValue = "") =>
        Values.TryGetValue(key, out var value) && value.ValueKind == JsonValueKind.String
            ? value.GetString() ?? defaultValue
            : defaultValue;

    public static void SetInt(string key, int value) => Set(key, JsonSerializer.SerializeToElement(value));

    public static void SetFloat(string key, float value) => Set(key, JsonSerializer.SerializeToElement(value));

    public static void SetString(string key, string value) => Set(key, JsonSerializer.SerializeToElement(value ?? ""));

    public static void DeleteKey(string key)
    {
        if (Values.Remove(key))
            dirty = true;
    }

    public static void DeleteAll()
    {
        Values.Clear();
        dirty = true;
    }

    /// <summary>Writes the settings if they changed since the last save.</summary>
    public static void Save()
    {
        if (!dirty || values is null)
            return;
        if (unreadable)
        {
            Log.Warning($"Settings were not saved: \"{filePath}\" could not be read, so it is left as it is.");
            return;
        }
        var buffer = new MemoryStream();
        using (var writer = new Utf8JsonWriter(buffer, new JsonWriterOptions { Indented = true }))
        {
            writer.WriteStartObject();
            foreach (var (key, value) in values)
            {
                writer.WritePropertyName(key);
                value.WriteTo(writer);
            }
            writer.WriteEndObject();
        }
        // Written where they were read from, also when the data folder has changed since.
        SafeFile.WriteAllBytes(loadedFrom ?? filePath, buffer.ToArray());
        dirty = false;
    }

    /// <summary>Forgets what was loaded, so the next read loads the file again (tests, data folder changes).</summary>
    internal static void Reset()
    {
        values = null;
        loadedFrom = null;
        dirty = false;
        unreadable = false;
    }

    private static Dictionary<string, JsonElement> Values
    {
        get
        {
            var path = filePath;
            if (values is not null && loadedFrom == path)
                return values;
            Reset();
            values = Load();
            loadedFrom = path;
            return values;
        }
    }

    private static void Set(string key, JsonElement value)
    {
        Values[key] = value;
        dirty = true;
    }

    private static Dictionary<string, JsonElement> Load()
    {
        var path = filePath;
        if (!File.Exists(path) && !Directory.Exists(path))
            return new Dictionary<string, JsonElement>(StringComparer.Ordinal);
        try
        {
            if (Directory.Exists(path))
                throw new IOException("A folder stands where the file should be.");
            using var document = JsonDocument.Parse(File.ReadAllBytes(path));
            if (document.RootElement.ValueKind != JsonValueKind.Object)
                throw new JsonException("The settings file does not hold an object.");
            var loaded = new Dictionary<string, JsonElement>(StringComparer.Ordinal);
            foreach (var property in document.RootElement.EnumerateObject())
                loaded[property.Name] = property.Value.Clone();
            return loaded;
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            unreadable = true;
            Log.Error(
                $"The settings file \"{path}\" could not be read; settings start empty and will not be saved over it. ({exception.Message})"
            );
            return new Dictionary<string, JsonElement>(StringComparer.Ordinal);
        }
        catch (Exception exception) when (exception is JsonException or DecoderFallbackException)
        {
            var aside = SetAside(path);
            Log.Error(
                $"The settings file was damaged and has been moved to \"{aside}\"; settings start empty. ({exception.Message})"
            );
            return new Dictionary<string, JsonElement>(StringComparer.Ordinal);
        }
    }

    private static string SetAside(string path)
    {
        for (var attempt = 1; ; attempt++)
        {
            var aside = string.Create(CultureInfo.InvariantCulture, $"{path}.damaged-{attempt}");
            if (File.Exists(aside))
                continue;
            File.Move(path, aside);
            return aside;
        }
    }
}
