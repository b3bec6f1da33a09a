using System;
using System.Collections.Generic;
using System.Reflection;
using Engine;
using Engine.UI;
using Nemor;
using Velloq;

/// <summary>
/// Where a story scene's scripts run: its three views, its masters, sounds and loaded pictures, the flags the host
/// sets each frame (<see cref="pressed"/>, <see cref="auto"/>, <see cref="triggerEvent"/>) and every scenario command.
/// </summary>
public partial class ScenarioScriptEnvironment : ScriptEnvironment
{
    public enum MessageRenderingType
    {
        NORMAL = 0,
        FADE = 1,
        LERP = 2,
    }

    const float DefaultLerpSpeed = 10f;
    const int DefaultMaxWaitFrame = 3;

    public bool IsMessage;
    public Camera Camera;
    public Action<MessageInfo> MessageCallback;
    public Action<string, string, int> UiCallback;
    public string MainBGMName = "";
    public string CurrentTalker = "";

    /// <summary>The alias of the character whose name the talk window shows; its mouth moves with the text.</summary>
    public string CurrentTalkerAlias = "";
    public float LerpSpeed = DefaultLerpSpeed;
    public MessageRenderingType FullScreenMessageRenderingType;

    public int frameCount;
    public PostEffectProcessor postEffect;
    public ScenarioUIView uiView;
    public ScenarioMainUIView mainView;
    public ScenarioStoryLogUIView logView;
    public ModalTipsUIView modalTipsUIViewOrigin;

    // The tips modal that "show_tips" shows, made by its first call and destroyed when each call ends. It is held
    // here rather than by the command so that a scenario torn down while the modal is open destroys it as well.
    public UIView.Handler<ModalTipsUIView> modalTipsUIView;
    public CanvasGroup group;
    public float fadein;
    public float fadeout;

    // Empty until the loader copies the master, so that a lookup made before it finds no one instead of failing.
    public CachedMasterScenarioCharacter character_master = new(Array.Empty<CachedMasterScenarioCharacterRow>());
    public MasterScenarioBackground background_master;
    public MasterScenarioEffect effect_master;
    public MasterScenarioItem item_master;
    public MasterScenarioEffectAnimation effect_animation_master;
    public string triggerEvent = "";
    public bool isTutorial;
    public bool isLineFeed = true;
    public int maxWaitFrame = DefaultMaxWaitFrame;
    public bool auto;
    public int auto_speed;
    public bool pressed;
    public bool SkipBallon;
    public bool EffectKey;
    public string CurrentScene = "";
    public ScenarioActor Still;
    public List<SoundBank> Sounds = new();
    public Dictionary<string, SoundEntry> BGMs = new();
    public Dictionary<string, SoundEntry> Ambients = new();
    public SoundBank Voice;
    public Dictionary<uint, SceneObject> Cutins = new();
    public Dictionary<string, GValue> Messages = new();
    public Dictionary<string, ScenarioBackgroundImage> Backgrounds = new();
    public bool hoge;

    public ScenarioScriptEnvironment(
        ScenarioUIView uiView,
        ScenarioMainUIView mainView,
        ScenarioStoryLogUIView logView,
        PostEffectProcessor postEffect
    )
    {
        this.uiView = uiView;
        this.mainView = mainView;
        this.logView = logView;
        this.postEffect = postEffect;
        SetupViews();
        LoadFunctions();
    }

    /// <summary>Registers one object of every scenario command class of the program, under its script name.</summary>
    public void LoadFunctions()
    {
        foreach (var type in CommandTypes())
        {
            var command = (ScenarioCommandBase)Activator.CreateInstance(type);
            command.SetEnvironment(this);
            Register(command);
        }
    }

    static List<Type> commandTypes;

    static List<Type> CommandTypes()
    {
        if (commandTypes is not null)
            return commandTypes;
        commandTypes = new List<Type>();
        // Asking whether the mark is there makes no attribute object, which the program's thousands of types would cost.
        foreach (var type in typeof(ScenarioCommandBase).Assembly.GetTypes())
            if (!type.IsAbstract && type.IsDefined(typeof(ScenarioCommand), inherit: true))
                commandTypes.Add(type);
        return commandTypes;
    }

    public void RegisterConstants(MasterScenarioConstants master)
    {
        var count = master.DataLength;
        for (var i = 0; i < count; i++)
        {
            var row = master.GetData(i);
            // A cell the master leaves out reads as empty text; a missing name could not key the table.
            defines[row.VariavleName ?? ""] = row.Value ?? "";
        }
    }

    /// <summary>Reads a compiled message table: a list of (id, message) pairs.</summary>
    public void RegisterMessages(TextAsset asset)
    {
        var table = VelloqGValueWriter.BinaryToTerm(asset.bytes, this);
        var children = table.type == GValType.LIST ? table.list : null;
        // A table file that holds no list has no messages: a line the script asks for meets its command's "not found"
        if (children is null)
            return;
        // An entry that is not a (key, message) pair names no message and is passed over.
        foreach (var child in children)
            if (child.type == GValType.TUPLE && child.tuple_length >= 2)
                Messages[child.tuple[0].String(this)] = child.tuple[1];
    }

    public SceneObject GetCutin(uint id) => Cutins.TryGetValue(id, out var cutin) ? cutin : null;

    public override void Destroy()
    {
        base.Destroy();
        foreach (var cutin in Cutins.Values)
            if (cutin)
                EngineObject.Destroy(cutin);
        Cutins.Clear();
        if (Camera && Camera.sceneObject)
            EngineObject.Destroy(Camera.sceneObject);
        Camera = null;
        Nemor.UIUtils.DestroyUIView(ref modalTipsUIView);
    }
}
