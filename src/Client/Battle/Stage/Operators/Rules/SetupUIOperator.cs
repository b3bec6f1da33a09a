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

    // Hiding the views, the quest detail, the enemy images and the damage-number canvas need the battle views,
    // which the container does not declare yet.
    public override void Enter(Environment env)
    {
        if (env.Mode == Environment.EMode.AgingDebug)
            return;
        var main = UICanvasManager.GetCanvas(MainCanvas);
        UICameraManager.GetCamera(UICamera);
        var effect = UICanvasManager.CreateCanvas(EffectCanvas, UICamera);
        SetLayer(effect, "UI");
        env.RegisterCanvas(effect);
        var scenario = UICanvasManager.CreateCanvas(ScenarioCanvas, UICamera);
        if (scenario.canvasScaler)
            scenario.canvasScaler.matchWidthOrHeight = MatchHeight;
        SetLayer(scenario, "Scenario");
        env.RegisterCanvas(scenario);
        env.BattleUIContainer.AddView(main.sceneObject.name, EffectCanvas, ScenarioCanvas);
        env.State.ScreenRatio = Utillity.CalcScreenRatio(main.rectTransform);
    }

    private static void SetLayer(UICanvas canvas, string layer) => canvas.sceneObject.layer = Layers.NameToLayer(layer);
}
