using Engine;
using Engine.UI;
using Velloq;

/// <summary>
/// "background": shows a preloaded background picture as the scene's background, at a background locator, and gives
/// the characters the colour lookup that the background's row names (or takes theirs away when it names none).
/// </summary>
[ScenarioCommand]
public class ScenarioBackgroundCommand : ScenarioCommandBase
{
    public override string Name => "background";
    public override string Description =>
        "Shows a preloaded background picture as the scene's background, at a background locator, and gives the characters the colour lookup that the background's row names (or takes theirs away when it names none).";
    public override GValue[] Arguments =>
        _arguments ??= [
            GValue.DefineArgument(GValue.String("src"), GValType.STRING, true),
            GValue.DefineArgument(GValue.String("locator"), GValType.STRING, true),
        ];

    const string ScenarioLayer = "Scenario";

    /// <summary>The colour lookup of the background shown last; empty when its row names none.</summary>
    public string lutid = "";

    public override void Enter(GValue[] args, VelloqVirtualMachine vm, ScenarioState state)
    {
        // The picture is kept under the text the script wrote, an atom's name for an atom; a call that names none
        // finds none among the loaded backgrounds.
        var name =
            args.Length == 0 ? ""
            : args[0].type == GValType.ATOM ? args[0].String(env)
            : args[0].sval ?? args[0].String(env);
        var locator = parseString(args, 1, vm, "Center");
        var row = args.Length == 0 ? null : FindBackground(args[0]);
        lutid = row?.Lut ?? "";
        if (!env.Backgrounds.TryGetValue(name, out var original) || !original)
        {
            Log.Error(Format("[{0}] does not find on background", name));
            return;
        }
        var copy = EngineObject.Instantiate(original);
        // The game names its layers at start-up; a host that named none keeps the copy on the layer it came with.
        if (Layers.NameToLayer(ScenarioLayer) is var layer and >= 0)
            copy.sceneObject.layer = layer;
        // The copy draws with a copy of its material, whose blur and mirror the other background commands set; a
        // picture written without one draws with the background shader's own, as it would on waking.
        copy.material = new Material(copy.material ?? ScenarioBackgroundImage.CreateMaterial());
        env.mainView.SetBackgroundLayer1(copy);
        if (copy.material.HasProperty(ScenarioBackgroundImage.FlipId))
        {
            var flip = copy.material.GetVector(ScenarioBackgroundImage.FlipId);
            copy.material.SetVector(ScenarioBackgroundImage.FlipId, new Vector4(0f, flip.y, flip.z, flip.w));
        }
        else
            Log.Warning(Format("{0} does not have right material.", copy.sceneObject.name));
        // A locator the stage does not hold gives no anchor, and the picture stays where it came.
        var place = env.mainView.GetBackgroundLocatorTransform(locator);
        if (place && copy.sceneObject.GetComponent<RectTransform>() is { } rect)
            rect.anchoredPosition = place.anchoredPosition;
        ApplyLut(state, lutid);
    }

    // The background's lookup on every character of the process: off when it names none, on when it was loaded;
    // a lookup that was not loaded leaves the characters as they are.
    static void ApplyLut(ScenarioState state, string id)
    {
        Texture2D table = null;
        if (id.Length != 0 && !state.luts.TryGetValue(id, out table))
            return;
        foreach (var actor in state.characters.Values)
        {
            // A character the scene has already let go of has no renderer left to take the lookup.
            if (!actor || actor.GetComponentInChildren<DicingMeshRenderer>(true) is not { } dicing)
                continue;
            if (table is null)
                dicing.LutOff();
            else
                dicing.LutOn(table);
        }
    }

    public override GValue Execute(GValue[] args, VelloqVirtualMachine vm, ScenarioState state) => Nil;
}

/// <summary>"background_blur": blurs the background picture by a distance (0 is sharp).</summary>
[ScenarioCommand]
public class ScenarioBackgroundBlurCommand : ScenarioCommandBase
{
    public override string Name => "background_blur";
    public override string Description => "Blurs the background picture by a distance (0 is sharp).";
    public override GValue[] Arguments =>
        _arguments ??= [GValue.DefineArgument(GValue.String("distance"), GValType.FLOAT, true)];

    public override void Enter(GValue[] args, VelloqVirtualMachine vm, ScenarioState state)
    {
        // Before any background is shown there is no picture to blur.
        if (env.mainView.GetBackgroundLayer1Image()?.material is { } material)
            material.SetFloat(ScenarioBackgroundImage.DistanceId, parseFloat(args, 0, vm, 0f));
    }

    public override GValue Execute(GValue[] args, VelloqVirtualMachine vm, ScenarioState state) => Nil;
}

/// <summary>"background_color": tints the background from one colour to another over a time, and waits.</summary>
[ScenarioCommand]
public class ScenarioBackgroundColorCommand : ScenarioCommandBase
{
    public override string Name => "background_color";
    public override string Description => "Tints the background from one colour to another over a time, and waits.";
    public override GValue[] Arguments =>
        _arguments ??= [
            GValue.DefineArgument(GValue.String("begin_color"), GValType.STRING, true),
            GValue.DefineArgument(GValue.String("end_color"), GValType.STRING, true),
            GValue.DefineArgument(GValue.String("time"), GValType.FLOAT, true),
            GValue.DefineArgument(GValue.String("type"), GValType.STRING, true),
        ];

    // The colours, easing and elapsed time live in the process, not in fields of this command: the environment
    // keeps one object of each command for every process, so two processes tinting at once would overwrite each
    // other's colours and count.
    public override void Enter(GValue[] args, VelloqVirtualMachine vm, ScenarioState state)
    {
        state.Color1 = ParseColor(parseString(args, 0, vm, "#FFFFFFFF"), Color.white);
        state.Color2 = ParseColor(parseString(args, 1, vm, "#FFFFFFFF"), Color.white);
        state.waitTime = parseFloat(args, 2, vm, 0f);
        state.AnimationType = parseString(args, 3, vm, "linear");
        state.elapsed = 0f;
    }

    public override GValue Execute(GValue[] args, VelloqVirtualMachine vm, ScenarioState state)
    {
        var time = state.waitTime;
        if (env.DebugSeekMode)
        {
            env.mainView.SetBackgroundColor(state.Color2);
            return Nil;
        }
        // The colour of this frame, and the end colour in the frame whose time goes past the fade.
        var eased = EasingColor(state.AnimationType, state.Color1, state.Color2, state.elapsed, time);
        state.elapsed += state.deltaTime;
        if (state.elapsed > time)
        {
            env.mainView.SetBackgroundColor(state.Color2);
            return Nil;
        }
        env.mainView.SetBackgroundColor(eased);
        return Yield;
    }
}

/// <summary>"background_flip": mirrors the background picture.</summary>
[ScenarioCommand]
public class ScenarioBackgroundFlipCommand : ScenarioCommandBase
{
    public override string Name => "background_flip";
    public override string Description => "Mirrors the background picture.";

    public override GValue Execute(GValue[] args, VelloqVirtualMachine vm, ScenarioState state)
    {
        var layer = env.mainView.GetBackgroundLayer1Image();
        // Before any background is shown there is no picture to mirror.
        if (!layer || layer.material is not { } material)
            return Nil;
        if (!material.HasProperty(ScenarioBackgroundImage.FlipId))
        {
            Log.Warning(Format("{0} does not have right material.", layer.sceneObject.name));
            return Nil;
        }
        // Only a picture drawn the right way round turns over; any other mirror value turns back.
        var flip = material.GetVector(ScenarioBackgroundImage.FlipId);
        material.SetVector(ScenarioBackgroundImage.FlipId, new Vector4(flip.x == 0f ? 1f : 0f, flip.y, flip.z, flip.w));
        return Nil;
    }
}
