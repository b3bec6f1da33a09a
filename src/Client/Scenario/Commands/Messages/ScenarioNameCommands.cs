using Engine;
using Engine.UI;
using Velloq;

/// <summary>
/// "display_name_id": names the speaker by character id. When the speaker changes, the speech balloon grows out of
/// the speaker's mouth into the talk window's place; the name plate takes the name when the call ends. The
/// characters keep their colours: dimming the listeners is "display_name"'s work.
/// </summary>
[ScenarioCommand]
public class ScenarioDisplayNameIdCommand : ScenarioCommandBase
{
    const string MouthPath = "model/mouth";
    const int DistanceSize = 64;

    public override string Name => "display_name_id";
    public override string Description => "Names the speaker by character id.";
    public override GValue[] Arguments =>
        _arguments ??= [GValue.DefineArgument(GValue.String("id"), GValType.LONG, true)];

    public float time = 0.3f;
    public float waitTime;
    public bool shouldAnimation;
    public Vector2 anchor;

    // The edit distance's work table, shared by every instance: a call allocates none.
    static readonly int[,] tmpDistance = new int[DistanceSize, DistanceSize];

    public override void Enter(GValue[] args, VelloqVirtualMachine vm, ScenarioState state)
    {
        var view = env.uiView;
        view.HideRecollectionTalkWindow();
        if (state.Offset == 0 && state.Offset2 == 0)
            state.elapsed = 0f;
        state.Offset = 0;
        state.Offset2 = 0;
        view.GetTalkNovelTextGenerator().VisibleLength = 0f;
        view.SetMessage("");
        waitTime = time;
        var balloon = Balloon();
        if (balloon)
            balloon.localScale = Vector3.zero;
        var id = parseInt(args, 0, vm, 0);
        var row = env.character_master.Find((uint)id);
        if (row is null)
        {
            Log.Error(Format("ScenarioCharacter not found: id={0}", id));
            return;
        }
        shouldAnimation = env.CurrentTalker != row.Name;
        env.CurrentTalker = row.Name;
        env.CurrentTalkerAlias = row.Alias;
        if (env.SkipBallon)
            shouldAnimation = false;
        state.Talker = row.Name;
        if (!string.IsNullOrEmpty(row.FukidashiKey) && Speaker(state, row.FukidashiKey) is { } speaker && balloon)
            AimAtMouth(speaker, balloon);
        if (!shouldAnimation)
            return;
        if (balloon)
            balloon.sceneObject.SetActive(true);
        view.talkWindow.sceneObject.SetActive(false);
        // A tutorial's row stands inside its talk window over a live screen: it goes with the window while the
        // balloon grows, or it would stand there alone, and comes back with it below.
        if (env.isTutorial)
            view.SetBottomButtonContaienr(false);
        view.textTalkerName.text = "";
    }

    public override GValue Execute(GValue[] args, VelloqVirtualMachine vm, ScenarioState state)
    {
        if (env.DebugSeekMode || !shouldAnimation)
            return Nil;
        var balloon = Balloon();
        // In its first frames the small balloon lies across the speaker's face, and across a portrait still fading
        // in beside it: that is the growth out of the mouth in the talk window's own look, gone into the window's
        // place within its 0.3 s, not a layer drawn out of order.
        if (waitTime > 0f)
        {
            waitTime -= state.deltaTime;
            var t = Easing.InSine(time - waitTime, time);
            if (balloon)
            {
                balloon.localScale = new Vector3(t, t, t);
                balloon.anchoredPosition = anchor * (1f - t);
            }
            return Yield;
        }
        if (balloon)
            balloon.sceneObject.SetActive(false);
        return Nil;
    }

    public override void Exit(GValue[] args, VelloqVirtualMachine vm, ScenarioState state)
    {
        env.SkipBallon = false;
        env.uiView.SetBottomButtonContaienr(true);
        var id = parseInt(args, 0, vm, 0);
        var row = env.character_master.Find((uint)id);
        if (row is null)
        {
            Log.Error(Format("ScenarioCharacter not found: id={0}", id));
            return;
        }
        env.uiView.SetName(row.Name);
    }

    RectTransform Balloon() => env.uiView.animationTalkWindow ? env.uiView.animationTalkWindow.rectTransform : null;

    /// <summary>
    /// The actor that speaks: the one under the balloon key when it is shown, else the shown actor whose key is
    /// nearest to it (the first of equally near ones); none when no actor is shown.
    /// </summary>
    public static ScenarioActor Speaker(ScenarioState state, string key)
    {
        if (state.characters.TryGetValue(key, out var exact) && exact && exact.sceneObject.activeInHierarchy)
            return exact;
        ScenarioActor nearest = null;
        var best = int.MaxValue;
        foreach (var (other, actor) in state.characters)
        {
            if (!actor || !actor.sceneObject.activeInHierarchy)
                continue;
            var distance = EditDistance(key, other);
            if (distance >= best)
                continue;
            best = distance;
            nearest = actor;
        }
        return nearest;
    }

    /// <summary>The Levenshtein distance of two keys of at most 63 letters, each edit costing 1.</summary>
    public static int EditDistance(string a, string b)
    {
        if (a.Length >= DistanceSize || b.Length >= DistanceSize)
            throw new System.ArgumentException("a balloon key is longer than 63 letters");
        for (var i = 0; i <= a.Length; i++)
            tmpDistance[i, 0] = i;
        for (var j = 0; j <= b.Length; j++)
            tmpDistance[0, j] = j;
        for (var i = 1; i <= a.Length; i++)
        for (var j = 1; j <= b.Length; j++)
        {
            var substitute = tmpDistance[i - 1, j - 1] + (a[i - 1] == b[j - 1] ? 0 : 1);
            var delete = tmpDistance[i - 1, j] + 1;
            var insert = tmpDistance[i, j - 1] + 1;
            tmpDistance[i, j] = Mathf.Min(substitute, Mathf.Min(delete, insert));
        }
        return tmpDistance[a.Length, b.Length];
    }

    // The balloon starts where the speaker's mouth shows on the screen, carried over onto the talk screen's plane.
    void AimAtMouth(ScenarioActor speaker, RectTransform balloon)
    {
        var mouth = speaker.transform.Find(MouthPath);
        var mouthCamera = mouth ? mouth.sceneObject.GetComponentInParent<Canvas>()?.rootCanvas.worldCamera : null;
        var balloonCamera = balloon.sceneObject.GetComponentInParent<Canvas>()?.rootCanvas.worldCamera;
        if (!mouthCamera || balloon.parent is not RectTransform plane)
            return;
        var screen = RectMath.WorldToScreenPoint(mouthCamera, mouth.position);
        if (
            !RectMath.ScreenPointToLocalPointInRectangle(
                plane,
                new Vector2(screen.x, screen.y),
                balloonCamera,
                out var local
            )
        )
            return;
        balloon.localPosition = new Vector3(local.x, local.y, balloon.localPosition.z);
        anchor = balloon.anchoredPosition;
    }
}

/// <summary>
/// "display_name": shows the talk window with a name and dims every character but the one of that name; after the
/// window was hidden it waits for the window to come back.
/// </summary>
[ScenarioCommand]
public class ScenarioDisplayNameCommand : ScenarioCommandBase
{
    const float WaitStep = 0.2f;
    static readonly Color Dimmed = new(127f / 255f, 127f / 255f, 127f / 255f, 1f);

    public override string Name => "display_name";
    public override string Description =>
        "Shows the talk window with a name and dims every character but the one of that name.";
    public override GValue[] Arguments =>
        _arguments ??= [
            GValue.DefineArgument(GValue.String("name"), GValType.STRING, true),
            GValue.DefineArgument(GValue.String("alias"), GValType.STRING, true),
        ];

    public override GValue Execute(GValue[] args, VelloqVirtualMachine vm, ScenarioState state)
    {
        var view = env.uiView;
        if (state.Offset == 0 && state.Offset2 == 0)
        {
            state.elapsed = 0f;
            view.ClearName();
        }
        state.Offset = 0;
        state.Offset2 = 0;
        if (!env.DebugSeekMode)
        {
            if (!view.talkWindow.sceneObject.activeInHierarchy)
                state.IsWait = true;
            if (state.IsWait && state.waitTime < 1f)
            {
                state.waitTime = Mathf.Min(1f, state.waitTime + WaitStep);
                return Yield;
            }
        }
        view.talkWindow.sceneObject.SetActive(true);
        view.SetBottomButtonContaienr(true);
        view.ShowTalkWindow();
        var name = args.Length == 2 ? parseString(args, 1, vm, "") : parseString(args, 0, vm, "");
        // Only the speaker changes here; the name plate is the business of the id call that follows.
        state.Talker = name;
        if (env.character_master.FindByPictureNameOrAlias(name) is { } row)
            Highlight(state, row.FukidashiKey);
        state.IsWait = false;
        state.waitTime = 0f;
        return Nil;
    }

    // The stage keeps its characters by balloon key; the speaker is the one under the named row's key. Matching the
    // key against the row's picture name instead would find no one, since no character's picture is named like its
    // balloon key, and every character, the speaker too, would be dimmed.
    static void Highlight(ScenarioState state, string speakerKey)
    {
        foreach (var (key, actor) in state.characters)
        {
            if (!actor)
                continue;
            foreach (var portrait in actor.sceneObject.GetComponentsInChildren<DicingMeshRenderer>())
                if (portrait.sceneObject.activeInHierarchy)
                    portrait.Color = key == speakerKey ? Color.white : Dimmed;
        }
    }
}

/// <summary>"set_talker_name": the speaker by id or alias, at once.</summary>
[ScenarioCommand]
public class SetTalkerNameCommand : ScenarioCommandBase
{
    public override string Name => "set_talker_name";
    public override string Description => "The speaker by id or alias, at once.";
    public override GValue[] Arguments =>
        _arguments ??= [GValue.DefineArgument(GValue.String("target"), GValType.STRING, true)];

    public override GValue Callback(GValue[] args, VelloqVirtualMachine vm, ProcessState state)
    {
        var id = parseInt(args, 0, vm, 0);
        var row =
            id == -1
                ? env.character_master.FindByAlias(parseString(args, 0, vm, ""))
                : env.character_master.Find((uint)id);
        if (row is null)
        {
            Log.Error(Format("ScenarioCharacter not found: id={0}", id));
            return Nil;
        }
        env.CurrentTalker = row.Name;
        // The talk's reveal moves the mouth of the speaker's portrait, which it finds by this alias.
        env.CurrentTalkerAlias = row.Alias;
        if (state is ScenarioState scenario)
            scenario.Talker = row.Name;
        env.uiView.SetName(row.Name);
        return Nil;
    }
}

/// <summary>"settings.message_speed": the process's reveal rate in letters a frame.</summary>
[ScenarioCommand]
public class SettingsMessageSpeedCommand : ScenarioCommandBase
{
    public override string Name => "settings.message_speed";
    public override string Description => "The process's reveal rate in letters a frame.";
    public override GValue[] Arguments =>
        _arguments ??= [GValue.DefineArgument(GValue.String("time"), GValType.FLOAT, true)];

    public override GValue Callback(GValue[] args, VelloqVirtualMachine vm, ProcessState state)
    {
        // A call without a time goes back to the rate every process starts with, one sixtieth.
        state.messagePerSec = parseFloat(args, 0, vm, 1f) / 60f;
        return Nil;
    }
}

/// <summary>"message_off": hides the talk and recollection windows (in a tutorial, also the talk's button row).</summary>
[ScenarioCommand]
public class ScenarioMessageOffCommand : ScenarioCommandBase
{
    public override string Name => "message_off";
    public override string Description =>
        "Hides the talk and recollection windows (in a tutorial, also the talk's button row).";

    public override GValue Execute(GValue[] args, VelloqVirtualMachine vm, ScenarioState state)
    {
        env.uiView.HideTalkWindow();
        env.uiView.HideRecollectionTalkWindow();
        // A tutorial talks over a live screen: once its talk is put away the player acts on that screen, and the
        // talk's button row (auto, and the log and skip a tutorial keeps disabled) would sit over the screen's own
        // header. The next speaker's name brings the row back.
        if (env.isTutorial)
            env.uiView.SetBottomButtonContaienr(false);
        return Nil;
    }
}

/// <summary>"clear_message": empties the talk text.</summary>
[ScenarioCommand]
public class ScenarioClearMessageCommand : ScenarioCommandBase
{
    public override string Name => "clear_message";
    public override string Description => "Empties the talk text.";

    public override void Enter(GValue[] args, VelloqVirtualMachine vm, ScenarioState state) =>
        env.uiView.ClearMessage();
}

/// <summary>"clear_name": empties the talk text; the name plate keeps its name.</summary>
[ScenarioCommand]
public class ScenarioClearNameCommand : ScenarioCommandBase
{
    public override string Name => "clear_name";
    public override string Description => "Empties the talk text; the name plate keeps its name.";

    public override void Enter(GValue[] args, VelloqVirtualMachine vm, ScenarioState state) => env.uiView.ClearName();
}

/// <summary>"ui_event": hands a value, a key and a number to the host.</summary>
[ScenarioCommand]
public class ScenarioUIEventCommand : ScenarioCommandBase
{
    public override string Name => "ui_event";
    public override string Description => "Hands a value, a key and a number to the host.";

    // The number after the two texts is read without being declared.
    public override GValue[] Arguments =>
        _arguments ??= [
            GValue.DefineArgument(GValue.String("value"), GValType.STRING, true),
            GValue.DefineArgument(GValue.String("value2"), GValType.STRING, true),
        ];

    public override void Enter(GValue[] args, VelloqVirtualMachine vm, ScenarioState state) =>
        env.UiCallback?.Invoke(parseString(args, 0, vm, ""), parseString(args, 1, vm, ""), parseInt(args, 2, vm, 0));
}
