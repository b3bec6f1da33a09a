/*
 * Checks parsed script trees and collects what it finds as ScriptError entries, so one pass can
 * report many problems instead of stopping at the first. CheckScene, CheckLibrary and
 * CheckMessages are the entry points, and all of them feed nodes to the recursive Walk, which
 * applies the checks for a node's type and then descends into its children. Library checking also
 * gives each definition a Scope, whose contents are folded into the function list once the bodies
 * have been walked. Errors accumulate over the life of the instance, while Functions stays empty
 * until CheckLibrary has run.
 */
using System.Text.RegularExpressions;
using ContentCompiler.Scripts.Commands;
using Velloq;

namespace ContentCompiler.Scripts.Checks;

/// <summary>
/// Finds what would fail or silently do nothing when the scene runs: unknown commands and functions,
/// wrong argument counts and literals, missing assets, and arguments the scene loader cannot preload.
/// </summary>
sealed partial class Checker(
    string file,
    ScriptCommandTable commands,
    IScriptAssetCatalog catalog,
    IReadOnlyList<ScriptFunctionInfo> library
)
{
    /// <summary>The scene loader follows calls of functions whose names contain a match of this.</summary>
    static readonly Regex Followed = new("sub_.+", RegexOptions.CultureInvariant);

    readonly List<ScriptError> errors = new();
    /// <summary>
    /// Replaced as a whole twice by CheckLibrary: first with bare signatures, then with copies that
    /// carry what the body walks recorded.
    /// </summary>
    List<ScriptFunctionInfo> functions = new();

    public List<ScriptError> Errors => errors;

    public IReadOnlyList<ScriptFunctionInfo> Functions => functions;

    /// <summary>One function body being checked; null at a scene's top level.</summary>
    sealed record Scope(string Function, List<string> Parameters, Dictionary<int, ScriptAssetKind> AssetParameters)
    {
        public bool Preloads { get; set; }

        /// <summary>The parameters that reach a checked argument of a command, with the shape it is read as.</summary>
        public Dictionary<int, ArgumentShape> CheckedParameters { get; } = new();
    }

    void Error(VelloqAstNode at, string message) =>
        errors.Add(new ScriptError(file, at.line_number, at.line_offset, message));

    /// <summary>
    /// Names arrive as strings or atoms, whose text is in sval; other values fall back to their
    /// printed form so that messages and lookups still get some text.
    /// </summary>
    static string Text(GValue value) => value.type is GValType.STRING or GValType.ATOM ? value.sval : value.ToString();

    public void CheckScene(VelloqAstNode root)
    {
        foreach (var statement in root.children)
        {
            if (statement.type == AstNodeType.DEFINE_FUNCTION)
                Error(
                    statement,
                    "functions belong in the subroutine library; a scene's own definitions are never registered"
                );
            // A misplaced definition is still walked, so problems inside it are reported in the
            // same run. The null scope marks top-level code.
            Walk(statement, null);
        }
    }

    public void CheckLibrary(VelloqAstNode root)
    {
        var definitions = root.children.Where(s => s.type == AstNodeType.DEFINE_FUNCTION).ToList();
        // Signatures first, so calls between functions resolve whatever their order in the file.
        functions = definitions
            .Select(d => new ScriptFunctionInfo(
                Text(d.children[0].value),
                d.arity_count,
                new Dictionary<int, ScriptAssetKind>()
            ))
            .ToList();
        foreach (
            var statement in root.children.Where(s =>
                s.type is not (AstNodeType.DEFINE_FUNCTION or AstNodeType.COMMENT or AstNodeType.HASHIRA)
            )
        )
            Error(statement, "the subroutine library holds only function definitions; its other statements never run");
        // ToList matters here: the body walks and the final rebuild must share the same Scope
        // instances, and a lazy query would run the head checks again and report their errors
        // twice.
        var scopes = definitions.Select(CheckDefinitionHead).ToList();
        for (var i = 0; i < definitions.Count; i++)
            foreach (var statement in definitions[i].children[0].children)
                Walk(statement, scopes[i]);
        // definitions, functions and scopes share one order, so index i means the same function in
        // all three. This must follow the walks, as the scopes are complete only then.
        functions = definitions
            .Select(
                (d, i) =>
                    functions[i] with
                    {
                        AssetParameters = scopes[i].AssetParameters,
                        PreloadsAssets = scopes[i].Preloads,
                        CheckedParameters = scopes[i].CheckedParameters,
                    }
            )
            .ToList();
        // Only now is it known which functions preload, so calls of them between functions are checked last.
        for (var i = 0; i < definitions.Count; i++)
            foreach (var call in Calls(definitions[i].children[0]))
                if (
                    Text(call.value) is var name
                    && Followed.IsMatch(name)
                    && functions.Any(f => f.Name == name && f.HasAssets)
                )
                    Error(
                        call,
                        $"{name} preloads assets, but the scene loader follows it only when a scene calls it directly"
                    );
    }

    /// <summary>
    /// Yields the node itself when it is a call, then calls at any depth below it, parents before
    /// children.
    /// </summary>
    static IEnumerable<VelloqAstNode> Calls(VelloqAstNode node) =>
        (node.type == AstNodeType.CALL_FUNCTION ? [node] : Enumerable.Empty<VelloqAstNode>()).Concat(
            node.children.SelectMany(Calls)
        );

    Scope CheckDefinitionHead(VelloqAstNode definition)
    {
        var head = definition.children[0];
        var name = Text(head.value);
        if (commands.TryGet(name, out _))
            Error(definition, $"the command {name} takes every call of that name, so this function would never run");
        var parameters = new List<string>();
        foreach (var parameter in head.args)
        {
            CheckPattern(parameter);
            // A parameter that is not a variable is stored as null so that list positions stay
            // equal to argument positions: (A, 1, B) gives A, null, B.
            parameters.Add(parameter.type == AstNodeType.LOAD_VARIABLE ? Text(parameter.value) : null);
            if (head.guard != null && parameter.type != AstNodeType.LOAD_VARIABLE)
                Error(parameter, "every parameter of a clause with a guard must be a variable");
        }
        // The guard is walked without a scope, so nothing found in it is recorded against the
        // function.
        if (head.guard != null)
            Walk(head.guard, null);
        return new Scope(name, parameters, new Dictionary<int, ScriptAssetKind>());
    }

    public void CheckMessages(List<(Syntax.Token Key, VelloqAstNode Text)> entries)
    {
        var seen = new Dictionary<string, int>(StringComparer.Ordinal);
        foreach (var (key, text) in entries)
        {
            // The first definition's line is kept, so a third use of an id also points to the
            // first. The text of a duplicate is still walked.
            if (seen.TryGetValue(key.Text, out var line))
                Error(text, $"message id {key.Text} is already defined on line {line}");
            else
                seen[key.Text] = key.Line;
            Walk(text, null);
        }
    }

    void CheckPattern(VelloqAstNode pattern)
    {
        // FirstInvalid returns the offending node itself, which may lie deep inside a tuple or
        // list, so the error points there and not at the whole pattern.
        var invalid = Patterns.FirstInvalid(pattern);
        if (invalid != null)
            Error(invalid, $"{invalid.type.ToString().ToLowerInvariant()} cannot stand in a pattern");
    }

    void Walk(VelloqAstNode node, Scope scope)
    {
        switch (node.type)
        {
            case AstNodeType.CALL_FUNCTION:
                CheckCall(node, scope);
                break;
            case AstNodeType.PATTERN_MATCH:
                // Only the left side of a match is a pattern; the right side is an ordinary
                // expression, covered by the descent below.
                CheckPattern(node.children[0]);
                break;
            case AstNodeType.LAMBDA:
                foreach (var parameter in node.args)
                    CheckPattern(parameter);
                break;
            // A let whose value is a call matches no case here and goes straight to the descent,
            // where the call itself is checked.
            case AstNodeType.STORE_VARIABLE when node.children[0].type != AstNodeType.CALL_FUNCTION:
                Error(
                    node,
                    "let takes the value that a command or function returns; write "
                        + Text(node.value)
                        + " := ... for any other value"
                );
                break;
        }
        foreach (var child in node.children)
            Walk(child, scope);
    }
}
