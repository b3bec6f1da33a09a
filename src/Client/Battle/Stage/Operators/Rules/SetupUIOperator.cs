using Engine;
using Nemor;

namespace Corvel.StageBuilder;

/// <summary>
/// Makes the battle's effect and scenario canvases, places the battle views on them and readies what those views
/// show from the start: the quest detail, the cockpit's sound banks and the pictures of the stage's enemies.
/// </summary>
public class SetupUIOperator : TaskOperator
{
    private const string MainCanvas = "DefaultUICanvas";
    private const string UICamera = "DefaultUICamera";
    private const string EffectCanvas = "UIEffectCanvas";
    private const string ScenarioCanvas = "ScenarioCanvas";
    private const float MatchHeight = 1f;
    private const int StageSortingOrder = -1;

    // The effect layer's numbers, labels and gauges follow characters wherever they stand on the screen; they pass
    // under the cockpit, whose clock, enemy panel and buttons sit at the cockpit's own order, never over it.
    private const int EffectSortingOrder = -1;

    public override void Enter(Environment env)
    {
        if (env.Mode == Environment.EMode.AgingDebug)
            return;
        var main = UICanvasManager.GetCanvas(MainCanvas);
        // The UI camera draws canvases and their effects over the field, never the map itself.
        UICameraManager.GetCamera(UICamera).layerMask &= ~(1 << BattleLayers.Map);
        var effect = UICanvasManager.CreateCanvas(EffectCanvas, UICamera);
        SetLayer(effect, "UI");
        env.RegisterCanvas(effect);
        var scenario = UICanvasManager.CreateCanvas(ScenarioCanvas, UICamera);
        // A canvas made without a scaler or a canvas component has nothing to match or order.
        if (scenario.canvasScaler)
            scenario.canvasScaler.matchWidthOrHeight = MatchHeight;
        SetLayer(scenario, "Scenario");
        // A story scene's stage stands behind its talk window, which is on the main canvas.
        if (scenario.canvas)
            scenario.canvas.sortingOrder = StageSortingOrder;
        env.RegisterCanvas(scenario);
        // The container holds the views that this battle's UI load brought; one it lacks is passed over below.
        var ui = env.BattleUIContainer;
        ui.AddView(main.sceneObject.name, EffectCanvas, ScenarioCanvas);
        if (ui.BattleEffectUIView.view is { } effects && effects)
            effects.SetBaseSortingOrder(EffectSortingOrder);
        HideUntilCalled(ui);
        FillQuestDetail(env, ui);
        UseSystemBanks(ui.BattleEffectUIView.view);
        UseSystemBanks(ui.BattleUIView.view);
        if (ui.BattleUIView.view is { } cockpit && cockpit)
            cockpit.viewModel.enemyAssetStrings = EnemyImageNames(env.Enemies);
        // Damage numbers are placed by converting screen points into the effect canvas's rectangle.
        if (ui.BattleEffectUIView.view.DamageObjectPool is { } numbers)
            numbers.CanvasTransform = effect.rectTransform;
        env.State.ScreenRatio = Utillity.CalcScreenRatio(main.rectTransform);
    }

    // The views that the battle opens later start hidden.
    private static void HideUntilCalled(BattleUIContainer ui)
    {
        Hide(ui.ScenarioMainUIView.view);
        Hide(ui.ScenarioUIView.view);
        Hide(ui.ScenarioLogUIView.view);
        Hide(ui.BattleModalFollowUIView.view);
        Hide(ui.BattleOverlayClearRewardUIView.view);
        Hide(ui.BattleOverlayDressGetUIView.view);
        Hide(ui.BattleOverlayPartyInUIView.view);
        Hide(ui.BattleResultUIView.view);
        Hide(ui.BattleResultRankingUIView.view);
        Hide(ui.BattleEventPointUIView.view);
        Hide(ui.ModalQuestEmptyUIView.view);
        Hide(ui.ModalConfigUIView.view);
        if (ui.TutorialUIView?.view is { } tutorial && tutorial)
            tutorial.SetActiveBackground(false);
        Hide(ui.ModalTipsUIView?.view);
    }

    // The pause menu's quest detail is ready before the battle starts; it stays hidden until the menu opens it.
    private static void FillQuestDetail(Environment env, BattleUIContainer ui)
    {
        var detail = ui.ModalQuestDetailUIView.view;
        var selected = QuestGameData.CreateSelectedQuestParameter(
            env.QuestId,
            env.QuestLevel,
            env.EventId,
            env.EventNumber,
            env.QuestType
        );
        FillQuestDetail(detail, selected);
    }

    /// <summary>Fills and initialises the detail with the quest when there is one, and hides it either way.</summary>
    public static void FillQuestDetail(ModalQuestDetailUIView detail, QuestGameData.SelectedQuestParameter selected)
    {
        if (selected is not null)
        {
            detail.viewModel.Update(selected);
            detail.Initialize();
        }
        Hide(detail);
    }

    // The cockpit and the effect layer play at the system's priority, and their sounds take no hold of their own on
    // a bank: the view's banks stay loaded for the whole battle.
    private static void UseSystemBanks(UIView view)
    {
        view.SetBaseBankPriority(BankPriority.SYSTEM);
        view.SetUseReferencecount(false);
    }

    /// <summary>The picture names of the enemies' models, each once, in the order the enemies first use them.</summary>
    // A model without a picture (the gimmick models have none) gives no thumbnail: there is no picture to load.
    public static List<string> EnemyImageNames(IEnumerable<Environment.EnemyParams> enemies)
    {
        var names = new List<string>();
        foreach (var enemy in enemies)
            if (enemy.ModelInfo?.ImageName is { Length: > 0 } name && !names.Contains(name))
                names.Add(name);
        return names;
    }

    private static void Hide(UIView view)
    {
        if (view != null)
            view.sceneObject.SetActive(false);
    }

    // A layer that the game has not named leaves the canvas on its own.
    private static void SetLayer(UICanvas canvas, string name)
    {
        if (Layers.NameToLayer(name) is var layer and >= 0)
            canvas.sceneObject.layer = layer;
    }
}
