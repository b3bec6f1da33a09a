using System.Collections.Generic;
using Engine;

namespace Nemor;

/// <summary>
/// Behind the loading tips: loads the scene (its views, script and pictures) and, beside it, the overlays the
/// result may show with the models and voices of the characters the quest brings; then the scene starts.
/// </summary>
public partial class QuestScenarioWarmupState
{
    public const string CharacterTableMissing = "MasterCharacterが読まれていません";
    public const string VariationMissing = "masterCharacterVariationRow not found:";

    public UIView.Handler<LoadTipsUIView> loadTipsUIView;
    public List<UIMotionPlayer.SetupHandler> motionSetupHandlers = [];
    private bool error_trans;

    public override void OnStateEnter(QuestScenarioWarmupStateParameter parameter)
    {
        this.parameter = parameter;
        error_trans = false;
        if (!LoadTipsUIView.IsSceneLoading)
        {
            loadTipsUIView = LoadTipsUIView.AddView(UICanvasManager.DefaultCanvasName);
            UIView.SetBackground(loadTipsUIView, null);
        }
        var join = new SynchronizingObject(OnToNext);
        parameter.questScenarioPlayer.Load(parameter.scenarioName, join, FatalError);
        PreloadResult(join);
        Load(join, parameter.battleOverlayClearRewardUIViewAssetLoader);
        join.Start();
    }

    public override void OnStateExit()
    {
        loadTipsUIView?.Destroy();
        loadTipsUIView = null;
        LoadTipsUIView.RemoveSceneLoadingUIView();
        parameter = null;
    }

    // The joining characters' voices go with the overlay that shows them, and their models are ready for it.
    private void PreloadResult(SynchronizingObject join)
    {
        var characters = MasterCharacterExtension.GetLoader().asset;
        if (characters is null)
        {
            Log.Error(CharacterTableMissing);
            return;
        }
        var models = MasterModelExtension.GetLoader().asset;
        var variations = MasterCharacterVariationExtension.GetLoader().asset;
        var joins = 0;
        var dresses = 0;
        foreach (var row in parameter.masterQuestPartyInRewards)
        {
            switch (row.Type)
            {
                case RewardType.CHARACTER when characters.Find(row.Value) is { } character:
                    joins++;
                    parameter.battleOverlayPartyInUIViewAssetLoader.VoiceBankNames = [Voice(character)];
                    LoadModel(join, models?.Find(character.MasterModelId));
                    break;
                case RewardType.CHARACTER_VARIATION when variations is not null:
                    dresses++;
                    if (variations.Find(row.Value) is not { } variation)
                    {
                        Log.Error(VariationMissing + row.Value);
                        break;
                    }
                    if (characters.Find(variation.MasterCharacterId) is { } owner)
                        parameter.battleOverlayDressGetUIViewAssetLoader.VoiceBankNames = [Voice(owner)];
                    LoadModel(join, models?.Find(variation.MasterModelId));
                    break;
            }
        }
        if (joins > 0)
            Load(join, parameter.battleOverlayPartyInUIViewAssetLoader);
        if (dresses > 0)
            Load(join, parameter.battleOverlayDressGetUIViewAssetLoader);
    }

    private static VoiceBankSetting Voice(MasterCharacterRow character) =>
        new()
        {
            VoiceBankName = character.VoiceBankName ?? "",
            VoiceBankOverwriteName = character.VoiceBankNameOverwrite ?? "",
        };

    private void LoadModel(SynchronizingObject join, MasterModelRow model)
    {
        if (model is null)
            return;
        var handler = new UIMotionPlayer.SetupHandler(model.ModelName, true, false);
        motionSetupHandlers.Add(handler);
        join.Add(handler);
        handler.Load(_ => join.Remove(handler), FatalError);
    }

    private void Load<T>(SynchronizingObject join, UIAssetLoader<T> loader)
        where T : UIView
    {
        if (loader is null)
            return;
        join.Add(loader);
        loader.Load(_ => join.Remove(loader), FatalError);
    }

    public void OnToNext()
    {
        if (parameter is null || error_trans)
            return;
        parameter.questScenarioPlayer.SetBackground();
        StatusBarUIView.SetActive(true);
        QusetScenarioTopStateTransition.Transite(new QusetScenarioTopStateParameter(parameter));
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
