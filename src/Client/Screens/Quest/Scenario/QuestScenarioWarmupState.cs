using Engine;

namespace Nemor;

/// <summary>
/// Behind the loading tips: loads the story log, the stage and the talk view one after the other, then the scene
/// (its script, messages and pictures); beside them the overlays the result may show with the models and voices of
/// the characters the quest brings. Each view and the scene's loader go to the machine as they come in; the scene
/// starts once everything is in.
/// </summary>
public partial class QuestScenarioWarmupState
{
    public const string CharacterTableMissing = "MasterCharacterが読まれていません";
    public const string VariationMissing = "masterCharacterVariationRow not found:";
    private const int MaxWaitFrame = 3;

    public UIView.Handler<ScenarioUIView> scenarioUIView;
    public UIView.Handler<ScenarioMainUIView> scenarioMainUIView;
    public UIView.Handler<ScenarioStoryLogUIView> scenarioLogUIView;
    public UIView.Handler<LoadTipsUIView> loadTipsUIView;
    public ScenarioAssetLoader scenarioAssetLoader;
    private bool error_trans;
    private SynchronizingObject join;
    private UICanvas scenarioCanvas;

    public override void OnStateEnter(QuestScenarioWarmupStateParameter parameter)
    {
        error_trans = false;
        this.parameter = parameter;
        if (!LoadTipsUIView.IsSceneLoading)
        {
            loadTipsUIView = LoadTipsUIView.AddView(UICanvasManager.DefaultCanvasName);
            UIView.SetBackground(loadTipsUIView, null);
        }
        join = new SynchronizingObject(OnToNext);
        join.Add(parameter.scenarioMainUIAssetLoader);
        join.Add(parameter.scenarioUIAssetLoader);
        join.Add(parameter.scenarioLogUIAssetLoader);
        parameter.scenarioLogUIAssetLoader.Load(OnLogLoaded, FatalError);
        PreloadResult();
        Load(parameter.battleOverlayClearRewardUIViewAssetLoader);
        join.Start();
    }

    public override void OnStateExit()
    {
        loadTipsUIView?.Destroy();
        loadTipsUIView = null;
        LoadTipsUIView.RemoveSceneLoadingUIView();
        join = null;
        scenarioCanvas = null;
        parameter = null;
    }

    // The chain of the three views: each one starts loading the next, and its token goes only after that.
    private void OnLogLoaded(IAssetLoader<ScenarioStoryLogUIView> _)
    {
        // A load that ends after the warm-up was left (another failure went to the error screen) goes no further.
        if (parameter is null)
            return;
        parameter.scenarioMainUIAssetLoader.Load(OnMainLoaded, FatalError);
        join.Remove(parameter.scenarioLogUIAssetLoader);
    }

    private void OnMainLoaded(IAssetLoader<ScenarioMainUIView> _)
    {
        // As above: a load that ends after the warm-up was left goes no further.
        if (parameter is null)
            return;
        parameter.scenarioUIAssetLoader.Load(OnTalkLoaded, FatalError);
        join.Remove(parameter.scenarioMainUIAssetLoader);
    }

    private void OnTalkLoaded(IAssetLoader<ScenarioUIView> loader)
    {
        // As above: a load that ends after the warm-up was left goes no further.
        if (parameter is null)
            return;
        StatusBarUIView.SetActive(true);
        scenarioUIView = UIView.AddView(UICanvasManager.DefaultCanvasName, loader.asset, UIViewPriority.Background);
        // The out-game scenes are built with no stage canvas: one is made for the story when the scene has none, and
        // the machine is told so that it goes with the machine.
        scenarioCanvas = ScenarioPlayer.RegisterScenarioCanvas(out var created);
        parameter.canvasSetter(scenarioCanvas, created);
        scenarioLogUIView = UIView.AddView(
            UICanvasManager.DefaultCanvasName,
            parameter.scenarioLogUIAssetLoader.asset,
            UIViewPriority.Background
        );
        scenarioMainUIView = UIView.AddView(
            scenarioCanvas.sceneObject.name,
            parameter.scenarioMainUIAssetLoader.asset,
            UIViewPriority.Background
        );
        parameter.uiInstanceSetter(scenarioUIView);
        parameter.mainUiInstanceSetter(scenarioMainUIView);
        parameter.logUiInstanceSetter(scenarioLogUIView);
        var talk = scenarioUIView.view;
        talk.ResetContents();
        talk.Hide();
        scenarioLogUIView.view.Hide();
        scenarioMainUIView.view.sceneObject.SetActive(false);
        scenarioAssetLoader = ScenarioAssetLoader.Instantiate(
            parameter.scenarioName,
            talk,
            scenarioMainUIView.view,
            scenarioLogUIView.view,
            scenarioMainUIView.view.GetPostEffectProcessor(),
            false,
            false
        );
        parameter.loaderSetter(scenarioAssetLoader);
        join.Add(scenarioAssetLoader);
        scenarioAssetLoader.Load(OnScenarioLoaded, FatalError);
        join.Remove(parameter.scenarioUIAssetLoader);
    }

    // The scene draws its stage through a copy of its camera, whose filters the script's effects drive; the talk
    // view opens on white, from which the scene fades in.
    private void OnScenarioLoaded(ScenarioAssetLoader loader)
    {
        // As above: a scene that ends loading after the warm-up was left goes no further.
        if (parameter is null)
            return;
        var env = loader.asset.Env;
        env.isLineFeed = true;
        env.maxWaitFrame = MaxWaitFrame;
        // As in the other story players: a scene whose camera asset is missing, or a filter chain that could make no
        // colour texture, leaves the stage on the canvas's own drawing rather than failing the quest.
        if (scenarioCanvas && scenarioCanvas.canvas && loader.asset.Camera)
        {
            var postEffect = ScenarioPlayer.CreateScenarioCamera(scenarioCanvas.canvas, loader.asset.Camera);
            if (postEffect)
            {
                env.Camera = postEffect.camera;
                env.postEffect = postEffect;
            }
        }
        scenarioUIView.view.Show();
        scenarioLogUIView.view.SetActiveLog(false);
        scenarioUIView.view.SetWhiteScreen(true);
        scenarioMainUIView.view.sceneObject.SetActive(true);
        join.Remove(loader);
        scenarioMainUIView.view.SortCharacters();
    }

    // The joining characters' voices go with the overlay that shows them, and their models are ready for it.
    private void PreloadResult()
    {
        var characters = MasterCharacterExtension.GetLoader().asset;
        if (characters is null)
        {
            Log.Error(CharacterTableMissing);
            return;
        }
        var models = MasterModelExtension.GetLoader().asset;
        var rewards = parameter.masterQuestPartyInRewards;
        // The joining characters first, with their overlay; then the costumes, with theirs.
        var joins = 0;
        foreach (var row in rewards)
        {
            if (row.Type != RewardType.CHARACTER)
                continue;
            // The result announces every join the server's answer reports, whatever the tables hold; were the
            // overlay left unloaded for a join whose character row is missing, the result would pass over a
            // character who did join. So the overlay loads for every join row; only the voice and the model need
            // the character's row.
            joins++;
            if (characters.Find(row.Value) is not { } character)
                continue;
            parameter.battleOverlayPartyInUIViewAssetLoader.VoiceBankNames = [Voice(character)];
            LoadModel(models?.Find(character.MasterModelId));
        }
        if (joins > 0)
            Load(parameter.battleOverlayPartyInUIViewAssetLoader);
        var variations = MasterCharacterVariationExtension.GetLoader().asset;
        var dresses = 0;
        foreach (var row in rewards)
        {
            if (row.Type != RewardType.CHARACTER_VARIATION)
                continue;
            dresses++;
            if (variations is null)
                continue;
            if (variations.Find(row.Value) is not { } variation)
            {
                Log.Error(VariationMissing + row.Value);
                continue;
            }
            if (characters.Find(variation.MasterCharacterId) is { } owner)
                parameter.battleOverlayDressGetUIViewAssetLoader.VoiceBankNames = [Voice(owner)];
            LoadModel(models?.Find(variation.MasterModelId));
        }
        if (dresses > 0)
            Load(parameter.battleOverlayDressGetUIViewAssetLoader);
    }

    private static VoiceBankSetting Voice(MasterCharacterRow character) =>
        // A character row may leave its voice bank names out; the overlay's loader is handed empty names, never none.
        new()
        {
            VoiceBankName = character.VoiceBankName ?? "",
            VoiceBankOverwriteName = character.VoiceBankNameOverwrite ?? "",
        };

    // The model loads beside the rest; the result shows it when it is in, and the warm-up does not wait for it.
    private void LoadModel(MasterModelRow model)
    {
        if (model is null)
            return;
        var handler = new UIMotionPlayer.SetupHandler(model.ModelName, true, false);
        parameter.setMotionPlayerHandler(handler);
        handler.Load(null, FatalError);
    }

    private void Load<T>(UIAssetLoader<T> loader)
        where T : UIView
    {
        join.Add(loader);
        // An overlay that ends loading after the warm-up was left finds no join: nothing waits for it any more.
        loader.Load(_ => join?.Remove(loader), FatalError);
    }

    public void OnToNext()
    {
        // Once a failure went to the error screen, or the warm-up was left, the loads that still end lead nowhere.
        if (parameter is null || error_trans)
            return;
        QusetScenarioTopStateTransition.Transite(
            new QusetScenarioTopStateParameter(parameter, scenarioAssetLoader.asset)
            {
                scenarioUIView = scenarioUIView,
                scenarioLogUIView = scenarioLogUIView,
            }
        );
    }

    // Only the first failure leaves: the loads still running report theirs into a state that is gone.
    public void FatalError(System.Exception exception)
    {
        if (error_trans || parameter is null)
            return;
        error_trans = true;
        FatalErrorStateTransitionExtends.GetExceptionErrorHandler(FatalErrorStateTransition, parameter)(exception);
    }
}
