/*
 * Sets the alignment and colour of the full-screen narration text at once, and stores in env how
 * later narration is revealed. "idmessage_f" reads the stored type and speed while it runs, so
 * this command has to come before the message it is meant for.
 */
using Engine;
using Engine.Text;
using Velloq;

/// <summary>"fmessage_prop": where and in what colour narration stands, and how the next narration comes in.</summary>
[ScenarioCommand]
public class ScenarioFullscreenMessagePropertyCommand : ScenarioCommandBase
{
    /// <summary>
    /// The order matters in both arrays: Execute turns the index into the alignment value.
    /// </summary>
    static readonly string[] Horizontal = ["left", "center", "right"];
    static readonly string[] Vertical = ["top", "middle", "bottom"];

    public override string Name => "fmessage_prop";
    public override string Description =>
        "Where and in what colour narration stands, and how the next narration comes in.";
    public override GValue[] Arguments =>
        _arguments ??= [
            GValue.DefineArgument(GValue.String("halign"), GValType.STRING, true),
            GValue.DefineArgument(GValue.String("valign"), GValType.STRING, true),
            GValue.DefineArgument(GValue.String("color"), GValType.STRING, true),
            GValue.DefineArgument(GValue.String("type"), GValType.STRING, true),
            GValue.DefineArgument(GValue.String("per_sec"), GValType.FLOAT, true),
        ];

    public override GValue Execute(GValue[] args, VelloqVirtualMachine vm, ScenarioState state)
    {
        var color = ParseColor(parseString(args, 2, vm, "#FFFFFFFF"), Color.white);
        var h = System.Array.IndexOf(Horizontal, parseString(args, 0, vm, "left"));
        var v = System.Array.IndexOf(Vertical, parseString(args, 1, vm, "top"));
        var text = env.uiView.GetFullScreenNovelText();
        // The cast relies on the enum running row by row from the upper left: "right" and "middle"
        // give 1 * 3 + 2 = 5. The match is exact, and one unknown word sends both directions back
        // to the upper left.
        text.alignment = h < 0 || v < 0 ? TextAlignment.UpperLeft : (TextAlignment)(v * 3 + h);
        text.color = color;
        // An unknown type matches no case and leaves the earlier setting in force.
        switch (parseString(args, 3, vm, "normal"))
        {
            case "normal":
                env.FullScreenMessageRenderingType = ScenarioScriptEnvironment.MessageRenderingType.NORMAL;
                break;
            case "fade":
                env.FullScreenMessageRenderingType = ScenarioScriptEnvironment.MessageRenderingType.FADE;
                break;
            case "lerp":
                env.FullScreenMessageRenderingType = ScenarioScriptEnvironment.MessageRenderingType.LERP;
                // Letters per unit of deltaTime: at 10, a step of 0.05 adds half a letter.
                env.LerpSpeed = parseFloat(args, 4, vm, 10f);
                break;
        }
        return Nil;
    }
}
