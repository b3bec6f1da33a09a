using System;
using Engine;
using Engine.UI;
using Velloq;

/// <summary>
/// "cutin_in": opens a cut-in frame with its "start" animation and puts the character's cut-in picture, in a pose,
/// inside it; the call holds until the frame has opened.
/// </summary>
[ScenarioCommand]
public class ScenarioCutinInCommand : ScenarioEffectCommandBase
{
    const string PictureSlot = "container/MaskImage/image_locator";
    const string StartAnimation = "start";
    const string CopyName = "character";

    // Shared by every process of the scene: the first frame to open releases every waiting cut-in.
    public bool wait;

    public override string Name => "cutin_in";
    public override string Description =>
        "Opens a cut-in frame with its \"start\" animation and puts the character's cut-in picture, in a pose, inside it.";
    public override GValue[] Arguments =>
        _arguments ??= [
            GValue.DefineArgument(GValue.String("character"), GValType.STRING, true),
            GValue.DefineArgument(GValue.String("pose"), GValType.STRING, true),
            GValue.DefineArgument(GValue.String("type"), GValType.STRING, true),
            GValue.DefineArgument(GValue.String("locator"), GValType.STRING, true),
            GValue.DefineArgument(GValue.String("scale"), GValType.FLOAT, true),
        ];

    public override void Enter(GValue[] args, VelloqVirtualMachine vm, ScenarioState state)
    {
        wait = false;
        if (env.DebugSeekMode)
            return;
        state.Cutin = parseString(args, 2, vm, "");
        var row = RequireEffect(args[2], vm);
        var frame = RequireActor(row, state);
        frame.sceneObject.SetActive(true);
        if (Layers.NameToLayer(ScenarioLayer) is var layer and >= 0)
            SetLayerRecursively(frame.sceneObject, layer);
        // The frame's opening is what the call waits for: a frame without it is an error, not a wait without end.
        var start = RequireEffectAnimation(row, GValue.String(StartAnimation), vm);
        frame.Play(start.AnimationFile, _ => wait = false);
        var character = GetCharacter(args[0], vm) ?? throw new Exception(CharacterNotFound(args[0]));
        var holder = env.GetCutin(character.Id)
            ?? throw new Exception(Format("cutin {0} is not loaded", character.Alias));
        var copy = EngineObject.Instantiate(holder);
        copy.name = CopyName;
        copy.SetActive(true);
        if (copy.GetComponentInChildren<DicingImage>(true) is { } picture)
        {
            picture.SetSheetName(parseString(args, 1, vm, ""));
            // Each copy fades on its own material.
            if (picture.material is { } shared)
                picture.material = new Material(shared);
        }
        var slot = frame.transform.Find(PictureSlot);
        slot.sceneObject.SetActive(true);
        copy.transform.SetParent(slot, false);
        if (copy.GetComponent<RectTransform>() is { } rect)
            rect.anchoredPosition = Vector2.zero;
        var size = 0.5f * parseFloat(args, 4, vm, 0f);
        copy.transform.localScale = new Vector3(size, size, size);
        // The call holds until the opening ends; but a frame under a hidden stage (a stage animation may switch the
        // stage's layers off) plays nothing and its opening never ends, so it holds only for a frame that plays.
        if (frame.sceneObject.activeInHierarchy)
            wait = true;
    }

    public override GValue Execute(GValue[] args, VelloqVirtualMachine vm, ScenarioState state) =>
        env.DebugSeekMode || !wait ? Nil : Yield;
}

/// <summary>
/// "cutin_out": plays the "end" animation of the process's open cut-in frame, then removes its pictures and switches
/// it off; the call holds until then.
/// </summary>
[ScenarioCommand]
public class ScenarioCutinOutCommand : ScenarioEffectCommandBase
{
    const string PictureSlot = "container/MaskImage/image_locator";
    const string EndAnimation = "end";

    public override string Name => "cutin_out";
    public override string Description =>
        "Plays the \"end\" animation of the process's open cut-in frame, then removes its pictures and switches it off.";
    public override GValue[] Arguments =>
        _arguments ??= [
            GValue.DefineArgument(GValue.String("target"), GValType.STRING, true),
            GValue.DefineArgument(GValue.String("animation"), GValType.STRING, true),
        ];

    public override GValue Execute(GValue[] args, VelloqVirtualMachine vm, ScenarioState state)
    {
        if (env.DebugSeekMode)
            return Nil;
        if (state.Flag)
        {
            if (state.IsWait)
                return Yield;
            state.Flag = false;
            return Nil;
        }
        var row = string.IsNullOrEmpty(state.Cutin) ? null : GetEffect(GValue.String(state.Cutin), vm);
        state.Cutin = null;
        if (row is null)
        {
            Log.Error("cutin is missing");
            return Nil;
        }
        var frame = RequireActor(row, state);
        var end = GetEffectAnimation(row.Id, GValue.String(EndAnimation), vm);
        if (end is null || !frame.HasAnimation(end.AnimationFile))
            return Nil;
        // Under a hidden stage the closing would never play nor end and the call would hold for ever: it closes now.
        if (!frame.sceneObject.activeInHierarchy)
        {
            Close(frame);
            return Nil;
        }
        frame.Play(end.AnimationFile, closed =>
        {
            Close(closed);
            state.IsWait = false;
        });
        state.IsWait = true;
        state.Flag = true;
        return Yield;
    }

    static void Close(ScenarioActor frame)
    {
        foreach (Transform picture in frame.transform.Find(PictureSlot))
            EngineObject.Destroy(picture.sceneObject);
        frame.sceneObject.SetActive(false);
    }
}
