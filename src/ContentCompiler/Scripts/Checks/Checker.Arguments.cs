using ContentCompiler.Scripts.Commands;
using Velloq;

namespace ContentCompiler.Scripts.Checks;

sealed partial class Checker
{
    // Only literal arguments can be checked before the scene runs.
    void CheckArgument(ScriptCommandSignature signature, ScriptParameter parameter, VelloqAstNode call, int position)
    {
        var argument = call.children[position];
        if (argument.type != AstNodeType.LOAD_CONST)
            return;
        var value = argument.value;
        var isNumber = value.type is GValType.LONG or GValType.FLOAT;
        var isName = value.type is GValType.STRING or GValType.ATOM;
        var where = $"argument {position + 1} ({parameter.Name}) of {signature.Name}";
        switch (parameter.Shape)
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
        if (!isName && !isNumber)
        {
            Error(argument, $"{where} names a {Describe(Assets.KindOf(parameter.Shape).Value)}, not {Describe(value)}");
            return;
        }
        var asset = new ScriptAsset(
            Assets.KindOf(parameter.Shape).Value,
            NameOf(value),
            Owner(signature, call, position)
        );
        CheckExists(argument, asset);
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
                $"there is no {Describe(asset.Kind)} {asset.Name}" + (asset.Owner != null ? $" for {asset.Owner}" : "")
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
            _ => kind.ToString().ToLowerInvariant(),
        };
}
