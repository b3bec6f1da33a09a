using Engine;

namespace Corvel.StageBuilder;

/// <summary>Makes the battle's effect and scenario canvases and places the battle views on them.</summary>
public class SetupUIOperator : TaskOperator
{
    private const string MainCanvas = "DefaultUICanvas";
    private const string UICamera = "DefaultUICamera";
    private const string EffectCanvas = "UIEffectCanvas";
    private const string ScenarioCanvas = "ScenarioCanvas";
    private const float MatchHeight = 1f;
    private const int StageSortingOrder = -1;

    // The quest detail, the views' bank priorities and the enemy images are not set yet.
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
        if (scenario.canvasScaler)
            scenario.canvasScaler.matchWidthOrHeight = MatchHeight;
        SetLayer(scenario, "Scenario");
        // A story scene's stage stands behind its talk window, which is on the main canvas.
        if (scenario.canvas)
            scenario.canvas.sortingOrder = StageSortingOrder;
        env.RegisterCanvas(scenario);
        var ui = env.BattleUIContainer;
        ui.AddView(main.sceneObject.name, EffectCanvas, ScenarioCanvas);
        HideUntilCalled(ui);
        // Damage numbers are placed by converting screen points into the effect canvas's rectangle.
        if (ui.BattleEffectUIView?.view?.DamageObjectPool is { } numbers)
            numbers.CanvasTransform = effect.rectTransform;
        env.State.ScreenRatio = Utillity.CalcScreenRatio(main.rectTransform);
    }

    // The views that the battle opens later start hidden.
    private static void HideUntilCalled(BattleUIContainer ui)
    {
        Hide(ui.ScenarioMainUIView?.view);
        Hide(ui.ScenarioUIView?.view);
        Hide(ui.ScenarioLogUIView?.view);
        Hide(ui.BattleModalFollowUIView?.view);
        Hide(ui.BattleOverlayClearRewardUIView?.view);
        Hide(ui.BattleOverlayDressGetUIView?.view);
        Hide(ui.BattleOverlayPartyInUIView?.view);
        Hide(ui.BattleResultUIView?.view);
        Hide(ui.BattleResultRankingUIView?.view);
        Hide(ui.BattleEventPointUIView?.view);
        Hide(ui.ModalQuestEmptyUIView?.view);
        Hide(ui.ModalConfigUIView?.view);
        Hide(ui.ModalTipsUIView?.view);
        Hide(ui.ModalQuestDetailUIView?.view);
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
