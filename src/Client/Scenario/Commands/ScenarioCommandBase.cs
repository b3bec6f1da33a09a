using System;
using System.Globalization;
using Engine;
using Velloq;

/// <summary>
/// The base of every scenario command: its environment, the master lookups from script
/// values, colour texts and the message conversion.
/// </summary>
public abstract partial class ScenarioCommandBase : VelloqScriptCommandBase<ScenarioScriptEnvironment, ScenarioState>
{
    public void SetEnvironment(ScenarioScriptEnvironment environment) => env = environment;

    protected static GValue Yield => GValue.ReturnYield();

    protected static GValue Nil => GValue.Nil();

    /// <summary>Yields while time is left; a wait whose limit ran out warns and lets the process go on.</summary>
    protected static GValue TimedYield(bool timeLeft, string warning)
    {
        if (timeLeft)
            return Yield;
        Log.Warning(warning);
        return Nil;
    }

    protected static string Format(string format, params object[] values) =>
        string.Format(CultureInfo.InvariantCulture, format, values);

    /// <summary>The scenario character a script value names: by alias for texts and atoms, else by id.</summary>
    public CachedMasterScenarioCharacterRow GetCharacter(GValue arg, VelloqVirtualMachine vm) =>
        arg.type switch
        {
            GValType.STRING => env.character_master.FindByAlias(arg.sval),
            GValType.ATOM => env.character_master.FindByAlias(AtomName(arg)),
            _ => env.character_master.Find((uint)arg.Int()),
        };

    /// <summary>The character row or the error every character command raises.</summary>
    protected CachedMasterScenarioCharacterRow RequireCharacter(GValue arg, VelloqVirtualMachine vm) =>
        GetCharacter(arg, vm) ?? throw new Exception(CharacterNotFound(arg));

    protected string CharacterNotFound(GValue arg) =>
        Format("ScenarioCharacter not found: id={0}, alias={1}", SafeInt(arg), NameOf(arg));

    // The integer a value holds: a text or a list holds none and reads 0, where asking it would raise a badmatch.
    protected static int SafeInt(GValue value) =>
        value.type is GValType.LONG or GValType.ATOM or GValType.FLOAT ? value.Int() : 0;

    /// <summary>
    /// The stage's actor of the character a value names, or the character error; null when the stage holds no actor
    /// for it (the stage logs that), and the command then does nothing further.
    /// </summary>
    protected ScenarioActor FindActor(GValue arg, VelloqVirtualMachine vm) =>
        env.mainView.GetCharacter(RequireCharacter(arg, vm).Id);

    /// <summary>The actor a character value names in this process, or the character error.</summary>
    protected ScenarioActor RequireActor(GValue arg, VelloqVirtualMachine vm, ScenarioState state)
    {
        var row = RequireCharacter(arg, vm);
        if (state.characters.TryGetValue(row.FukidashiKey, out var actor) && actor)
            return actor;
        throw new Exception(Format("{0} is not loaded", row.Alias));
    }

    /// <summary>An HTML colour text; one that does not parse is logged and gives the default.</summary>
    public static Color ParseColor(string text, Color fallback)
    {
        if (ColorText.TryParse(text, out var color))
            return color;
        Log.Error(text + " parse failed");
        return fallback;
    }

    public static void SetLayerRecursively(SceneObject obj, int layer)
    {
        obj.layer = layer;
        foreach (Transform child in obj.transform)
            SetLayerRecursively(child.sceneObject, layer);
    }
}
