namespace ContentCompiler.Build;

/// <summary>
/// The client's version, <c>ApplicationVersion.json</c> at the top of the content folder: the texts "major", "minor",
/// "patch" and, for a version that is not fixed, "branch" and "stamp", enciphered into the built-in resource
/// "ApplicationVersion" that the title shows and every request names.
/// </summary>
public static class ApplicationVersionCompiler
{
    public const string SourceFile = "ApplicationVersion.json";
    public const string ResourceFile = "ApplicationVersion.bytes";

    public static readonly EncipheredRecordCompiler Record = new(
        typeof(ApplicationVersion.Json),
        SourceFile,
        "application version",
        "version",
        "version field"
    );

    /// <summary>The enciphered resource, or null with the mistakes added to <paramref name="errors"/>.</summary>
    public static byte[] Compile(string sourcePath, string keyMaterialFile, List<ContentError> errors) =>
        Record.Compile(sourcePath, keyMaterialFile, errors);
}
