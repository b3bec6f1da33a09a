using Engine;
using Velloq;

/// <summary>"character_in": shows a character at its place, playing its entrance when one is named.</summary>
[ScenarioCommand]
public class ScenarioCharacterInCommand : ScenarioCommandBase
{
    public override string Name => "character_in";
    public override string Description => "Shows a character at its place, playing its entrance when one is named.";
    public override GValue[] Arguments =>
        _arguments ??= [
            GValue.DefineArgument(GValue.String("target"), GValType.STRING, true),
            GValue.DefineArgument(GValue.String("animation"), GValType.STRING, true),
            GValue.DefineArgument(GValue.String("on_top"), GValType.STRING, true),
        ];

    /// <summary>The render queue of the first character on the stage; each later sibling draws one queue higher.</summary>
    public const int FirstRenderQueue = 3001;

    public override void Enter(GValue[] args, VelloqVirtualMachine vm, ScenarioState state)
    {
        var animation = parseString(args, 1, vm, "");
        var onTop = parseString(args, 2, vm, "");
        var actor = FindActor(args[0], vm);
        if (!actor)
            return;
        actor.sceneObject.SetActive(true);
        if (animation.Length > 0)
        {
            if (env.DebugSeekMode)
                Settle(actor);
            else
                actor.Play(animation, WhitenAtEnd);
        }
        switch (onTop)
        {
            case "true" or "TRUE" or "top":
                actor.transform.SetAsLastSibling();
                break;
            case "back":
                actor.transform.SetAsFirstSibling();
                break;
        }
        RenumberRenderQueues(actor.transform.parent);
    }

    // Characters draw in their sibling order, the first from the lowest queue up.
    static void RenumberRenderQueues(Transform characters)
    {
        if (!characters)
            return;
        for (var i = 0; i < characters.childCount; i++)
            if (characters.GetChild(i).sceneObject.GetComponentInChildren<DicingMeshRenderer>(true) is { } dicing)
                dicing.material.renderQueue = FirstRenderQueue + i;
    }

    // The entrance leaves the portrait in full light when it ends.
    static void WhitenAtEnd(ScenarioActor actor)
    {
        if (actor.dicing)
            actor.dicing.Color = Color.white;
    }

    // A seek skips the entrance: the portrait stands in place, in full light. The entrances slide the model in from
    // an offset and fade it up, so skipping one also puts the model at its place, fully shown.
    static void Settle(ScenarioActor actor)
    {
        if (actor.dicing)
            actor.dicing.Color = Color.white;
        if (actor.transform.Find("model") is { } model)
        {
            model.localPosition = Vector3.zero;
            if (model.sceneObject.GetComponent<Engine.UI.CanvasGroup>() is { } group)
                group.alpha = 1f;
        }
    }

    // The entrance plays on while the script goes on.
    public override GValue Execute(GValue[] args, VelloqVirtualMachine vm, ScenarioState state) => Nil;
}

/// <summary>"character_out": plays a character's exit, then hides it; a seek hides it at once.</summary>
[ScenarioCommand]
public class ScenarioCharacterOutCommand : ScenarioCommandBase
{
    public override string Name => "character_out";
    public override string Description => "Plays a character's exit, then hides it.";
    public override GValue[] Arguments =>
        _arguments ??= [
            GValue.DefineArgument(GValue.String("target"), GValType.STRING, true),
            GValue.DefineArgument(GValue.String("animation"), GValType.STRING, true),
        ];

    // The exit plays on while the script goes on; its end hides the character. No exit hides it at once, an exit
    // the character lacks leaves it on the stage; a seek hides it at once and ends with 0.
    public override GValue Execute(GValue[] args, VelloqVirtualMachine vm, ScenarioState state)
    {
        var actor = FindActor(args[0], vm);
        if (!actor)
            return Nil;
        if (env.DebugSeekMode)
        {
            actor.sceneObject.SetActive(false);
            return GValue.Long(0);
        }
        var animation = parseString(args, 1, vm, "");
        // An actor under a hidden stage plays nothing, so its exit would never end and it would come back with the
        // stage: it leaves at once.
        if (animation.Length == 0 || !actor.sceneObject.activeInHierarchy)
            actor.sceneObject.SetActive(false);
        else
            actor.Play(animation, static ended => ended.sceneObject.SetActive(false));
        return Nil;
    }
}

/// <summary>
/// "all_character_out": sends every character off the stage, each with the named exit when it has one, at once
/// otherwise (and in a seek).
/// </summary>
[ScenarioCommand]
public class ScenarioAllCharacterOutCommand : ScenarioCommandBase
{
    public override string Name => "all_character_out";
    public override string Description =>
        "Sends every character off the stage, each with the named exit when it has one, at once otherwise (and in a seek).";
    public override GValue[] Arguments =>
        _arguments ??= [GValue.DefineArgument(GValue.String("anim"), GValType.STRING, false)];

    public override GValue Execute(GValue[] args, VelloqVirtualMachine vm, ScenarioState state)
    {
        var animation = parseString(args, 0, vm, "");
        foreach (Transform child in env.mainView.GetCharacterList())
        {
            var actor = child.sceneObject.GetComponentInChildren<ScenarioActor>(true);
            if (env.DebugSeekMode || animation.Length == 0 || !actor || !actor.HasAnimation(animation))
                child.sceneObject.SetActive(false);
            else
                actor.Play(animation, static ended => ended.sceneObject.SetActive(false));
        }
        return Nil;
    }
}

/// <summary>"character_animation": plays a named clip on a character; the script goes on while it plays.</summary>
[ScenarioCommand]
public class ScenarioCharacterAnimationCommand : ScenarioCommandBase
{
    public override string Name => "character_animation";
    public override string Description => "Plays a named clip on a character.";
    public override GValue[] Arguments =>
        _arguments ??= [
            GValue.DefineArgument(GValue.String("target"), GValType.STRING, true),
            GValue.DefineArgument(GValue.String("src"), GValType.STRING, true),
            GValue.DefineArgument(GValue.String("type"), GValType.STRING, true),
        ];

    public override GValue Execute(GValue[] args, VelloqVirtualMachine vm, ScenarioState state)
    {
        if (!env.DebugSeekMode)
            FindActor(args[0], vm)?.Play(parseString(args, 1, vm, ""), null);
        return Nil;
    }
}

/// <summary>"character_emotion": changes a character's face to the named sheet.</summary>
[ScenarioCommand]
public class ScenarioCharacterEmotionCommand : ScenarioCommandBase
{
    const float DefaultDuration = 1f / 6f;

    public override string Name => "character_emotion";
    public override string Description => "Changes a character's face to the named sheet.";
    public override GValue[] Arguments =>
        _arguments ??= [
            GValue.DefineArgument(GValue.String("target"), GValType.STRING, true),
            GValue.DefineArgument(GValue.String("type"), GValType.STRING, true),
            GValue.DefineArgument(GValue.String("duration"), GValType.FLOAT, true),
        ];

    public override GValue Execute(GValue[] args, VelloqVirtualMachine vm, ScenarioState state)
    {
        var duration = parseFloat(args, 2, vm, DefaultDuration);
        var actor = FindActor(args[0], vm);
        if (!actor)
            return Nil;
        var pose = parseString(args, 1, vm, "");
        var dicing = actor.GetDicingMeshRenderer();
        if (!dicing)
        {
            Log.Warning("dicing image is not found");
            return Nil;
        }
        // A seek, or a character off the stage, changes the face at once; an unknown pose is the renderer's to report.
        if (!env.DebugSeekMode && actor.sceneObject.activeInHierarchy)
            dicing.ChangePoseLerp(pose, duration);
        else
            dicing.SetSheetName(pose);
        return Nil;
    }
}

/// <summary>"character_flip": mirrors a character.</summary>
[ScenarioCommand]
public class ScenarioCharacterFlipCommand : ScenarioCommandBase
{
    public override string Name => "character_flip";
    public override string Description => "Mirrors a character.";
    public override GValue[] Arguments =>
        _arguments ??= [GValue.DefineArgument(GValue.String("target"), GValType.STRING, true)];

    public override GValue Execute(GValue[] args, VelloqVirtualMachine vm, ScenarioState state)
    {
        var actor = FindActor(args[0], vm);
        if (actor && actor.dicing)
            actor.dicing.Flip();
        return Nil;
    }
}

/// <summary>"character_position": puts a character at a locator at once.</summary>
[ScenarioCommand]
public class ScenarioCharacterPositionCommand : ScenarioCommandBase
{
    public override string Name => "character_position";
    public override string Description => "Puts a character at a locator at once.";
    public override GValue[] Arguments =>
        _arguments ??= [
            GValue.DefineArgument(GValue.String("target"), GValType.STRING, true),
            GValue.DefineArgument(GValue.String("locator"), GValType.STRING, true),
        ];

    public override void Enter(GValue[] args, VelloqVirtualMachine vm, ScenarioState state)
    {
        var actor = FindActor(args[0], vm);
        var locator = env.mainView.GetLocatorTransform(parseString(args, 1, vm, ""));
        if (actor && locator)
            actor.RectTransform.anchoredPosition = locator.anchoredPosition;
    }
}

/// <summary>
/// "character_move": moves a character to a locator along a curve and waits; the async form does not wait. A seek
/// puts the character on the locator at once.
/// </summary>
[ScenarioCommand]
public class ScenarioCharacterMoveCommand : ScenarioCommandBase
{
    public override string Name => "character_move";
    public override string Description => "Moves a character to a locator along a curve and waits.";
    public override GValue[] Arguments =>
        _arguments ??= [
            GValue.DefineArgument(GValue.String("target"), GValType.STRING, true),
            GValue.DefineArgument(GValue.String("locator"), GValType.STRING, true),
            GValue.DefineArgument(GValue.String("time"), GValType.FLOAT, true),
            GValue.DefineArgument(GValue.String("type"), GValType.STRING, true),
        ];
    protected virtual bool Waits => true;

    /// <summary>The locator moved to and the character moved, for the length of a call.</summary>
    public string locator = "";
    public ScenarioActor actor;

    public override void Enter(GValue[] args, VelloqVirtualMachine vm, ScenarioState state)
    {
        locator = parseString(args, 1, vm, "");
        var time = parseFloat(args, 2, vm, 0f);
        var type = parseString(args, 3, vm, "linear");
        actor = FindActor(args[0], vm);
        if (!actor || env.DebugSeekMode)
            return;
        if (Locator() is { } target)
            actor.Move(target, type, time);
    }

    public override GValue Execute(GValue[] args, VelloqVirtualMachine vm, ScenarioState state)
    {
        if (!actor)
            return Nil;
        if (env.DebugSeekMode)
        {
            if (Locator() is { } target)
                actor.RectTransform.anchoredPosition = target.anchoredPosition;
            return Nil;
        }
        return Waits && actor.IsMoving() ? Yield : Nil;
    }

    public override void Exit(GValue[] args, VelloqVirtualMachine vm, ScenarioState state)
    {
        locator = "";
        actor = null;
    }

    // A name the stage has no locator for names no place: nothing moves, and nothing is reported.
    Engine.UI.RectTransform Locator() => env.mainView.GetLocatorTransform(locator);
}

[ScenarioCommand]
public class ScenarioCharacterMoveAsyncCommand : ScenarioCharacterMoveCommand
{
    public override string Name => "character_move_async";
    public override string Description => "Starts a character's move to a locator along a curve and goes on.";
    protected override bool Waits => false;
}

/// <summary>
/// "character_move_y": moves a shown character up or down to a height and waits; the async form neither waits nor
/// asks that the character be shown. A seek sets the height at once.
/// </summary>
[ScenarioCommand]
public class ScenarioCharacterMoveYCommand : ScenarioCommandBase
{
    public override string Name => "character_move_y";
    public override string Description => "Moves a shown character up or down to a height and waits.";
    public override GValue[] Arguments =>
        _arguments ??= [
            GValue.DefineArgument(GValue.String("target"), GValType.STRING, true),
            GValue.DefineArgument(GValue.String("y"), GValType.FLOAT, true),
            GValue.DefineArgument(GValue.String("time"), GValType.FLOAT, true),
            GValue.DefineArgument(GValue.String("type"), GValType.STRING, true),
        ];
    protected virtual bool Waits => true;

    /// <summary>The height moved to and the character moved, for the length of a call.</summary>
    public float y;
    public ScenarioActor actor;

    public override void Enter(GValue[] args, VelloqVirtualMachine vm, ScenarioState state)
    {
        y = parseFloat(args, 1, vm, 0f);
        var time = parseFloat(args, 2, vm, 0f);
        var type = parseString(args, 3, vm, "linear");
        var row = RequireCharacter(args[0], vm);
        actor = env.mainView.GetCharacter(row.Id);
        // As with every character lookup: a character the stage holds no actor for (the stage logs that) moves nowhere.
        if (!actor)
            return;
        if (Waits && !actor.sceneObject.activeInHierarchy)
            throw new System.Exception(Format("target {0} がActiveではありません。", row.Id));
        if (!env.DebugSeekMode)
            actor.MoveY(y, type, time);
    }

    public override GValue Execute(GValue[] args, VelloqVirtualMachine vm, ScenarioState state)
    {
        if (!actor)
            return Nil;
        if (env.DebugSeekMode)
        {
            actor.RectTransform.anchoredPosition = new Vector2(actor.RectTransform.anchoredPosition.x, y);
            return Nil;
        }
        return Waits && actor.IsMoovingy() ? Yield : Nil;
    }

    public override void Exit(GValue[] args, VelloqVirtualMachine vm, ScenarioState state) => actor = null;
}

[ScenarioCommand]
public class ScenarioCharacterMoveYAsyncCommand : ScenarioCharacterMoveYCommand
{
    public override string Name => "character_move_y_async";
    public override string Description => "Starts a shown character's move up or down to a height and goes on.";
    protected override bool Waits => false;
}

/// <summary>
/// "character_scale": scales a shown character along a curve and waits; a time of 0 (or a seek) sets the size at
/// once. A hidden character is an error.
/// </summary>
[ScenarioCommand]
public class ScenarioCharacterScaleCommand : ScenarioCommandBase
{
    public float size;
    public ScenarioActor actor;
    public bool immediately;

    public override string Name => "character_scale";
    public override string Description => "Scales a shown character along a curve and waits.";
    public override GValue[] Arguments =>
        _arguments ??= [
            GValue.DefineArgument(GValue.String("target"), GValType.STRING, true),
            GValue.DefineArgument(GValue.String("size"), GValType.FLOAT, true),
            GValue.DefineArgument(GValue.String("time"), GValType.FLOAT, true),
            GValue.DefineArgument(GValue.String("type"), GValType.STRING, true),
        ];

    public override void Enter(GValue[] args, VelloqVirtualMachine vm, ScenarioState state)
    {
        size = parseFloat(args, 1, vm, 1f);
        var time = parseFloat(args, 2, vm, 0f);
        var type = parseString(args, 3, vm, "linear");
        actor = FindActor(args[0], vm);
        // With no actor on the stage the call ends in the error that the character is missing.
        if (!actor)
            return;
        if (!actor.sceneObject.activeInHierarchy)
            throw new System.Exception(
                "対象のSceneObject:"
                    + parseString(args, 0, vm, "")
                    + "がActiveではありません。先にActiveにしてください。"
            );
        if (env.DebugSeekMode)
            return;
        if (time != 0f)
            actor.Scale(size, type, time);
        else
            immediately = true;
    }

    public override GValue Execute(GValue[] args, VelloqVirtualMachine vm, ScenarioState state)
    {
        if (!actor)
            throw new System.Exception(parseString(args, 0, vm, "") + "がいません");
        if (!env.DebugSeekMode && !immediately)
            return actor.IsScaling() ? Yield : Nil;
        actor.transform.localScale = new Vector3(size, size, size);
        return Nil;
    }

    public override void Exit(GValue[] args, VelloqVirtualMachine vm, ScenarioState state)
    {
        actor = null;
        immediately = false;
    }
}

/// <summary>"character_scale_async": starts a shown character's scaling and goes on; a seek sets the size at once.</summary>
[ScenarioCommand]
public class ScenarioCharacterScaleAsyncCommand : ScenarioCommandBase
{
    public float size;
    public ScenarioActor actor;

    public override string Name => "character_scale_async";
    public override string Description => "Starts a shown character's scaling and goes on.";
    public override GValue[] Arguments =>
        _arguments ??= [
            GValue.DefineArgument(GValue.String("target"), GValType.STRING, true),
            GValue.DefineArgument(GValue.String("size"), GValType.FLOAT, true),
            GValue.DefineArgument(GValue.String("time"), GValType.FLOAT, true),
            GValue.DefineArgument(GValue.String("type"), GValType.STRING, true),
        ];

    public override void Enter(GValue[] args, VelloqVirtualMachine vm, ScenarioState state)
    {
        size = parseFloat(args, 1, vm, 1f);
        var time = parseFloat(args, 2, vm, 0f);
        var type = parseString(args, 3, vm, "linear");
        actor = FindActor(args[0], vm);
        if (!actor || env.DebugSeekMode)
            return;
        if (!actor.sceneObject.activeInHierarchy)
            throw new System.Exception("対象のSceneObjectがActiveではありません。先にActiveにしてください。");
        actor.Scale(size, type, time);
    }

    public override GValue Execute(GValue[] args, VelloqVirtualMachine vm, ScenarioState state)
    {
        if (env.DebugSeekMode && actor)
            actor.transform.localScale = new Vector3(size, size, size);
        return Nil;
    }

    public override void Exit(GValue[] args, VelloqVirtualMachine vm, ScenarioState state) => actor = null;
}

/// <summary>
/// "character_color": tints a character's material from one colour to another over a time along an easing curve, and
/// waits. The tint is the material's own colour, apart from the picture colour that an entrance whitens, and its
/// progress is kept on the calling process, so tints in several processes run side by side.
/// </summary>
[ScenarioCommand]
public partial class ScenarioCharacterColorCommand : ScenarioCommandBase
{
    public override string Name => "character_color";
    public override string Description =>
        "Tints a character's material from one colour to another over a time along an easing curve, and waits.";
    public override GValue[] Arguments =>
        _arguments ??= [
            GValue.DefineArgument(GValue.String("target"), GValType.STRING, true),
            GValue.DefineArgument(GValue.String("color1"), GValType.STRING, true),
            GValue.DefineArgument(GValue.String("color2"), GValType.STRING, true),
            GValue.DefineArgument(GValue.String("time"), GValType.FLOAT, true),
            GValue.DefineArgument(GValue.String("type"), GValType.STRING, true),
        ];

    public override void Enter(GValue[] args, VelloqVirtualMachine vm, ScenarioState state)
    {
        var c = state.ColorContainer;
        var actor = FindActor(args[0], vm);
        c.dicing = actor ? actor.dicing : null;
        c.mat = c.dicing ? c.dicing.material : null;
        // A character with no actor on the stage is left alone: its colours are not even read.
        if (!actor)
            return;
        c.begin_color1 = ParseColor(parseString(args, 1, vm, "#FFFFFFFF"), Color.white);
        c.end_color1 = ParseColor(parseString(args, 2, vm, "#FFFFFFFF"), Color.white);
        c.time = parseFloat(args, 3, vm, 1f);
        c.type = parseString(args, 4, vm, "linear");
        c.elapsed = 0f;
    }

    public override GValue Execute(GValue[] args, VelloqVirtualMachine vm, ScenarioState state)
    {
        var c = state.ColorContainer;
        if (!c.dicing)
            return Nil;
        if (c.elapsed < c.time)
        {
            c.mat.color = EasingColor(c.type, c.begin_color1, c.end_color1, c.elapsed, c.time);
            c.elapsed += state.deltaTime;
            return Yield;
        }
        c.mat.color = c.end_color1;
        return Nil;
    }

    public override void Exit(GValue[] args, VelloqVirtualMachine vm, ScenarioState state)
    {
        state.ColorContainer.mat = null;
        state.ColorContainer.dicing = null;
    }
}
