using ContentCompiler.Build;

namespace ContentCompiler.Scripts;

/// <summary>
/// Compiles the script sources of the content folder (<c>.vel</c>): the subroutine library first, whichever file
/// asks, so that every scene is checked against its functions and against what the content holds.
/// </summary>
public sealed class ScriptSources(string contentFolder)
{
    public const string Extension = ".vel";
    public const string LibraryFile = "scenario/subroutine/subroutine.vel";

    readonly ContentScriptCatalog catalog = new(contentFolder);
    IReadOnlyList<ScriptFunctionInfo> library;
    ScriptCompileResult libraryResult;

    /// <summary>The compiled document, or null with the errors added; the library's errors belong to its own file.</summary>
    public byte[] Compile(string file, List<ContentError> errors)
    {
        var compiler = new ScriptCompiler(catalog: catalog) { Library = Library() };
        var result = file == LibraryFile ? libraryResult : compiler.Compile(Read(file), file);
        foreach (var error in result.Errors)
            errors.Add(new ContentError(file, error.Line, $"{error.Message} (column {error.Column})"));
        return result.Succeeded ? result.Bytes : null;
    }

    IReadOnlyList<ScriptFunctionInfo> Library()
    {
        if (library is not null)
            return library;
        if (!File.Exists(Path.Combine(contentFolder, LibraryFile)))
        {
            libraryResult = new ScriptCompileResult(
                null,
                [new ScriptError(LibraryFile, 1, 1, "the subroutine library is missing")],
                []
            );
            return library = [];
        }
        libraryResult = new ScriptCompiler(catalog: catalog).Compile(Read(LibraryFile), LibraryFile);
        return library = libraryResult.Functions;
    }

    string Read(string file) => File.ReadAllText(Path.Combine(contentFolder, file));
}
