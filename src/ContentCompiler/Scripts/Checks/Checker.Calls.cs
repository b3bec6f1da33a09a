/*
 * Checks each call in a script: that its target exists, that the argument count fits, and that
 * assets to be preloaded can be read from the source. CheckCall resolves the name and sends it
 * down the command path or the function path. A null scope means the call stands in a scene
 * itself; otherwise the scope belongs to the function around it. Command checks record in that
 * scope which parameters reach checked or preloaded arguments, and the function path uses such
 * records to check literals at the call.
 */
using ContentCompiler.Scripts.Commands;
using Velloq;

namespace ContentCompiler.Scripts.Checks;

sealed partial class Checker
{
    const string GLOBAL = "global";

    void CheckCall(VelloqAstNode call, Scope scope)
    {
        string name;
        // A qualified call carries a list with the module first and the function name second; a
        // plain call carries the name alone.
        if (call.value.type == GValType.LIST)
        {
            if (Text(call.value.list[0]) != GLOBAL)
            {
                Error(call, $"there is no module {Text(call.value.list[0])}; every function is in {GLOBAL}");
                return;
            }
            name = Text(call.value.list[1]);
        }
        else
            name = Text(call.value);
        // Commands are looked up first, so a command hides a function of the same name.
        if (commands.TryGet(name, out var signature))
        {
            CheckCommand(signature, call, scope);
            return;
        }
        var clauses = functions.Concat(library).Where(f => f.Name == name).ToList();
        if (clauses.Count == 0)
        {
            Error(call, $"unknown command or function {name}");
            return;
        }
        // A name may have several clauses of differing arity. With clauses of 1 and 2 parameters,
        // a call with 3 arguments reports "takes 1 or 2 arguments, not 3". The match also keeps
        // the recorded parameter positions within the call's arguments.
        var fitting = clauses.Where(f => f.Arity == call.children.Count).ToList();
        if (fitting.Count == 0)
        {
            var arities = string.Join(" or ", clauses.Select(f => f.Arity).Distinct());
            Error(call, $"{name} takes {arities} arguments, not {call.children.Count}");
            return;
        }
        if (Followed.IsMatch(name) && fitting.Any(f => f.HasAssets))
            CheckFollowedCall(name, call, scope, fitting);
        CheckFunctionArguments(name, call, fitting);
    }

    // What a function passes on to a command is checked at the call, where the literal is written.
    void CheckFunctionArguments(string name, VelloqAstNode call, List<ScriptFunctionInfo> clauses)
    {
        // A followed function's preloaded assets are checked with the preload.
        var preloaded = Followed.IsMatch(name) ? clauses.SelectMany(c => c.AssetParameters.Keys).ToHashSet() : [];
        // Where several clauses record the same position, the first one decides the shape, and the
        // file's functions come before the library's.
        foreach (var (position, shape) in clauses.SelectMany(c => c.CheckedParameters).DistinctBy(p => p.Key))
        {
            if (preloaded.Contains(position))
                continue;
            var argument = call.children[position];
            // Passes no owner, so an error about a missing animation does not say whose it is.
            if (argument.type == AstNodeType.LOAD_CONST)
                CheckLiteral(argument, shape, $"argument {position + 1} of {name}", null);
        }
    }

    // The scene loader follows a sub_ function only from a scene's own calls, and reads the arguments
    // that reach preloaded commands as written.
    void CheckFollowedCall(string name, VelloqAstNode call, Scope scope, List<ScriptFunctionInfo> clauses)
    {
        // Calls between library functions are checked once the library is known whole.
        if (scope != null)
            return;
        foreach (var (position, kind) in clauses.SelectMany(c => c.AssetParameters).DistinctBy(p => p.Key))
        {
            var argument = call.children[position];
            if (argument.type != AstNodeType.LOAD_CONST)
                Error(
                    argument,
                    $"argument {position + 1} of {name} names a {Describe(kind)} to preload, so it must be written out"
                );
            else
                CheckExists(argument, new ScriptAsset(kind, Text(argument.value)));
        }
    }

    void CheckCommand(ScriptCommandSignature signature, VelloqAstNode call, Scope scope)
    {
        var count = call.children.Count;
        if (count < signature.MinimumArguments)
            Error(call, $"{signature.Name} needs at least {signature.MinimumArguments} arguments, not {count}");
        if (count > signature.Parameters.Count && !signature.Variadic)
            Error(call, $"{signature.Name} takes at most {signature.Parameters.Count} arguments, not {count}");
        for (var i = 0; i < count; i++)
        {
            var parameter = signature.ParameterAt(i);
            // The count errors above do not return, so a call with too many arguments still has
            // its leading ones checked before the loop stops here.
            if (parameter == null)
                break;
            CheckArgument(signature, parameter, call, i, scope);
            if (signature.Preloaded)
                CheckPreloaded(signature, parameter, call.children[i], i, scope);
        }
        // Set once per call rather than per argument, so a preloaded command without arguments
        // marks the function as well.
        if (signature.Preloaded && scope != null)
            scope.Preloads = true;
    }

    void CheckPreloaded(
        ScriptCommandSignature signature,
        ScriptParameter parameter,
        VelloqAstNode argument,
        int position,
        Scope scope
    )
    {
        var names = Assets.Preloadable(parameter.Shape) != null;
        if (scope == null)
        {
            // In a scene a variable is refused for every argument of a preloaded command, even one
            // that names no asset. Other computed expressions are refused only where an asset is
            // named, and a macro is let through.
            if (argument.type == AstNodeType.LOAD_VARIABLE)
                Error(
                    argument,
                    $"the scene loader reads the arguments of {signature.Name} as written; a variable cannot be preloaded"
                );
            else if (names && argument.type is not (AstNodeType.LOAD_CONST or AstNodeType.MACRO))
                Error(
                    argument,
                    $"argument {position + 1} of {signature.Name} names an asset to preload, so it must be written out"
                );
            return;
        }
        if (!Followed.IsMatch(scope.Function))
        {
            // Reports at the first argument only, so that a call with three arguments gives one
            // error and not three.
            if (position == 0)
                Error(
                    argument,
                    $"{signature.Name} in {scope.Function} is not preloaded: the scene loader follows only functions whose name contains sub_"
                );
            return;
        }
        // Stays -1 for a literal and for a variable that is not a parameter; the test below tells
        // the two apart by node type.
        var parameterIndex =
            argument.type == AstNodeType.LOAD_VARIABLE ? scope.Parameters.IndexOf(Text(argument.value)) : -1;
        if (argument.type != AstNodeType.LOAD_CONST && parameterIndex < 0)
        {
            Error(
                argument,
                $"in a function, the arguments of {signature.Name} must be written out or be parameters of {scope.Function}"
            );
            return;
        }
        // Hands the check on to the callers: if parameter 0 reaches a background argument,
        // position 0 is recorded as Background, and a scene's call must then write out an existing
        // background there.
        if (parameterIndex >= 0 && Assets.Preloadable(parameter.Shape) is { } kind)
            scope.AssetParameters[parameterIndex] = kind;
    }
}
