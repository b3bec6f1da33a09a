using ContentCompiler.Scripts.Commands;
using Velloq;

namespace ContentCompiler.Scripts.Checks;

sealed partial class Checker
{
    // Only literal arguments can be checked before the scene runs; a function's parameter that reaches a checked
    // argument is remembered, so that the literals its callers pass are checked in its place.
    void CheckArgument(
        ScriptCommandSignature signature,
        ScriptParameter parameter,
        VelloqAstNode call,
        int position,
        Scope scope
    )
    {
        var argument = call.children[position];
        if (argument.type == AstNodeType.LOAD_VARIABLE && scope != null)
        {
            var index = scope.Parameters.IndexOf(Text(argument.value));
            if (index >= 0 && parameter.Shape is not (ArgumentShape.Any or ArgumentShape.Text))
                scope.CheckedParameters.TryAdd(index, parameter.Shape);
        }
        if (argument.type != AstNodeType.LOAD_CONST)
            return;
        var where = $"argument {position + 1} ({parameter.Name}) of {signature.Name}";
        CheckLiteral(argument, parameter.Shape, where, Owner(signature, call, position));
    }

    /// <summary>A literal against the shape it is read as; <paramref name="owner"/> is what an animation or a
    /// pose belongs to, when the call names it.</summary>
    void CheckLiteral(VelloqAstNode argument, ArgumentShape shape, string where, string owner)
    {
        var value = argument.value;
        var isNumber = value.type is GValType.LONG or GValType.FLOAT;
        var isName = value.type is GValType.STRING or GValType.ATOM;
        switch (shape)
        {
            case ArgumentShape.Any:
            case ArgumentShape.Text:
                return;
            case ArgumentShape.Int:
            case ArgumentShape.Float:
                if (!isNumber)
                    Error(argument, $"{where} is a number");
                return;
            case ArgumentShape.Easing:
                if (!isName || !Easings.Names.Contains(Text(value)))
                    Error(argument, $"{where} is an easing name such as linear or in_out_sine, not {Describe(value)}");
                return;
            case ArgumentShape.Color:
                if (value.type != GValType.STRING || !ColorText.IsValid(value.sval))
                    Error(argument, $"{where} is a colour text such as \"#FFFFFFFF\", not {Describe(value)}");
                return;
        }
        // A speaker written as text is a name shown as it stands; one written as an atom names a character.
        if (shape == ArgumentShape.Speaker && value.type == GValType.STRING)
            return;
        var kind = Assets.KindOf(shape).Value;
        // The command reads the character as a number: an alias would name no one.
        if (shape == ArgumentShape.CharacterId && value.type != GValType.LONG)
        {
            Error(argument, $"{where} is a character's number, not {Describe(value)}");
            return;
        }
        if (!isName && !isNumber)
        {
            Error(argument, $"{where} names a {Describe(kind)}, not {Describe(value)}");
            return;
        }
        CheckExists(argument, new ScriptAsset(kind, NameOf(value), kind == ScriptAssetKind.Message ? file : owner));
    }

    // An animation belongs to the character or effect named by the nearest argument before it.
    string Owner(ScriptCommandSignature signature, VelloqAstNode call, int position)
    {
        for (var i = position - 1; i >= 0; i--)
        {
            var shape = signature.ParameterAt(i).Shape;
            if (
                shape is ArgumentShape.Character or ArgumentShape.Effect
                && call.children[i].type == AstNodeType.LOAD_CONST
            )
                return NameOf(call.children[i].value);
        }
        return null;
    }

    static string NameOf(GValue value) =>
        value.type switch
        {
            GValType.LONG => value.lval.ToString(System.Globalization.CultureInfo.InvariantCulture),
            GValType.FLOAT => value.fval.ToString(System.Globalization.CultureInfo.InvariantCulture),
            _ => value.sval,
        };

    void CheckExists(VelloqAstNode at, ScriptAsset asset)
    {
        if (catalog?.Exists(asset) == false)
            Error(
                at,
                $"there is no {Describe(asset.Kind)} {asset.Name}"
                    + (asset.Owner != null && asset.Kind != ScriptAssetKind.Message ? $" for {asset.Owner}" : "")
            );
    }

    static string Describe(GValue value) =>
        value.type switch
        {
            GValType.STRING => $"\"{value.sval}\"",
            GValType.ATOM => value.sval,
            GValType.LONG or GValType.FLOAT => "the number " + NameOf(value),
            _ => "a " + value.type.ToString().ToLowerInvariant(),
        };

    static string Describe(ScriptAssetKind kind) =>
        kind switch
        {
            ScriptAssetKind.CharacterAnimation => "character animation",
            ScriptAssetKind.Bgm => "music",
            ScriptAssetKind.Ambient => "ambient sound",
            ScriptAssetKind.Lut => "colour lookup",
            ScriptAssetKind.EffectAnimation => "effect animation",
            ScriptAssetKind.CameraAnimation => "stage animation",
            ScriptAssetKind.CutinPose => "cut-in pose",
            _ => kind.ToString().ToLowerInvariant(),
        };
}
