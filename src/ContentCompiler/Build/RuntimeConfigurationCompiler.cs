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

    public static readonly EncipheredRecordCompiler Record = new(
        typeof(RuntimeConfiguration.Json),
        SourceFile,
        "runtime configuration",
        "configuration",
        "setting"
    );

    /// <summary>The enciphered resource, or null with the mistakes added to <paramref name="errors"/>.</summary>
    public static byte[] Compile(string sourcePath, string keyMaterialFile, List<ContentError> errors) =>
        Record.Compile(sourcePath, keyMaterialFile, errors);
}
