using System;
using System.Collections.Generic;
using Engine;
using Engine.UI;
using Nemor;
using Velloq;

/// <summary>
/// Loads one scenario: its masters, scene row, sound banks and music, message table, the shared subroutines and
/// the script, and every asset that the script's command calls name, before the scene starts.
/// </summary>
public partial class ScenarioAssetLoader
    : SelectableAssetLoader<ScenarioAssetLoader>,
        IAssetLoader<ScenarioAssetLoader.Entry>
{
    const string ScriptPath = "scenario/scripts/{0}/script";
    const string MessagePath = "scenario/scripts/{0}/message";
    const string SubroutinePath = "scenario/subroutine/subroutine";
    const float FirstFrameTime = 0.016f;

    public class Entry
    {
        public ScenarioAssetLoader loader;
        public ScenarioScriptEnvironment Env;
        public VelloqVirtualMachine Runtime;
        public ScenarioState State;
        public GValue Ast;

        /// <summary>The scene's camera as content, or none before it has loaded or after the scene let it go.</summary>
        public Camera Camera => loader?.CameraLoader?.asset;

        /// <summary>The scene's main music, or none when its row names none.</summary>
        public SoundEntry MainBGM => loader?.MainBgmLoader?.asset;
    }

    public string scenarioName;

    public static ScenarioAssetLoader Instantiate(
        string scenarioName,
        ScenarioUIView view,
        ScenarioMainUIView mainView,
        ScenarioStoryLogUIView logView,
        PostEffectProcessor postEffect,
        bool no_posteffect,
        bool tutorial
    )
    {
        var loader = new ScenarioAssetLoader { scenarioName = scenarioName };
        Log.Info("scenario: " + loader.Format(ScriptPath));
        var cameraName =
            no_posteffect ? "battle_scenario"
            : tutorial ? "tutorial_scenario"
            : "scenario";
        loader.CameraLoader = CameraAssetLoader.Instantiate(cameraName);
        loader.SubroutineLoader = PrimitiveAssetLoader<TextAsset>.Instantiate(SubroutinePath, true);
        loader.ScriptLoader = PrimitiveAssetLoader<TextAsset>.Instantiate(loader.Format(ScriptPath), true);
        loader.MessageLoader = PrimitiveAssetLoader<TextAsset>.Instantiate(loader.Format(MessagePath), true);
        return loader.WithEntry(new ScenarioScriptEnvironment(view, mainView, logView, postEffect));
    }

    /// <summary>The scene's camera, as content: the player draws the stage through a copy of it.</summary>
    public CameraAssetLoader CameraLoader;
    public PrimitiveAssetLoader<TextAsset> ScriptLoader;
    public PrimitiveAssetLoader<TextAsset> SubroutineLoader;
    public PrimitiveAssetLoader<TextAsset> MessageLoader;
    public SoundEntryAssetLoader MainBgmLoader;
    public SoundBankAssetLoader VoiceBankAssetLoader;
    public readonly List<SoundBankAssetLoader> SoundBankAssetLoaders = new();

    /// <summary>Every loader that the preload of the script's commands made; all go with the scene.</summary>
    public readonly List<IAssetLoader> AssetLoaders = new();

    bool failed;
    bool loaded;
    Action<ScenarioAssetLoader> onSuccess;
    Action<Exception> onFailed;

    /// <summary>The master phase, then the asset phase; <paramref name="onSuccess"/> once the scene is complete.</summary>
    public void Load(Action<ScenarioAssetLoader> onSuccess, Action<Exception> onFailed)
    {
        this.onSuccess = onSuccess;
        this.onFailed = onFailed;
        loaded = false;
        LoadMasters(
            () =>
            {
                if (Guard(ReadMasters, Fail))
                    LoadAssets(Loaded, Fail);
            },
            Fail
        );
    }

    ScenarioAssetLoader WithEntry(ScenarioScriptEnvironment env)
    {
        asset = new Entry
        {
            Env = env,
            Runtime = new VelloqVirtualMachine { env = env },
            loader = this,
        };
        return this;
    }

    void IAssetLoader<Entry>.Load(Action<IAssetLoader<Entry>> onSuccess, Action<Exception> onFailed) =>
        Load(loader => onSuccess?.Invoke(loader), onFailed);

    /// <summary>The scene's entry: its environment and machine from the start, its process once the script is in.</summary>
    public Entry asset { get; private set; }

    /// <summary>Whether the scenario is not yet complete: before its load, while parts are out, and after a failure.</summary>
    public override bool isBusy => !loaded;

    public override float progress => isBusy ? 0f : 1f;

    void Loaded()
    {
        // Once a part has failed the scene cannot start: the parts still coming in must not report it loaded.
        if (failed)
            return;
        loaded = true;
        onSuccess?.Invoke(this);
    }

    // Only the first failure reaches the caller: a further one would raise the fatal error again over the same broken
    // scene, or make a battle skip past its scene a second time; the scene cannot start either way.
    void Fail(Exception error)
    {
        if (failed)
            return;
        failed = true;
        onFailed?.Invoke(error);
    }

    // A step that throws while it reads or stores a part fails the load as a failed part does, rather than escaping
    // into the callback of the loader that delivered it.
    static bool Guard(Action step, Action<Exception> onFailed)
    {
        try
        {
            step();
            return true;
        }
        catch (Exception error) when (error is not OutOfMemoryException)
        {
            onFailed(error);
            return false;
        }
    }

    /// <summary>
    /// Lets the scene go: its camera and script texts, then the stage's actors, then the sound banks and the
    /// preloads, then its music and voices, and last its environment.
    /// </summary>
    public override void Unload()
    {
        var released = new HashSet<IAssetLoader>(ReferenceEqualityComparer.Instance);
        Release(CameraLoader, released);
        CameraLoader = null;
        Release(SubroutineLoader, released);
        SubroutineLoader = null;
        Release(ScriptLoader, released);
        ScriptLoader = null;
        Release(MessageLoader, released);
        MessageLoader = null;
        // The portraits swap sheets rather than build a cell mesh, so the renderer keeps no shared vertex data to clear.
        if (asset?.Env is { } stageEnv && stageEnv.mainView)
            if (stageEnv.mainView.mainContainer.sceneObject.GetComponent<ScenarioActor>() is { } stage)
                stage.Clear();
        foreach (var bank in SoundBankAssetLoaders)
            Release(bank, released);
        SoundBankAssetLoaders.Clear();
        foreach (var loader in AssetLoaders)
            Release(loader, released);
        AssetLoaders.Clear();
        Release(MainBgmLoader, released);
        MainBgmLoader = null;
        Release(VoiceBankAssetLoader, released);
        VoiceBankAssetLoader = null;
        if (asset?.Env is { } env)
        {
            env.Destroy();
            asset.Env = null;
        }
        asset = null;
    }

    // Two commands of a script may hand out one loader between them; each is let go once.
    static void Release(IAssetLoader loader, HashSet<IAssetLoader> released)
    {
        if (loader is not null && released.Add(loader))
            loader.Unload();
    }
}
