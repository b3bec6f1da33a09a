using ContentCompiler.Scripts.Checks;
using ContentCompiler.Scripts.Commands;
using ContentCompiler.Scripts.Syntax;
using Velloq;

namespace ContentCompiler.Scripts;

/// <summary>
/// Compiles script sources to the binary documents the game loads. A source is one of three kinds,
/// told apart by its content: a subroutine library (function definitions), a scene script (statements)
/// or a message table (entries starting with @). Compile the library first and hand its
/// <see cref="ScriptCompileResult.Functions"/> to <see cref="Library"/>, so that scenes can call them.
/// </summary>
public sealed class ScriptCompiler(ScriptCommandTable commands = null, IScriptAssetCatalog catalog = null)
{
    readonly ScriptCommandTable commands = commands ?? ScriptCommandTable.Standard();

    /// <summary>The functions of the subroutine library that scene scripts may call.</summary>
    public IReadOnlyList<ScriptFunctionInfo> Library { get; set; } = [];

    public ScriptCompileResult Compile(string source, string fileName)
    {
        var env = new ScriptEnvironment();
        var checker = new Checker(fileName, commands, catalog, Library);
        GValue document;
        try
        {
            var parser = new Parser(new Lexer(source).Tokenize(), env);
            document = parser.IsMessageTable ? MessageTable(parser, checker) : Script(parser, checker);
        }
        catch (ScriptSyntaxException e)
        {
            return Failed(new ScriptError(fileName, e.Line, e.Column, e.Message));
        }
        if (checker.Errors.Count > 0)
            return new ScriptCompileResult(null, checker.Errors, checker.Functions);
        try
        {
            return new ScriptCompileResult(VelloqGValueWriter.TermToBinary(document, env), [], checker.Functions);
        }
        catch (ArgumentException e)
        {
            return Failed(new ScriptError(fileName, 1, 1, e.Message));
        }
    }

    static ScriptCompileResult Failed(ScriptError error) => new(null, [error], []);

    static GValue Script(Parser parser, Checker checker)
    {
        var root = parser.ParseScript();
        if (root.children.Any(s => s.type == AstNodeType.DEFINE_FUNCTION))
            checker.CheckLibrary(root);
        else
            checker.CheckScene(root);
        return VelloqAstNodeToGValueTransformer.Convert(root, null);
    }

    static GValue MessageTable(Parser parser, Checker checker)
    {
        var entries = parser.ParseMessages();
        checker.CheckMessages(entries);
        var table = GValue.List(new List<GValue>());
        foreach (var (key, text) in entries)
        {
            var converted = GValue.List(new List<GValue>());
            VelloqAstNodeToGValueTransformer.Convert(text, converted);
            table.Add(GValue.Tuple([GValue.String(key.Text), converted.list[0]]));
        }
        return table;
    }
}
